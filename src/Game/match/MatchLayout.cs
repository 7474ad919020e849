namespace Dolvane.Game.Match;

/// <summary>The match screen, and the parts of it that the tutorial plays on too.</summary>
public static class MatchLayout
{
    public static SceneObject Build()
    {
        var root = new SceneObject("Scene_MainGame");
        var screen = root.Add(new Scene_MainGame { uiAnchor = Kit.Overlay(root, "Layers") });
        AddEngine(root, screen.ClickPauseButton);
        if (GameSettings.Current.Developer)
            MatchDebugPanel.Build(root);
        return root;
    }

    /// <summary>Adds the field, the ball, the pads, the display and their managers to a screen's root.</summary>
    public static void AddEngine(SceneObject root, Action? onPause)
    {
        // A screen's root stands at the centre of the display; the centre mark belongs at the origin.
        var world = root.Child("World", -Display.Centre);
        world.Space = Space.World;
        var loose = FieldLayout.Build(world).objAnchor;
        world.Add(new BallManager { ball = BallLayout.Build(loose) });

        PadLayout.Build(root);
        var display = MatchDisplayLayout.Build(root, onPause);
        world.Add(new MainCharacterManager
        {
            cursor = [CursorLayout.Cursor(loose, 0), CursorLayout.Cursor(loose, 1)],
            passCircle = [CursorLayout.PassCircle(loose, 0), CursorLayout.PassCircle(loose, 1)],
            superGauge = display.SuperGauges,
        });
        world.Add(new MainGameManager { gameTimeText = display.Clock, crackerEffect = display.Crackers });
    }
}
