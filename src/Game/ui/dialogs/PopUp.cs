namespace Dolvane.Game.Ui;

/// <summary>
/// The parts of a paper pop-up, closed. Put its content on <see cref="Panel"/> and its dialog on <see cref="Root"/>:
/// <c>popUp.Root.Add(new OptionDialog { dialog = popUp.Panel, backGround = popUp.BackPlate })</c>.
/// </summary>
public sealed record PopUp(SceneObject Root, GlintSpriteController BackPlate, SceneObject Panel, Vector2 Size)
{
    internal const float TapeInset = 6;

    /// <summary>
    /// With a heading, a blackboard straddles the top edge and takes 60 units of the panel; without, a strip of tape.
    /// </summary>
    /// <param name="depth">One of the <see cref="Depth"/>s.</param>
    public static PopUp Build(
        SceneObject parent, string name, Point size, string? heading = null, Point at = default, int depth = Depth.Popup)
    {
        var root = Kit.Overlay(parent, name, depth);
        root.Add(new ModalLayer());
        var backPlate = Kit.Cover(root, Palette.Shade);
        backPlate.Owner.SetActive(false).SortOrder = -1;
        return new PopUp(root, backPlate, AddPanel(root, at, size, heading), size);
    }

    /// <summary>Another panel in the same place, closed, for a dialog that turns pages.</summary>
    public PopUp AddPage(string? heading) => this with { Panel = AddPanel(Root, Panel.LocalPosition, Size, heading) };

    /// <summary>Makes it a dialog that only opens and closes.</summary>
    public SimpleDialogBase AddDialog() => Root.Add(new SimpleDialogBase { dialog = Panel, backGround = BackPlate });

    /// <summary>Makes it a dialog that is only read, and closed by the button at its foot.</summary>
    public SimpleDialogBase AddNotice()
    {
        var dialog = AddDialog();
        AddCloseButton(dialog.ClickCloseButton);
        return dialog;
    }

    /// <summary>A blue button at the foot of the panel, which takes its lowest 140 units. Enter presses it too.</summary>
    public GlintButtonController AddCloseButton(Action onClick, string text = "閉じる")
    {
        Panel.Add(new EnterKey(onClick));
        return Kit.Button(Panel, (0, 84 - Size.Y / 2), Tone.Blue, text, onClick, size: (260, 92));
    }

    internal static SceneObject AddTape(SceneObject panel, float y)
    {
        var tape = Kit.Sprite(panel, (0, y), Picture.Load("kit/tape")).Owner;
        tape.Roll = -2;
        return tape;
    }

    static SceneObject AddPanel(SceneObject root, Point at, Point size, string? heading)
    {
        var panel = Kit.Plate(root, at, size).Owner.SetActive(false);
        panel.Name = "Panel";
        panel.Add(new HitBox(size));
        if (heading is null)
        {
            AddTape(panel, size.Y / 2 - TapeInset);
        }
        else
        {
            Kit.BoardLabel(panel, (0, size.Y / 2 - 4), (MathF.Min(size.X - 140, 480), 96), heading, textSize: 38);
        }
        return panel;
    }
}
