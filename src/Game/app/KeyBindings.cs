namespace Dolvane.Game.App;

/// <summary>One player's keys. The pads, the head match and every key caption read this one table.</summary>
public sealed record KeyBindings(Key Up, Key Left, Key Down, Key Right, Key Action, Key Dash, Key Loft, Key Walk)
{
    public static KeyBindings First { get; } = new(Key.W, Key.A, Key.S, Key.D, Key.Space, Key.F, Key.G, Key.LeftShift);

    public static KeyBindings Second { get; } = new(Key.Up, Key.Left, Key.Down, Key.Right, Key.K, Key.L, Key.J, Key.RightShift);

    /// <summary>Both sets, by player number. Someone who plays alone may use either.</summary>
    public static IReadOnlyList<KeyBindings> All { get; } = [First, Second];

    /// <summary>The four direction keys as one caption, such as "W A S D".</summary>
    public string MoveCaption => string.Join(' ', new[] { Up, Left, Down, Right }.Select(Caption));

    /// <summary>Whether any of the player's keys went down in this frame.</summary>
    public bool IsAnyPressed => Input.WasPressed(Up) || Input.WasPressed(Left) || Input.WasPressed(Down) || Input.WasPressed(Right)
        || Input.WasPressed(Action) || Input.WasPressed(Dash) || Input.WasPressed(Loft) || Input.WasPressed(Walk);

    /// <summary>The held direction keys as -1, 0 or 1 on each axis of the screen, with y up.</summary>
    public Vector2 HeldDirection => new(Axis(Left, Right), Axis(Down, Up));

    /// <summary>What is printed on a key.</summary>
    public static string Caption(Key key) => key switch
    {
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        Key.LeftShift => "左Shift",
        Key.RightShift => "右Shift",
        Key.Escape => "Esc",
        _ => key.ToString(),
    };

    static int Axis(Key less, Key more) => (Input.IsHeld(more) ? 1 : 0) - (Input.IsHeld(less) ? 1 : 0);
}
