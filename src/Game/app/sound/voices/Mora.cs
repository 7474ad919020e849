namespace Dolvane.Game.App;

/// <summary>One beat of speech.</summary>
/// <param name="Consonant">A Latin letter, or a space for none.</param>
/// <param name="Vowel">One of <c>aiueo</c>, <see cref="Hum"/> or <see cref="Silence"/>.</param>
/// <param name="Beats">1 for a plain syllable, more when it is drawn out.</param>
/// <param name="Tone">Semitones above the speaker's own pitch.</param>
/// <param name="Bend">Semitones by which the pitch moves while it lasts.</param>
public readonly record struct Mora(char Consonant, char Vowel, double Beats = 1, double Tone = 0, double Bend = 0)
{
    public const char Hum = 'n', Silence = '.';
}
