using System.Diagnostics;
using Dolvane.Desktop.Window;
using Dolvane.Game.Gacha;
using static Dolvane.Game.Gacha.GetItemType;

namespace Dolvane.Playtest;

/// <summary>What a frame of the gacha costs with a window of 540 x 960, from the shop through a draw to its prizes.</summary>
static class GachaBench
{
    const int Height = 960;
    const int Rounds = 2;

    static readonly GachaItem[] FivePrizes =
        [new(ITEM, 9), new(UNIFORM, 57, true), new(FORMATION, 5), new(ITEM, 15), new(ITEM, 4)];

    /// <summary>
    /// A five-fold draw and a rare single one, twice over after a round that is not timed, since pictures are rasterised on
    /// first use. Every frame is timed, the clicks' included, but not the switches between screens. The processor time
    /// counts every thread, the driver's too, and tells more than the frame times while the machine has other work. The
    /// game's own thread is counted apart: with a software driver the rest of a frame is the driver's painting, which
    /// waits for the game's thread to hand it the frame and then keeps that thread waiting until it is done.
    /// </summary>
    public static object Measure(GameDriver game)
    {
        using var window = new GameWindow(Height, isForScripts: true);
        var desk = new TimingDesk(game.Runtime, window);
        game.Desk = desk;
        Play(game, desk);
        desk.Frames.Clear();
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        var gameThread = ThisThreadsProcessorTime();
        for (var round = 0; round < Rounds; round++)
            Play(game, desk);

        processor = Process.GetCurrentProcess().TotalProcessorTime - processor;
        gameThread = ThisThreadsProcessorTime() - gameThread;
        game.ThrowOnFault();
        var all = desk.Frames.Values.SelectMany(times => times).Order().ToList();
        var (p50, p99) = Percentiles.Of(all);
        return new
        {
            frames = all.Count,
            frameMsP50 = p50,
            frameMsP99 = p99,
            frameMsP99ByPart = desk.Frames.ToDictionary(part => part.Key, part => Percentiles.Of([.. part.Value.Order()]).P99),
            processorMsPerFrame = Math.Round(processor.TotalMilliseconds / all.Count, 1),
            gameThreadMsPerFrame = gameThread is { } time ? Math.Round(time.TotalMilliseconds / all.Count, 1) : (double?)null,
        };
    }

    /// <summary>What the calling thread has spent, to a hundredth of a second; null where the system does not say.</summary>
    static TimeSpan? ThisThreadsProcessorTime()
    {
        const string Status = "/proc/thread-self/stat";
        const double MsPerTick = 10;
        if (!File.Exists(Status))
            return null;

        // The name in brackets may hold spaces; after it come the state, ten other counts, then user and system time.
        var stat = File.ReadAllText(Status);
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return TimeSpan.FromMilliseconds(MsPerTick * (long.Parse(fields[11]) + long.Parse(fields[12])));
    }

    static void Play(GameDriver game, TimingDesk desk)
    {
        Draw(game, desk, new GachaDraw(FivePrizes, false), "five");
        Draw(game, desk, new GachaDraw([new(ITEM, 13, true)], true), "single");
    }

    static void Draw(GameDriver game, TimingDesk desk, GachaDraw draw, string kind)
    {
        desk.Part = null;
        var screen = game.OpenGacha();
        var director = screen.gachaManager;
        desk.Part = "shop";
        game.Pass(2);
        screen.Buy(draw);
        desk.Part = "choice";
        game.Click("Capsule2");
        desk.Part = $"{kind}-run";
        game.WaitUntil(() => director.gachaCapsules.Any(capsule => !capsule.Rigid.IsKinematic), "the kick");
        desk.Part = $"{kind}-shot";
        game.WaitUntil(director.gachaResult.GetIsShow, "the opening");
        desk.Part = $"{kind}-opening";
        game.WaitForPrizes();
    }

    /// <summary>Runs each frame and draws it at once, and times the two together under the part of the draw that is on.</summary>
    sealed class TimingDesk(Runtime runtime, GameWindow window) : IDesk
    {
        public Dictionary<string, List<double>> Frames { get; } = [];

        /// <summary>Where the frames count, or null while they don't.</summary>
        public string? Part { get; set; }

        public int RunFrames()
        {
            var start = Stopwatch.GetTimestamp();
            runtime.Step();
            window.Present();
            if (Part is { } part)
            {
                if (!Frames.TryGetValue(part, out var times))
                    Frames[part] = times = [];
                times.Add(Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 1));
            }
            return 1;
        }

        public void Hold(Key key, bool isDown)
        {
            if (isDown)
                runtime.InputFeed.KeyDown(key);
            else
                runtime.InputFeed.KeyUp(key);
        }

        public void Touch(Point point, bool isDown)
        {
            if (isDown)
                runtime.InputFeed.Press(point);
            else
                runtime.InputFeed.Release(point);
        }
    }
}
