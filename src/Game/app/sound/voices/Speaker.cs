namespace Dolvane.Game.App;

/// <summary>A voice that babbles a line: a buzz at each syllable's pitch, through the resonances of its vowel.</summary>
/// <param name="Hz">The pitch of a low syllable in a calm sentence.</param>
/// <param name="Brightness">Scales the resonances: the smaller the speaker, the higher they lie.</param>
public sealed record Speaker(double Hz, double Brightness, double BeatSeconds)
{
    public static readonly Speaker Girl = new(Hz: 310, Brightness: 1.2, BeatSeconds: 0.108);
    public static readonly Speaker Boy = new(Hz: 195, Brightness: 1.06, BeatSeconds: 0.115);

    const double Loudness = -15, RingOut = 0.15;

    /// <summary>How long the mouth takes to move into a vowel, and out of it again.</summary>
    const double Onset = 0.025, Release = 0.012;

    /// <summary>The line, written as <see cref="Reading"/> takes it.</summary>
    public AudioClip Say(string line)
    {
        var morae = Reading.Of(line);
        var seconds = morae.Sum(mora => mora.Beats) * BeatSeconds;
        return Mastering.Once(seconds + RingOut, Loudness, () => Speak(morae, seconds), reverb: 0.2);
    }

    Signal Speak(List<Mora> morae, double seconds)
    {
        List<(double, double)> pitch = [], level = [(0, 0)], jaw = [], tongue = [];
        var hiss = new Signal();
        var start = 0.0;
        foreach (var mora in morae)
        {
            var consonant = ConsonantOf(mora.Consonant);
            var vowel = VowelOf(mora.Vowel);
            var opens = start + consonant.Seconds;
            var end = start + mora.Beats * BeatSeconds;
            var (from, to) = (opens + Onset, end - Release);
            level.AddRange((start, consonant.Voicing * vowel.Level), (opens, consonant.Voicing * vowel.Level));
            level.AddRange((from, vowel.Level), (to, vowel.Level * (mora.Bend == 0 ? 0.85 : 0.3)));
            if (mora.Vowel != Mora.Silence)
            {
                pitch.AddRange((from, PitchAt(mora.Tone)), (to, PitchAt(mora.Tone + mora.Bend)));
                if (consonant.TongueHz > 0)
                {
                    jaw.Add((opens, VowelOf(Mora.Hum).JawHz * Brightness));
                    tongue.Add((opens, consonant.TongueHz * Brightness));
                }

                jaw.AddRange((from, vowel.JawHz * Brightness), (to, vowel.JawHz * Brightness));
                tongue.AddRange((from, vowel.TongueHz * Brightness), (to, vowel.TongueHz * Brightness));
            }

            if (consonant.HissHz > 0)
                hiss.Plus(Hiss(consonant), at: opens - consonant.HissSeconds);
            start = end;
        }

        return Signal.Saw(seconds, Curve.Through([.. pitch]).Wobble(6, 0.008))
            .HighPass(Hz * 2, q: 0.5)
            .LowPass(Curve.Through([.. jaw]), q: 2.5)
            .LowPass(Curve.Through([.. tongue]), q: 9)
            .LowPass(2800 * Brightness, q: 9)
            .LowPass(3500 * Brightness, q: 6)
            .LowPass(4300 * Brightness, q: 2)
            .Shape(Curve.Through([.. level, (seconds, 0)]))
            .Levelled()
            .Plus(hiss);
    }

    double PitchAt(double tone) => Hz * Math.Pow(2, tone / 12);

    static Signal Hiss(Consonant consonant) =>
        Signal.Noise(consonant.HissSeconds + Release).BandPass(consonant.HissHz, 2).Fade(0.006, Release).Shape(1.3);

    /// <summary>The first resonance rises as the jaw opens, the second as the tongue comes forward.</summary>
    static (double JawHz, double TongueHz, double Level) VowelOf(char vowel) => vowel switch
    {
        'a' => (780, 1300, 0.45),
        'i' => (310, 2250, 1),
        'u' => (350, 1300, 1),
        'e' => (490, 1950, 0.7),
        'o' => (490, 850, 0.45),
        Mora.Hum => (250, 1100, 1),
        _ => (0, 0, 0),
    };

    static Consonant ConsonantOf(char letter) => letter switch
    {
        'k' => new(0.04, Voicing: 0, HissHz: 2200, HissSeconds: 0.018),
        't' => new(0.035, Voicing: 0, HissHz: 4000, HissSeconds: 0.01),
        'p' => new(0.035, Voicing: 0, HissHz: 900, HissSeconds: 0.008),
        'c' => new(0.05, Voicing: 0, HissHz: 4500, HissSeconds: 0.03),
        's' => new(0.05, Voicing: 0, HissHz: 6000, HissSeconds: 0.05),
        'h' => new(0.04, Voicing: 0, HissHz: 1500, HissSeconds: 0.04),
        'z' => new(0.035, Voicing: 0.3, TongueHz: 1700, HissHz: 4800, HissSeconds: 0.025),
        'g' => new(0.025, Voicing: 0.2, TongueHz: 2000),
        'd' => new(0.025, Voicing: 0.2, TongueHz: 1700),
        'b' => new(0.025, Voicing: 0.2, TongueHz: 800),
        'n' => new(0.035, Voicing: 0.6, TongueHz: 1600),
        'm' => new(0.035, Voicing: 0.6, TongueHz: 900),
        'r' => new(0.015, Voicing: 0.35, TongueHz: 1500),
        'y' => new(0.025, Voicing: 0.7, TongueHz: 2200),
        'w' => new(0.025, Voicing: 0.7, TongueHz: 750),
        _ => new(0, Voicing: 0.7),
    };

    /// <summary>How long the mouth stays closed, how much voice gets through, where the tongue is and what hisses.</summary>
    readonly record struct Consonant(
        double Seconds, double Voicing, double TongueHz = 0, double HissHz = 0, double HissSeconds = 0);
}
