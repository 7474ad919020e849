namespace Dolvane.Engine.Audio;

/// <summary>
/// Reads written music. Bars are parted by <c>|</c>, and each is shared evenly among its words, so eight words are
/// quavers and twelve are triplets. A <c>-</c> holds the word before it, also over a bar line, and a <c>.</c> is a rest.
/// </summary>
public static class Notation
{
    const string Letters = "C.D.EF.G.A.B";

    /// <summary>A word with its start and length, both in bars.</summary>
    public readonly record struct Step(string Word, double Start, double Length);

    public static int CountBars(string text) => text.Count('|') + 1;

    /// <summary>The steps of the text, which is repeated until it fills <paramref name="bars"/>.</summary>
    public static List<Step> Read(string text, int bars)
    {
        var written = text.Split('|');
        if (bars % written.Length != 0)
            throw new FormatException($"{written.Length} bars do not fit evenly into {bars}: {text}");

        var steps = new List<Step>();
        for (var bar = 0; bar < bars; bar++)
        {
            var words = written[bar % written.Length].Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
            var length = 1.0 / words.Length;
            foreach (var (index, word) in words.Index())
            {
                if (word == "-")
                    steps[^1] = steps[^1] with { Length = steps[^1].Length + length };
                else
                    steps.Add(new Step(word, bar + index * length, length));
            }
        }

        steps.RemoveAll(step => step.Word == ".");
        return steps;
    }

    /// <summary>The key of a note such as <c>F#5</c>, counted in semitones with middle C, <c>C4</c>, at 60.</summary>
    public static int Key(string note) => PitchClass(note[..^1]) + 12 * (note[^1] - '0' + 1);

    /// <summary>Semitones above C of a letter with its sharp or flat.</summary>
    public static int PitchClass(string name) => name switch
    {
        [>= 'A' and <= 'G'] => Letters.IndexOf(name[0]),
        [_, '#'] => PitchClass(name[..1]) + 1,
        [_, 'b'] => PitchClass(name[..1]) - 1,
        _ => throw new FormatException($"Not a note: {name}"),
    };

    public static double Hz(double key) => 440 * Math.Pow(2, (key - 69) / 12);

    /// <summary>Plays a short phrase, for a jingle. Notes joined by <c>+</c> sound together.</summary>
    public static Signal Phrase(Instrument instrument, double barSeconds, string notes)
    {
        var phrase = new Signal();
        foreach (var step in Read(notes, CountBars(notes)))
        {
            foreach (var note in step.Word.Split('+'))
                phrase.Plus(instrument(Hz(Key(note)), step.Length * barSeconds), at: step.Start * barSeconds);
        }

        return phrase.Levelled();
    }
}
