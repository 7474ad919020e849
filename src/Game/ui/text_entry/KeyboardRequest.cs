namespace Dolvane.Game.Ui;

public enum KeyboardType
{
    Default,

    /// <summary>ASCII digits only.</summary>
    NumberPad,
}

/// <summary>What an entry box opens with.</summary>
public sealed record KeyboardRequest(string Text, KeyboardType Type, string Placeholder)
{
    /// <summary>Shows dots in place of the text.</summary>
    public bool IsSecure { get; init; }

    /// <summary>Darkens the screen more, for an entry that interrupts.</summary>
    public bool IsAlert { get; init; }

    /// <summary>The length that the player is told to keep to; 0 is none.</summary>
    public int Limit { get; init; }
}
