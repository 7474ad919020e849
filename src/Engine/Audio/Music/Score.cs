/*
 * Renders sections of notated lines into stereo samples. ToClip fixes the length from the bar
 * count and hands over Render, which runs when the clip's samples are first asked for. Render lays
 * the sections end to end in two signals, to which Perform adds each line's notes. SecondsAt times
 * both the notes and the whole, so that they agree.
 */
namespace Dolvane.Engine.Audio;

/// <summary>A tune of sections at a tempo in beats a minute, which becomes a seamless stereo loop.</summary>
public sealed record Score(double Tempo, params Section[] Sections)
{
    const double Loudness = -14;
    const double RingOutSeconds = 3;
    const double RightRoomSize = 1.07;

    /// <summary>Absorbs rounding when a note and a chord start on the same beat.</summary>
    const double SameBeat = 1e-6;

    public int BeatsPerBar { get; init; } = 4;

    /// <summary>Where in the beat the off-beat falls: 0.5 is straight, 0.67 a full shuffle.</summary>
    public double Swing { get; init; } = 0.5;

    public double Reverb { get; init; } = 0.5;
    public int Bars => Sections.Sum(section => section.Bars);
    public double Seconds => SecondsAt(Bars);

    public AudioClip ToClip() => new(Seconds, channels: 2, Render);

    short[] Render()
    {
        // The ring-out must be there before the reverb, which adds its echo only within the
        // present length.
        var left = new Signal(Seconds + RingOutSeconds);
        var right = new Signal(Seconds + RingOutSeconds);
        var firstBar = 0;
        foreach (var section in Sections)
        {
            foreach (var line in section.Lines)
                Perform(line, section, firstBar, left, right);
            firstBar += section.Bars;
        }

        return Mastering.Encode(Loudness, left.Reverb(Reverb).Wrap(Seconds), right.Reverb(Reverb, RightRoomSize).Wrap(Seconds));
    }

    void Perform(Line line, Section section, int firstBar, Signal left, Signal right)
    {
        var chords = Notation.Read(section.Chords, section.Bars);
        var sounded = new Dictionary<(int Key, double Seconds), Signal>();
        // Keeps the power constant across the pan: -1 gives left 1 and right 0, and 0 gives both
        // about 0.71.
        var (toRight, toLeft) = Math.SinCos((line.Pan + 1) * Math.PI / 4);
        foreach (var step in Notation.Read(line.Notes, section.Bars))
        {
            // The latest chord begun holds, so a step before the section's first chord throws.
            var chord = new Chord(chords.Last(change => change.Start <= step.Start + SameBeat).Word);
            var (keys, force) = line.Strike(step.Word, chord);
            var start = SecondsAt(firstBar + step.Start);
            // Rounded to the millisecond so that notes of equal length share a cache entry despite
            // floating-point differences.
            var seconds = Math.Round(SecondsAt(firstBar + step.Start + step.Length) - start, 3);
            // Four keys sound at half level each, which keeps chords about as loud as single
            // notes.
            var gain = line.Level * force / Math.Sqrt(keys.Length);
            foreach (var key in keys)
            {
                if (!sounded.TryGetValue((key, seconds), out var note))
                    sounded[(key, seconds)] = note = line.Instrument(Notation.Hz(key), seconds).Levelled();
                left.Plus(note, gain * toLeft, start);
                right.Plus(note, gain * toRight, start);
            }
        }
    }

    double SecondsAt(double bar)
    {
        // With four beats, tempo 120 and swing 0.67, bar 1.125 is beat 4.5, played at 4.67, or
        // 2.335 seconds.
        var beat = Math.Floor(bar * BeatsPerBar);
        var within = bar * BeatsPerBar - beat;
        var swung = within < 0.5 ? within * 2 * Swing : double.Lerp(Swing, 1, within * 2 - 1);
        return (beat + swung) * 60 / Tempo;
    }
}
