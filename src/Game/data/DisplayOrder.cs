namespace Dolvane.Game.Data;

/// <summary>The order in which a picker lists a catalogue, whose rows themselves can never move.</summary>
public static class DisplayOrder
{
    public static int[] Natural(int count) => [.. Enumerable.Range(0, count)];

    /// <summary>Every number once and ascending, except that the inserted ones follow <paramref name="after"/>.</summary>
    public static int[] Build(int count, int after, params int[] inserted) =>
        [.. Natural(count).Except(inserted).SelectMany(no => no == after ? inserted.Prepend(no) : [no])];
}
