/*
 * Defines the voices that the tunes and effects play. Each public method turns a pitch and a note
 * length into a Signal, and because they share that shape, any of them can be handed to Phrase,
 * Melody or Figure. Held voices follow the length and fade at its end; struck ones such as the
 * marimba ignore it and ring for a time of their own. Vibrato supplies a pitch curve that stays
 * steady for 0.12 s and wavers fully from 0.4 s.
 */
using static Dolvane.Engine.Audio.Curve;
using static Dolvane.Engine.Audio.Signal;

namespace Dolvane.Game.App;

/// <summary>The band: mostly what stands in a school's music room, and a few synthesisers for the online game.</summary>
public static class Instruments
{
    public static Signal Recorder(double hz, double seconds)
    {
        // At 440 Hz the waver is about 2.6 Hz. The overtone below uses the same depth, so it stays
        // an exact octave above.
        var pitch = Vibrato(hz, 0.006);
        // Breath noise starts at 0.5 and drops to 0.12 within 0.06 s, which gives each note a soft
        // chiff.
        return Triangle(seconds, pitch)
            .Plus(Sine(seconds, Vibrato(hz * 2, 0.006)), 0.14)
            .Plus(Noise(seconds).BandPass(hz * 3, 3).Shape(Glide(0.5, 0.12, 0.06)))
            .Fade(0.02, 0.04);
    }

    public static Signal Melodica(double hz, double seconds) =>
        Pulse(seconds, Vibrato(hz, 0.003), 0.3).Plus(Saw(seconds, hz * 1.003), 0.4).LowPass(2600).Fade(0.025, 0.04);

    /// <summary>Two players a hair apart, scooping up to the note and brightening as they lean in.</summary>
    public static Signal Brass(double hz, double seconds) =>
        Saw(seconds, Glide(hz * 0.97, hz, 0.035).Wobble(5.5, Through((0.2, 0), (0.5, 0.007))))
            .Plus(Saw(seconds, hz * 1.004), 0.45)
            .LowPass(Through((0, hz * 1.5), (0.04, 1800 + hz * 3), (0.3, 1100 + hz * 2)), 1.1)
            .Fade(0.015, 0.04);

    /// <summary>
    /// The filter is tied to the pitch, so high and low notes sound equally mellow.
    /// </summary>
    public static Signal Horn(double hz, double seconds) =>
        Saw(seconds, Vibrato(hz, 0.003)).LowPass(Through((0, hz), (0.06, hz * 3))).Fade(0.03, 0.05);

    public static Signal Tuba(double hz, double seconds) =>
        Saw(seconds, hz).LowPass(Through((0, 200), (0.04, 750), (0.25, 380)), 1.1).Fade(0.015, 0.06);

    /// <summary>
    /// Three slightly detuned saws sound like a group: at 440 Hz the others play near 438 and 442.
    /// Each note runs 0.2 s over, so its 0.25 s fade overlaps the next one.
    /// </summary>
    public static Signal Strings(double hz, double seconds) =>
        Saw(seconds + 0.2, hz)
            .Plus(Saw(seconds + 0.2, Vibrato(hz * 0.996, 0.003)), 0.6)
            .Plus(Saw(seconds + 0.2, hz * 1.005), 0.6)
            .LowPass(2000)
            .Fade(0.12, 0.25);

    /// <summary>
    /// The second and fourth partials are a touch sharp, and beat slowly against true multiples.
    /// </summary>
    public static Signal Organ(double hz, double seconds) =>
        Sine(seconds, Vibrato(hz, 0.005))
            .Plus(Sine(seconds, hz * 2.002), 0.6)
            .Plus(Sine(seconds, hz * 3), 0.35)
            .Plus(Sine(seconds, hz * 4.004), 0.15)
            .Fade(0.01, 0.04);

    /// <summary>
    /// The length is ignored because a struck bar rings as it will, but the parameter must stay for
    /// the method to fit where an instrument is expected.
    /// </summary>
    public static Signal Marimba(double hz, double _) => Modes(hz, (1, 1, 0.55), (4, 0.4, 0.14), (9.9, 0.12, 0.04));

