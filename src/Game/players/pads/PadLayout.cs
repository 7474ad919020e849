namespace Dolvane.Game.Players;

/// <summary>The two pads with the keys that work them: the first along the bottom of the display, the second opposite.</summary>
public static class PadLayout
{
    const float PadY = 410;
    const float PadX = 232;
    const float CaptionDrop = 122;
    const float HintPitch = 50;

    /// <summary>Where the rows of keys begin, from the middle of the display: out of the corners of the near end.</summary>
    const float KeysX = Display.Width / 2 - 24;

    /// <summary>The first pad's keys sit under the goal line of the near end; the second's under the scoreboard's gauges.</summary>
    static readonly float[] FirstKeysY = [-532, 468];

    /// <param name="actionOnly">For a game of one button: leaves out the captions of the other keys.</param>
    public static ControllerManager Build(SceneObject parent, bool actionOnly = false)
    {
        var root = parent.Child("Pads");
        root.Add(new HitBox(Display.Size));
        var pads = new[] { BuildPad(root, 0, actionOnly), BuildPad(root, 1, actionOnly) };
        return root.Add(new ControllerManager
        {
            touchArea = root,
            stickObj = [pads[0].Stick, pads[1].Stick],
            padFaces = [pads[0].Faces, pads[1].Faces],
        });
    }

    static (ControllerManager.StickObj Stick, ControllerManager.PadFaces Faces) BuildPad(SceneObject root, int no, bool actionOnly)
    {
        // The writing stays upright on both pads: two people at one keyboard look at the screen from the same side.
        var (keys, side) = (KeyBindings.All[no], no == 0 ? 1 : -1);
        var pad = root.Child($"Pad{no}", (0, -side * PadY)).SetActive(false);
        var touch = pad.Child("Touch");

        // A name plate or a mark keeps off the stick and the button where it can; a player may stand right under them.
        var plate = KeepClear.Preferably(Kit.Sprite(touch, (-side * PadX, 0), Picture.Load("pads/plate")).Owner);
        var knob = Kit.Sprite(plate, default, Picture.Load("pads/knob")).Owner;
        var button = KeepClear.Preferably(Kit.Sprite(touch, (side * (PadX + 16), 0), Picture.Load("pads/button")).Owner);
        var caption = Kit.Label(button, (0, 8), TextStyle.OnColor.Sized(32), "ACTION");
        KeepClear.On(Kit.KeyCap(touch, (button.LocalX, -side * CaptionDrop), KeyBindings.Caption(keys.Action)));

        if (!actionOnly)
        {
            KeepClear.On(Kit.KeyCap(touch, (plate.LocalX, -side * CaptionDrop), keys.MoveCaption));

            // Toward the middle of the display from the button, whose own key stands on its other side.
            AddHint(touch, (button.LocalX, side * CaptionDrop), keys.Dash, "ダッシュ");
            AddHint(touch, (button.LocalX, side * (CaptionDrop + HintPitch)), keys.Loft, "ループ");
        }

        var faces = new ControllerManager.PadFaces(touch, KeysInstead(pad, no, keys, actionOnly, out var actionWord), actionWord);
        return (new ControllerManager.StickObj(pad, knob, button, caption), faces);
    }

    /// <summary>Behind a row of captions, so that its words read as well over the crowd and the desk as on the pitch.</summary>
    static readonly Color HintBacking = Palette.Ink.WithAlpha(0.5f);
    const float BackingHeight = 46;
    const float BackingMargin = 8;

    static void AddHint(SceneObject pad, Point at, Key key, string text)
    {
        var hint = KeepClear.On(pad.Child("Hint", at));
        var backing = AddBacking(hint);
        var cap = Kit.KeyCap(hint, (-54, 0), KeyBindings.Caption(key));
        var word = Kit.Label(hint, (-24, 2), TextStyle.OnColor.Sized(24), text, Anchors.Left);
        Fit(backing, cap.LocalX - cap.Get<GlintSlicedController>()!.DimensionsX / 2, word.Owner.LocalX + word.Size.X);
    }

    static GlintSlicedController AddBacking(SceneObject row) =>
        Kit.Plate(row, default, (BackingHeight, BackingHeight), Plates.Patch(HintBacking, radius: BackingHeight / 2));

    /// <summary>Lays the backing under a row's captions, from the left of the first to the right of the last.</summary>
    static void Fit(GlintSlicedController backing, float left, float right)
    {
        backing.Owner.LocalX = (left + right) / 2;
        backing.Size = new Vector2(right - left + 2 * BackingMargin, BackingHeight);
    }

    /// <summary>
    /// What stands in for a pad while keys steer it: each key's cap beside the word for what it does, in the two corners of
    /// the pad's end, the steering where the stick was and the kicks where the button was. Nothing of it covers a goal.
    /// </summary>
    static SceneObject KeysInstead(SceneObject pad, int no, KeyBindings keys, bool actionOnly, out Label actionWord)
    {
        var (side, y) = (no == 0 ? 1 : -1, FirstKeysY[no]);
        var card = pad.Child("Keys", (0, -pad.LocalY)).SetActive(false);
        card.Opacity = 0;

        // The action key nearest the edge, the two kicks side by side beyond it: a third row would reach the goal's net.
        actionWord = KeyRow(card, (side * KeysX, y), [(KeyBindings.Caption(keys.Action), "ACTION")])[0];
        if (!actionOnly)
        {
            KeyRow(card, (side * KeysX, y + side * HintPitch),
                [(KeyBindings.Caption(keys.Dash), "ダッシュ"), (KeyBindings.Caption(keys.Loft), "ループ")]);
            KeyRow(card, (-side * KeysX, y), [(keys.MoveCaption, "移動")]);
        }

        return card;
    }

    /// <summary>Key caps, each with the word for it after it, in a row that ends at an edge of the display.</summary>
    /// <returns>The words.</returns>
    static Label[] KeyRow(SceneObject card, Point edge, (string Caption, string Word)[] keys)
    {
        const float Space = 8;
        const float Gap = 32;
        var row = KeepClear.On(card.Child("Keys", edge));
        row.Add(new ClearOfPlayers());
        var backing = AddBacking(row);
        var built = keys.Select(key => (
            Cap: Kit.KeyCap(row, default, key.Caption),
            Word: Kit.Label(row, (0, 2), TextStyle.OnColor.Sized(24), key.Word, Anchors.Left))).ToArray();

        var x = 0f;
        foreach (var (cap, word) in built)
        {
            var width = cap.Get<GlintSlicedController>()!.DimensionsX;
            cap.LocalX = x + width / 2;
            word.Owner.LocalX = x + width + Space;
            x += width + Space + word.Size.X + Gap;
        }

        // Against the right edge the row ends there rather than starts.
        var start = edge.X > 0 ? Gap - x : 0;
        foreach (var (cap, word) in built)
            (cap.LocalX, word.Owner.LocalX) = (cap.LocalX + start, word.Owner.LocalX + start);
        Fit(backing, start, start + x - Gap);

        return [.. built.Select(key => key.Word)];
    }
}
