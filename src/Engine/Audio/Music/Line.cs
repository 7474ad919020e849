namespace Dolvane.Engine.Audio;

/// <summary>What one instrument plays through a section, in <see cref="Notation"/>; a short pattern repeats.</summary>
/// <param name="Pan">From -1, left, to 1, right.</param>
public sealed record Line(Instrument Instrument, string Notes, double Level, double Pan)
{
    const double SoftHit = 0.45;

    /// <summary>Turns a word and the chord under it into the keys struck and how hard.</summary>
    internal Func<string, Chord, (int[] Keys, double Force)> Strike { get; private init; } = (_, _) => ([], 0);

    /// <summary>Written notes, such as <c>A4 - C5 F5</c>.</summary>
    public static Line Melody(Instrument instrument, string notes, double level = 1, double pan = 0, int octave = 0) =>
        new(instrument, notes, level, pan) { Strike = (word, _) => ([Notation.Key(word) + 12 * octave], 1) };

    /// <summary>
    /// A figure that follows the chords, no lower than the note <paramref name="lowest"/>: <c>1 3 5 7 8</c> are degrees,
    /// <c>x</c> is the whole chord and <c>o</c> the same softly.
    /// </summary>
    public static Line Figure(Instrument instrument, string lowest, string pattern, double level, double pan = 0) =>
        new(instrument, pattern, level, pan)
        {
            Strike = (word, chord) => char.IsDigit(word[0])
                ? ([chord.Degree(word[0] - '0', Notation.Key(lowest))], 1)
                : (chord.Voicing(Notation.Key(lowest)), Force(word)),
        };

    /// <summary>Hits: <c>x</c> hard and <c>o</c> soft.</summary>
    public static Line Drum(Func<Signal> drum, string pattern, double level, double pan = 0) =>
        new((_, _) => drum(), pattern, level, pan) { Strike = (word, _) => ([0], Force(word)) };

    static double Force(string word) => word switch
    {
        "x" => 1,
        "o" => SoftHit,
        _ => throw new FormatException($"Not a hit: {word}"),
    };
}