    public static Signal Glockenspiel(double hz, double _) => Modes(hz, (1, 1, 1.2), (2.76, 0.25, 0.35), (5.4, 0.1, 0.12));

    /// <summary>
    /// Longer notes ring longer: 0.5 s gives the lowest mode 1.45 s.
    /// </summary>
    public static Signal Vibraphone(double hz, double seconds) =>
        Modes(hz, (1, 1, 0.7 + seconds * 1.5), (4, 0.22, 0.5), (10, 0.04, 0.1)).Shape(Steady(1).Wobble(5, 0.22));

    public static Signal SteelDrum(double hz, double _) =>
        Modulated(0.6, hz, 2.005, Through((0, 0.4), (0.03, 1.7), (0.3, 0.3))).Plus(Sine(0.6, hz * 2), 0.45).Struck(0.004);

    /// <summary>
    /// The extra 0.1 s equals the fade, so the note keeps its full written length before it dies.
    /// </summary>
    public static Signal ElectricPiano(double hz, double seconds) =>
        Modulated(seconds + 0.1, hz, 1, Glide(1.7, 0.4, 0.5))
            .Shape(Glide(1, 0.2, 1.6))
            .Plus(Sine(0.08, hz * 7).Struck(), 0.1)
            .Fade(0.004, 0.1);

    public static Signal Ukulele(double hz, double seconds) =>
        Pulse(seconds + 0.2, hz, 0.22).LowPass(Glide(4200, hz * 1.5, 0.2)).Struck(0.003);

    /// <summary>
    /// The second saw is a fifth above. Both pass through Drive together, so they distort as one
    /// chord, and the filter then trims the harshness.
    /// </summary>
    public static Signal Guitar(double hz, double seconds) =>
        Saw(seconds, hz).Plus(Saw(seconds, hz * 1.498), 0.7).Drive(2.5).LowPass(Glide(3200, 1100, 0.18)).Fade(0.004, 0.05);

    /// <summary>
    /// The saw is added upside down, so changing the sign of -0.8 changes how it combines with the
    /// sine, not just its strength.
    /// </summary>
    public static Signal Bass(double hz, double seconds) =>
        Sine(seconds, hz)
            .Plus(Saw(seconds, hz).LowPass(Glide(1400, 380, 0.18)), -0.8)
            .Shape(Glide(1, 0.4, 0.6))
            .Fade(0.005, 0.03);

    public static Signal SynthBass(double hz, double seconds) =>
        Saw(seconds, hz).LowPass(Glide(2200, 330, 0.12), 2).Fade(0.003, 0.025);

    public static Signal SynthLead(double hz, double seconds) =>
        Saw(seconds, Vibrato(hz, 0.01))
            .Plus(Pulse(seconds, hz * 0.502), 0.4)
            .LowPass(Glide(5500, 2800, 0.2), 1.2)
            .Fade(0.006, 0.03);

    public static Signal Blip(double hz, double seconds) =>
        Pulse(seconds + 0.1, hz, 0.25).LowPass(Glide(5000, 1200, 0.15)).Struck();

    /// <summary>A bell that answers itself twice, like a sounding.</summary>
    public static Signal Sonar(double hz, double _)
    {
        // Each ping lasts 0.9 s and the last starts at 0.86 s, so the whole takes 1.76 s whatever
        // the note's length.
        static Signal Ping(double hz) => Modulated(0.9, hz, 3, Glide(1, 0.05, 0.3)).Struck(0.004);
        return Ping(hz).Plus(Ping(hz), 0.3, at: 0.43).Plus(Ping(hz), 0.1, at: 0.86);
    }

    /// <summary>Sets in only once a note is held, as a player's does.</summary>
    static Curve Vibrato(double hz, double depth) => Steady(hz).Wobble(5.4, Through((0.12, 0), (0.4, depth)));
}
