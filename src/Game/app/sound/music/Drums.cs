/*
 * Synthesises each percussion sound from noise, tones or decaying modes. The methods take no
 * arguments, so a tune can pass one by name to Drum, while the effects call them and mix the
 * Signal directly.
 */
using static Dolvane.Engine.Audio.Curve;
using static Dolvane.Engine.Audio.Signal;

namespace Dolvane.Game.App;

/// <summary>The percussion of the tunes and jingles.</summary>
public static class Drums
{
    /// <summary>
    /// The pitch falls in the first 0.06 s and then stays low. Drive comes last, so it thickens
    /// click and body together.
    /// </summary>
    public static Signal Kick() =>
        Sine(0.24, Glide(160, 52, 0.06)).Struck().Plus(Noise(0.015).BandPass(2200).Struck(), 0.4).Drive(1.6);

    public static Signal Snare() =>
        Noise(0.2).BandPass(3200, 0.5).Struck().Plus(Triangle(0.11, Glide(260, 185, 0.03)).Struck(), 0.7);

    /// <summary>
    /// Struck comes last, so tone and noise die away as one.
    /// </summary>
    public static Signal Tom() => Sine(0.32, Glide(190, 105, 0.2)).Plus(Noise(0.32).LowPass(900), 0.4).Struck();

    public static Signal Conga() => Modes(310, (1, 1, 0.18), (1.6, 0.35, 0.07), (2.7, 0.2, 0.03));

    public static Signal WoodBlock() => Modes(980, (1, 1, 0.07), (1.72, 0.5, 0.04), (3.1, 0.2, 0.02));

    public static Signal HiHat() => Noise(0.06).BandPass(9000, 1.5).Struck(0.001);

    public static Signal OpenHiHat() => Noise(0.28).BandPass(8500, 1.5).Struck();

    public static Signal Shaker() => Noise(0.09).BandPass(6500, 2).Struck(0.02);

    public static Signal Tambourine() => Noise(0.2).BandPass(7200, 7).Plus(Noise(0.2, 1).BandPass(9600, 7)).Struck(0.004);

    /// <summary>
    /// The wide band sinks from 7000 to 4800 Hz, so the crash darkens as it rings.
    /// </summary>
    public static Signal Cymbal() =>
        Noise(1.8).BandPass(Glide(7000, 4800, 1.5), 0.9).Plus(Noise(1.8, 1).BandPass(3700, 9)).Struck();

    /// <summary>Several hands, never quite together.</summary>
    public static Signal Clap() =>
        Noise(0.02).Struck().Plus(Noise(0.02, 1).Struck(), at: 0.011).Plus(Noise(0.16).Struck(), at: 0.023).BandPass(1400, 1.2);
}
