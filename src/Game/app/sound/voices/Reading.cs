namespace Dolvane.Game.App;

/// <summary>
/// Turns a line in kana into morae with a tune. Spaces part the words, and a <c>'</c> marks where a word's pitch falls.
/// Each sentence closes with its mood: <c>！</c> bright, <c>。</c> calm or <c>…</c> downcast.
/// </summary>
public static class Reading
{
    const string Vowels = "aiueo", SmallVowels = "ぁぃぅぇぉ", SmallGlides = "ゃ_ゅ_ょ";
    const string Consonants = " kgsztdnhbpmyrwb";
    const string Syllabary =
        "あいうえおかきくけこがぎぐげごさしすせそざじずぜぞたちつてとだぢづでどなにぬねの" +
        "はひふへほばびぶべぼぱぴぷぺぽまみむめもや_ゆ_よらりるれろわ___を__ゔ__";

    const double AccentSemitones = 4, SinkPerMora = 0.15, BreathBeats = 1.6;

    public static List<Mora> Of(string line)
    {
        var morae = new List<Mora>();
        var start = 0;
        foreach (var (index, letter) in line.Index())
        {
            if (MoodOf(letter) is not { } mood)
                continue;

            if (start > 0)
                morae.Add(new Mora(' ', Mora.Silence, BreathBeats));
            morae.AddRange(Sentence(line[start..index], mood));
            start = index + 1;
        }

        return start == line.Length ? morae : throw new FormatException($"The line does not close: {line}");
    }

    static Mood? MoodOf(char mark) => mark switch
    {
        '！' => new Mood(Lift: 2, Pace: 1, LastBend: 3),
        '。' => new Mood(Lift: 0, Pace: 1.05, LastBend: -1),
        '…' => new Mood(Lift: -2, Pace: 1.3, LastBend: -3),
        _ => null,
    };

    static List<Mora> Sentence(string text, Mood mood)
    {
        var morae = text.Split(' ')
            .SelectMany(Word)
            .Select((mora, i) => mora with { Beats = mora.Beats * mood.Pace, Tone = mora.Tone + mood.Lift - i * SinkPerMora })
            .ToList();
        morae[^1] = morae[^1] with { Beats = morae[^1].Beats + mood.Pace, Bend = mood.LastBend };
        return morae;
    }

    /// <summary>
    /// A word starts low, unless its first syllable has the accent, and stays high until the accent has passed.
    /// </summary>
    static List<Mora> Word(string word)
    {
        var morae = new List<Mora>();
        var fallsAfter = int.MaxValue;
        foreach (var letter in word.Select(Hiragana))
        {
            if (letter == '\'')
                fallsAfter = morae.Count - 1;
            else if (morae.Count > 0 && Joined(morae[^1], letter) is { } joined)
                morae[^1] = joined;
            else
                morae.Add(Syllable(letter));
        }

        bool IsHigh(int i) => i == fallsAfter || (i < fallsAfter && (i > 0 || morae[0].Beats > 1));
        return [.. morae.Select((mora, i) => mora with { Tone = IsHigh(i) ? AccentSemitones : 0 })];
    }

    /// <summary>The mora as a following dash or small kana changes it; null when the letter starts a mora of its own.</summary>
    static Mora? Joined(Mora mora, char letter)
    {
        var small = Math.Max(SmallVowels.IndexOf(letter), SmallGlides.IndexOf(letter));
        if (letter == 'ー' || (small >= 0 && Vowels[small] == mora.Vowel))
            return mora with { Beats = mora.Beats + 1 };
        return small >= 0 ? mora with { Vowel = Vowels[small] } : null;
    }

    static Mora Syllable(char letter) => (letter, Syllabary.IndexOf(letter)) switch
    {
        ('ん', _) => new Mora(' ', Mora.Hum),
        ('っ', _) => new Mora(' ', Mora.Silence, Beats: 0.7),
        ('ち' or 'つ', var at) => new Mora('c', Vowels[at % Vowels.Length]),
        (_, >= 0 and var at) => new Mora(Consonants[at / Vowels.Length], Vowels[at % Vowels.Length]),
        _ => throw new FormatException($"Not kana: {letter}"),
    };

    static char Hiragana(char letter) => letter is >= 'ァ' and <= 'ヴ' ? (char)(letter - 'ァ' + 'ぁ') : letter;

    /// <summary>How far a sentence is raised, in semitones, how slowly it goes, and how its last syllable bends.</summary>
    readonly record struct Mood(double Lift, double Pace, double LastBend);
}
