namespace Dolvane.Game.Ui;

/// <summary>One answer to a <see cref="Message"/>. Without a label the first reads "はい" and any other "いいえ".</summary>
public sealed record Choice(string? Label, Action? OnChosen = null);

/// <summary>What the message dialog shows. Lines are never wrapped; the back key takes the last choice.</summary>
public sealed record Message(string Text, params Choice[] Choices)
{
    public const float DefaultCharSize = 7;

    /// <summary>Without buttons, one tap anywhere runs the callbacks of all choices.</summary>
    public bool HasButtons { get; init; } = Choices.Length > 0;

    /// <summary>In fifths of an em: 7 gives letters of 35 units.</summary>
    public float CharSize { get; init; } = DefaultCharSize;

    public float ButtonCharSize { get; init; } = DefaultCharSize;

    /// <summary>From the centre of the display.</summary>
    public Vector3 Position { get; init; }

    /// <summary>Follows the text when left out.</summary>
    public float? Width { get; init; }

    /// <summary>Follows the text when left out.</summary>
    public float? Height { get; init; }

    public bool DarkensScreen { get; init; } = true;

    /// <summary>Stands above the text; the panel grows by its height, whether that is given or follows the text.</summary>
    public Picture? Picture { get; init; }
}
