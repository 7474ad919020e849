namespace Dolvane.Playtest;

/// <summary>The circumstances of one scripted run of the game.</summary>
public sealed record PlayOptions
{
    public static readonly DateTimeOffset UsualTime = new(2026, 4, 8, 3, 0, 0, TimeSpan.Zero);

    /// <summary>The data folder; a fresh one when left out. A second run on the same folder is a restart.</summary>
    public string? Folder { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>When the run begins, for the device and the embedded store. The clock then moves with the frames.</summary>
    public DateTimeOffset Time { get; init; } = UsualTime;

    public string Language { get; init; } = "ja-JP";
    public Uri? Server { get; init; }
    public bool Ads { get; init; }
    public bool Developer { get; init; }
}
