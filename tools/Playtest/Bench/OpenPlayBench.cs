/*
 * Starts a match between two very strong computer sides, steps 60 game seconds to warm up, then
 * measures 120 game seconds of open play, leaving the waits for it untimed.
 */
using System.Diagnostics;
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Playtest;

/// <summary>What a frame of open play costs without a window, on one core.</summary>
public sealed record OpenPlayBench(double RealTimeFactor, double BytesPerFrame)
{
    const int WarmUpFrames = 60 * Time.FramesPerSecond;
    const int MeasuredFrames = 120 * Time.FramesPerSecond;

    public static OpenPlayBench Measure(GameDriver game)
    {
        new MatchSetup { Home = AiStrength.VERY_STRONG, Away = AiStrength.VERY_STRONG, LengthIndex = 3 }.Start(game);
        game.Step(WarmUpFrames);

        var (watch, bytes) = (new Stopwatch(), 0L);
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            game.WaitUntil(static () => CAC.MGM.CheckInPlay(), "open play");
            // Subtracting the thread's running total before the step and adding it after leaves
            // the step's own bytes: 1,000 then 1,400 adds 400.
            bytes -= GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            game.Runtime.Step();
            watch.Stop();
            bytes += GC.GetAllocatedBytesForCurrentThread();
        }

        game.ThrowOnFault();
        // 120 game seconds stepped in 4 real ones give a factor of 30.
        return new OpenPlayBench(
            Math.Round(MeasuredFrames * Time.FrameSeconds / watch.Elapsed.TotalSeconds, 1),
            Math.Round((double)bytes / MeasuredFrames));
    }
}
