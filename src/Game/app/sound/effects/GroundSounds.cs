/*
 * Builds the crowd, horn, train, sea and rain effects out of noise, tones and short knocks. ClipOf
 * picks a recipe by effect and gives Once or Looping its length and loudness; the private methods
 * make the Signal for each recipe. SoundEffects asks this class last, after the other three, so a
 * null from here is the final answer.
 */
using static Dolvane.Engine.Audio.Curve;
using static Dolvane.Engine.Audio.Mastering;
using static Dolvane.Engine.Audio.Signal;
using static Dolvane.Game.App.AudioManager.SE_INDEX;
using static Dolvane.Game.App.Foley;

namespace Dolvane.Game.App;

/// <summary>What is heard around the pitch: the crowd, the weather, the sea and the railway.</summary>
static class GroundSounds
{
    /// <summary>
    /// Looping recipes render more than the loop's length, 13 s for 12 and 6.5 s for 6, so keep the
    /// signal the longer of the two.
    /// </summary>
    public static AudioClip? ClipOf(AudioManager.SE_INDEX effect) => effect switch
    {
        CHEER_JOY => Once(3.6, -18, Cheer, reverb: 0.9),
        CHEER_DEPRESS => Once(2.3, -20, Groan, reverb: 0.9),
        CHEER_PAFUPAFU => Once(1, -20, () => Honk().Plus(Honk(), at: 0.36), reverb: 0.4),
        TRAIN => Once(8, -20, () => Train(8), reverb: 0.3),
        SEA_WAVE => Looping(12, -25, () => Surf(13)),
        RAIN => Looping(6, -28, () => Rain(6.5)),
        _ => null,
    };

    static Signal Cheer()
    {
        var fingerWhistle = Sine(0.55, Through((0, 1500), (0.12, 2500), (0.3, 2400), (0.55, 1600))).Fade(0.05, 0.2);
        var applause = new Signal().Scatter(220, 0.3, 3.3, 1, random => Slap(0.03, random.Next(900, 2600))).Levelled();
        // The envelope comes last and so covers crowd, claps and whistle alike. It reaches 0 at
        // 3.4 s, just after the latest clap can start at 3.3 s.
        return Crowd(3.2, Through((0, 0.8), (0.4, 1.15), (3.2, 0.95)), Glide(480, 880, 0.3), Glide(850, 1450, 0.3))
            .Plus(applause, 0.5)
            .Plus(fingerWhistle, 0.4, at: 0.7)
            .Shape(Through((0, 0.2), (0.35, 1), (1.5, 0.9), (3.4, 0)));
    }

    /// <summary>
    /// The last two curves rise in Cheer but sink here, which turns the same crowd from joy to
    /// dismay.
    /// </summary>
    static Signal Groan() =>
        Crowd(1.9, Through((0, 0.95), (0.25, 1.05), (1.9, 0.6)), Glide(800, 450, 1.5), Glide(1250, 800, 1.5))
            .Shape(Through((0, 0.2), (0.3, 1), (2.1, 0)));

    /// <summary>A bulb horn: one note as it is squeezed, a lower one as it fills again.</summary>
    static Signal Honk()
    {
        static Signal Reed(double hz) =>
            Pulse(0.14, Through((0, hz * 0.85), (0.03, hz), (0.14, hz * 0.96)), 0.2).BandPass(1400, 1.5).Fade(0.01, 0.03);
        return Reed(620).Plus(Reed(470), 0.7, at: 0.16);
    }

    static Signal Train(double seconds)
    {
        // Four axles knock within 0.44 s and the pattern returns every 0.8 s, which leaves a gap
        // between carriages.
        const double CarriageSeconds = 0.8;
        double[] axles = [0, 0.11, 0.33, 0.44];
        var joint = Thump(0.12, 220, 95).Plus(Slap(0.07, 1100), 0.6);
        var train = Noise(seconds).LowPass(Through((0, 250), (seconds / 2, 900), (seconds, 220))).HighPass(60).Levelled();
        for (var time = 0.0; time < seconds; time += CarriageSeconds)
        {
            // The result of Plus is dropped, so this relies on Plus mixing into the train itself.
            foreach (var axle in axles)
                train.Plus(joint, 0.7, time + axle);
        }

        // The horn joins after the envelope, which at 0.9 s has only reached 0.3 and would have
        // muffled it.
        var horn = Saw(0.9, 370).Plus(Saw(0.9, 466)).LowPass(1600).Fade(0.06, 0.2).Levelled();
        return train.Shape(Through((0, 0), (3, 1), (4.5, 1), (seconds, 0))).Plus(horn, 0.6, at: 0.9);
    }

    /// <summary>Two waves of different sizes, which hiss as they break and rumble as they draw back.</summary>
    static Signal Surf(double seconds)
    {
        // One curve drives both brightness and volume: at 2.6 s the cut-off is 3200 Hz at full
        // level, at 1 s only 640 Hz at 0.2.
        var swell = Through((1, 0.2), (2.6, 1), (4, 0.55), (6.4, 0.2), (8.2, 0.8), (9.5, 0.45), (12, 0.2));
        return Noise(seconds).LowPass(new Curve(time => 3200 * swell.At(time)), 0.5).HighPass(90).Shape(swell);
    }

    static Signal Rain(double seconds) =>
        Noise(seconds)
            .BandPass(2600, 0.5)
            .LowPass(7000)
            .Levelled()
            .Plus(Crackle(seconds - 0.02, 420), 0.6)
            .Scatter(26, 0, seconds - 0.1, 0.2, random => Pop(random.Next(600, 1300)));
}
