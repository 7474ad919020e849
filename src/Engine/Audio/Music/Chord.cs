namespace Dolvane.Engine.Audio;

/// <summary>A chord symbol such as <c>Bbmaj7</c>, and the keys that an accompaniment takes from it.</summary>
sealed class Chord
{
    readonly int root;
    readonly int[] intervals;

    public Chord(string symbol)
    {
        var rootLength = symbol is [_, '#' or 'b', ..] ? 2 : 1;
        root = Notation.PitchClass(symbol[..rootLength]);
        intervals = symbol[rootLength..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "6" => [0, 4, 7, 9],
            "m6" => [0, 3, 7, 9],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus4" => [0, 5, 7],
            "dim" => [0, 3, 6, 9],
            _ => throw new FormatException($"Not a chord: {symbol}"),
        };
    }

    /// <summary>All its notes within the octave from <paramref name="lowest"/>, so that changes move by small steps.</summary>
    public int[] Voicing(int lowest) => Array.ConvertAll(intervals, interval => AtOrAbove(lowest, root + interval));

    /// <summary>Its root (1), third, fifth, seventh or octave (8). A triad gives the octave for a seventh.</summary>
    public int Degree(int degree, int lowest) =>
        AtOrAbove(lowest, root) + (degree / 2 < intervals.Length ? intervals[degree / 2] : 12);

    static int AtOrAbove(int lowest, int pitchClass) => lowest + ((pitchClass - lowest) % 12 + 12) % 12;
}
