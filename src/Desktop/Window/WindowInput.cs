using Raylib_cs;

namespace Dolvane.Desktop.Window;

/// <summary>Passes the window's mouse and keyboard events on to the engine.</summary>
sealed class WindowInput(GameWindow window, InputFeed feed)
{
    const uint TouchDownEvent = 15;

    static readonly Dictionary<KeyboardKey, Key> Keys = new(
        Enum.GetValues<Key>().Select(key => KeyValuePair.Create(Enum.Parse<KeyboardKey>(key.ToString()), key)))
    {
        [KeyboardKey.KpEnter] = Key.Enter,
    };

    static readonly KeyboardKey[] ShortcutKeys =
        [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper, KeyboardKey.RightSuper];

    bool isButtonDown;
    Vector2 lastPointer;

    public void Poll()
    {
        // Raylib keeps only a button's last state, which loses a click that is over between two polls, as a tap on a
        // touchpad is. Any mouse event also overwrites touch 0: marking that as down first makes every release show.
        Raylib.PlayAutomationEvent(new AutomationEvent { Type = TouchDownEvent });
        window.PollEvents();
        PollMouse();
        PollText();
        PollKeys();
    }

    void PollMouse()
    {
        var letterbox = window.Letterbox;
        var pointer =
            letterbox.FromPointer(Raylib.GetMousePosition() * letterbox.WindowSize.X / Math.Max(1, Raylib.GetScreenWidth()));
        var isReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (!isButtonDown && (isReleased || Raylib.IsMouseButtonPressed(MouseButton.Left)))
        {
            feed.Press(pointer);
            isButtonDown = true;
        }
        else if (pointer != lastPointer)
        {
            feed.Move(pointer);
        }

        if (isReleased)
        {
            feed.Release(pointer);
            isButtonDown = false;
        }
        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            feed.Scroll(notches);
        lastPointer = pointer;
    }

    void PollText()
    {
        for (var typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
        {
            if (System.Text.Rune.TryCreate(typed, out var character))
                feed.Type(character.ToString());
        }
    }

    void PollKeys()
    {
        // The queue of presses also holds keys that are up again already.
        var isShortcut = Array.Exists(ShortcutKeys, static key => Raylib.IsKeyDown(key));
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            isShortcut |= ShortcutKeys.Contains(pressed);
            if (isShortcut && pressed == KeyboardKey.V)
                feed.Type(Raylib.GetClipboardText_() ?? "");
            if (!Keys.TryGetValue(pressed, out var key))
                continue;

            feed.KeyUp(key);
            feed.KeyDown(key);
            if (Raylib.IsKeyUp(pressed))
                feed.KeyUp(key);
        }

        foreach (var (physical, key) in Keys)
        {
            if (Raylib.IsKeyReleased(physical))
                feed.KeyUp(key);
            else if (Raylib.IsKeyPressedRepeat(physical))
                feed.KeyRepeat(key);
        }
    }
}
