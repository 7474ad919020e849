using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Menus;

/// <summary>The pieces that the editor's layouts have in common.</summary>
static class EditorKit
{
    public const float FooterY = -514;

    public static GlintButtonController FooterButton(SceneObject root, string text, Action? onClick = null) =>
        Kit.Button(root, (0, FooterY), Tone.Orange, text, onClick, size: (300, 104), icon: Icons.Check);

    /// <summary>A shortcut that writes to the save, so it shows only with the developer's switch on.</summary>
    public static void DeveloperButton(SceneObject root, string text, Action onClick) =>
        Kit.Button(root, (260, Kit.Bottom - 46), Tone.Purple, text, onClick, size: (180, 64), name: "Developer")
            .Owner.SetActive(DebugManager.IsOn);

    /// <summary>The help button at the end of the heading.</summary>
    public static void HelpButton(SceneObject root, Action onClick) =>
        Kit.IconButton(root, (102, Kit.HeadingY), Tone.Teal, Icons.Help, onClick, size: 76, name: "Help");

    /// <summary>A rounded wash of ink through which what it covers still shows.</summary>
    public static SceneObject Veil(SceneObject parent, Point size, float alpha, float radius)
    {
        var veil = Kit.Plate(parent, default, size, Plates.Patch(Palette.Ink, radius));
        veil.Alpha = alpha;
        return veil.Owner;
    }

    /// <summary>Gives a list a bar that stands out on the desk.</summary>
    public static ScrollManager WithDeskBar(this ScrollManager list)
    {
        var bar = list.WithBar().scrollBarManager!;
        bar.knob.Get<Sprite>()!.Color = Palette.Paper;
        bar.background.Get<Sprite>()!.Alpha = 0.45f;
        return list;
    }

    /// <summary>A formation as a thumbnail, with shirts that are large enough to tell apart.</summary>
    public static FormationFieldView SmallField(SceneObject parent, Point at, float scale)
    {
        var view = FormationFieldView.Build(parent, at);
        view.Owner.LocalScale = new Vector3(scale, scale, 1);
        foreach (var plate in view.playerObj)
            plate.Owner.LocalScale = new Vector3(1.4f, 1.4f, 1);
        return view;
    }

    /// <summary>How a role is named, and the colour of its buttons, shirts and name plates.</summary>
    public static (string Name, Tone Tone) LookOf(PositionType role) => role switch
    {
        PositionType.G => ("ゴレイロ", Tone.Yellow),
        PositionType.F => ("フィクソ", Tone.Blue),
        PositionType.AE => ("左アラ", Tone.Teal),
        PositionType.AD => ("右アラ", Tone.Teal),
        _ => ("ピヴォ", Tone.Pink),
    };
}
