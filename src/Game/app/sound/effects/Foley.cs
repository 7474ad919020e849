using static Dolvane.Engine.Audio.Curve;
using static Dolvane.Engine.Audio.Signal;

namespace Dolvane.Game.App;

/// <summary>The noises that many effects are built from, each levelled so that a recipe's gains compare directly.</summary>
static class Foley
{
    /// <summary>A soft, heavy blow that drops in pitch.</summary>
    public static Signal Thump(double seconds, double fromHz, double toHz) =>
        Sine(seconds, Glide(fromHz, toHz, seconds / 3)).Struck().Drive(2).Levelled();

    /// <summary>The crack of two surfaces meeting.</summary>
    public static Signal Slap(double seconds, double hz) => Noise(seconds).BandPass(hz, 0.9).Struck(0.001).Levelled();

    /// <summary>Something passing through the air, loudest at the fraction <paramref name="peak"/> of its length.</summary>
    public static Signal Whoosh(double seconds, double fromHz, double toHz, double peak = 0.5)
    {
        var swell = Through((0, 0), (seconds * peak, 1), (seconds, 0));
        return Noise(seconds).BandPass(Glide(fromHz, toHz, seconds), 2).Shape(swell).Shape(swell).Levelled();
    }

    public static Signal Boom(double seconds) =>
        Noise(seconds)
            .LowPass(Glide(3200, 160, seconds * 0.6))
            .Struck()
            .Levelled()
            .Plus(Thump(seconds / 2, 130, 42), 0.9)
            .Levelled();

    /// <summary>A cork leaving a bottle.</summary>
    public static Signal Pop(double hz) => Sine(0.1, Glide(hz, hz * 2.6, 0.06)).Struck().Levelled();

    /// <summary>Tiny bells from a pentatonic scale, which clashes with none of the jingles they sound with.</summary>
    public static Signal Glitter(double seconds)
    {
        int[] keys = [96, 98, 100, 103, 105, 108];
        return new Signal()
            .Scatter((int)(seconds * 22), 0, seconds, 1, random =>
                Sine(0.25, Notation.Hz(keys[random.Next(keys.Length)])).Struck())
            .Shape(Glide(1, 0.25, seconds))
            .Levelled();
    }

    public static Signal Crackle(double seconds, int sparks) =>
        new Signal()
            .Scatter(sparks, 0, seconds, 1, random => Slap(random.Next(6, 20) / 1000.0, random.Next(1200, 5000)))
            .Levelled();

    /// <summary>
    /// A stand full of people holding one vowel, given by its two resonances, while their pitch follows a bend.
    /// </summary>
    public static Signal Crowd(double seconds, Curve bend, Curve lowFormant, Curve highFormant)
    {
        const int People = 36;
        Signal Person(Random random)
        {
            var hz = random.Next(170, 520);
            var pitch = new Curve(time => hz * bend.At(time)).Wobble(random.Next(20, 70) / 10.0, 0.035);
            return Saw(seconds, pitch).Fade(0.15, 0.4);
        }

        Signal Throats() => Noise(seconds).LowPass(2500).Scatter(People, 0, 0.25, 0.16, Person);
        return Throats().BandPass(lowFormant, 2.5).Plus(Throats().BandPass(highFormant, 3), -0.9).Levelled();
    }
}
