namespace Dolvane.Engine.Audio;

/// <summary>A run of bars in a tune: its chords, in <see cref="Notation"/>, and the lines played over them.</summary>
public sealed record Section(string Chords, params Line[] Lines)
{
    public int Bars => Notation.CountBars(Chords);
}
