namespace Dolvane.Game.League;

/// <summary>The league screen: its panels on the desk, and above them the dialogs that they share.</summary>
public static class LeagueLayout
{
    public static SceneObject Build()
    {
        var root = Kit.Screen(nameof(Scene_Online));
        root.Add(new Scene_Online
        {
            onlineMain = HubLayout.Build(root),
            onlineProfile = ProfileLayout.Build(root),
            onlineSelect = EquipmentLayout.BuildSelect(root),
            onlineRanking = RankingLayout.Build(root),
            battleDialog = BattleDialogLayout.Build(root),
            pointDialog = OnlinePointDialog.Build(root),
            editableDialog = OnlineEditableDialog.Build(root),
            helpDialog = OnlineHelpDialog.Build(root),
            serverDialog = OnlineServerDialog.Build(root),
            accessFailedDialog = OnlineAccessFailedDialog.Build(root),
            Shield = Shield(root),
        });
        if (DebugManager.IsOn)
            OnlineDebugAccessFailed.Build(root);
        return root;
    }

    /// <summary>A clear sheet, switched off, that takes the touches meant for everything below the pop-ups.</summary>
    public static SceneObject Shield(SceneObject parent)
    {
        var shield = Kit.Cover(parent, Color.Clear).Owner.SetActive(false);
        shield.SortOrder = Depth.Popup - 1;
        return shield;
    }

    /// <summary>The object of a panel's component, and under it the frame that is switched.</summary>
    public static (SceneObject Holder, SceneObject Frame) Panel(SceneObject root, string name)
    {
        var holder = root.Child(name);
        return (holder, holder.Child("Frame").SetActive(false));
    }

    /// <summary>Chalk on a strip of blackboard, where yellow and green lettering can be read. Its parent is the strip.</summary>
    public static Label Slate(SceneObject parent, Point at, Point size, float fontSize, string text = "")
    {
        var strip = Kit.Plate(parent, at, size, Plates.Chip(Palette.Board)).Owner;
        return Kit.Label(strip, default, TextStyle.Heading.Sized(fontSize), text, maxWidth: size.X - 32);
    }

    /// <summary>A patch of striped pitch for a figure to stand on.</summary>
    public static SceneObject Turf(SceneObject parent, Point at, Point size)
    {
        const float stripe = 40;
        var turf = Kit.Plate(parent, at, size, Plates.Chip(Palette.Green)).Owner;
        for (var y = size.Y / 2 - stripe * 1.2f; y > stripe * 0.8f - size.Y / 2; y -= 2 * stripe)
            Kit.Fill(turf, (0, y), (size.X - 8, stripe), Palette.Green.Lighter(0.16f));
        return turf;
    }
}
