namespace Dolvane.Game.Players;

/// <summary>The two pads with the keys that work them: the first along the bottom of the display, the second opposite.</summary>
public static class PadLayout
{
    const float PadY = 410;
    const float PadX = 232;
    const float CaptionDrop = 122;
    const float HintPitch = 50;

    /// <param name="actionOnly">For a game of one button: leaves out the captions of the other keys.</param>
    public static ControllerManager Build(SceneObject parent, bool actionOnly = false)
    {
        var root = parent.Child("Pads");
        root.Add(new HitBox(Display.Size));
        return root.Add(new ControllerManager
        {
            touchArea = root,
            stickObj = [BuildPad(root, 0, actionOnly), BuildPad(root, 1, actionOnly)],
        });
    }

    static ControllerManager.StickObj BuildPad(SceneObject root, int no, bool actionOnly)
    {
        // The writing stays upright on both pads: two people at one keyboard look at the screen from the same side.
        var (keys, side) = (KeyBindings.All[no], no == 0 ? 1 : -1);
        var pad = root.Child($"Pad{no}", (0, -side * PadY)).SetActive(false);

        var plate = Kit.Sprite(pad, (-side * PadX, 0), Picture.Load("pads/plate")).Owner;
        var knob = Kit.Sprite(plate, default, Picture.Load("pads/knob")).Owner;
        var button = Kit.Sprite(pad, (side * (PadX + 16), 0), Picture.Load("pads/button")).Owner;
        var caption = Kit.Label(button, (0, 8), TextStyle.OnColor.Sized(32), "ACTION");
        Kit.KeyCap(pad, (button.LocalX, -side * CaptionDrop), KeyBindings.Caption(keys.Action));

        if (!actionOnly)
        {
            Kit.KeyCap(pad, (plate.LocalX, -side * CaptionDrop), keys.MoveCaption);

            // The second pad's hints stand beyond its key cap, which leaves that side of the display to the scoreboard.
            var hintY = CaptionDrop + no * HintPitch;
            AddHint(pad, (button.LocalX, hintY), keys.Dash, "ダッシュ");
            AddHint(pad, (button.LocalX, hintY + HintPitch), keys.Loft, "ループ");
        }

        return new ControllerManager.StickObj(pad, knob, button, caption);
    }

    static void AddHint(SceneObject pad, Point at, Key key, string text)
    {
        var hint = pad.Child("Hint", at);
        Kit.KeyCap(hint, (-54, 0), KeyBindings.Caption(key));
        Kit.Label(hint, (-24, 2), TextStyle.OnColor.Sized(24), text, Anchors.Left);
    }
}
