using System.Diagnostics;
using Dolvane.Desktop.Window;
using Dolvane.Game.Data;
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Playtest;

/// <summary>What the game costs with a window of 540 x 960.</summary>
static class WindowBench
{
    const int Height = 960;
    const int Megabyte = 1 << 20;

    /// <summary>From the start of the process until the title has faded in, in real time.</summary>
    public static object Start(GameDriver game)
    {
        using var window = new GameWindow(Height);
        using var loop = new GameLoop(game.Runtime, window);
        while (game.Screen != SceneType.TITLE || game.IsSwitching)
            loop.Turn();
        return new { startSeconds = Math.Round((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds, 2) };
    }

    /// <summary>The time to run and draw a frame of open play, on the court where that takes longest.</summary>
    public static object Frames(GameDriver game)
    {
        using var window = new GameWindow(Height, isForScripts: true);
        var court = Enumerable.Range(0, StageListManager.GetStageNum())
            .MaxBy(each => TimeFrames(game, window, each, count: 90)[45]);
        var (p50, p99) = Percentiles.Of(TimeFrames(game, window, court, count: 1200));
        return new { court, frameMsP50 = p50, frameMsP99 = p99 };
    }

    /// <summary>The time to run and draw a frame while the wheel takes the picker through every uniform.</summary>
    public static object Uniforms(GameDriver game)
    {
        const int framesPerNotch = 6;
        using var window = new GameWindow(Height, isForScripts: true);
        game.OpenEditor();
        game.Click("ユニフォーム");
        game.WaitFor(SceneType.UNIFORM_SELECT);
        window.Present();
        var grid = game.Find<Game.Menus.PickerGrid>();
        var times = new List<double>();
        while (!grid.Buttons[^1].IsLive)
        {
            var start = Stopwatch.GetTimestamp();
            game.Scroll(grid.scrollManager.Owner.Position, times.Count % framesPerNotch == 0 ? -1 : 0);
            window.Present();
            times.Add(Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 1));
        }
        times.Sort();
        var (p50, p99) = Percentiles.Of(times);
        return new { scrollMsP50 = p50, scrollMsP99 = p99 };
    }

    /// <summary>Memory over twenty matches on all courts in turn, drawing a frame now and then.</summary>
    public static object Memory(GameDriver game)
    {
        const int matches = 20, framesPerDraw = 20;
        using var window = new GameWindow(Height, isForScripts: true);
        var courts = StageListManager.GetStageNum();
        var heapMb = new List<double>();
        for (var match = 0; match < matches; match++)
        {
            StartMatch(game, match % courts, lengthIndex: 0);
            new MatchWatcher(game).PlayToTheEnd(() =>
            {
                if (Time.Frame % framesPerDraw == 0)
                    window.Present();
            });
            heapMb.Add(Math.Round((double)GC.GetTotalMemory(forceFullCollection: true) / Megabyte, 1));
        }
        return new
        {
            peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte,
            heapMbAfterEveryCourt = heapMb[courts - 1],
            heapMbAtTheEnd = heapMb[^1],
        };
    }

    /// <summary>The longest frame in the second after any screen has faded in, where a stall would show.</summary>
    public static object Switches(GameDriver game)
    {
        SceneType[] screens =
        [
            SceneType.MATCH_TIME_SELECT, SceneType.SCHOOL_EDIT_SELECT, SceneType.AREA_SELECT, SceneType.EVENT_SELECT,
            SceneType.ONLINE_BATTLE, SceneType.RANDOM_MATCH, SceneType.GACHA, SceneType.MINI_GAME, SceneType.TUTORIAL,
            SceneType.TITLE,
        ];
        using var window = new GameWindow(Height, isForScripts: true);
        game.Start();
        var longest = screens.ToDictionary(screen => screen.ToString(), screen =>
        {
            SceneManager.Instance.NextScene(screen);
            while (game.IsSwitching)
                TimeFrame(game, window);
            return Enumerable.Range(0, Time.FramesPerSecond).Max(_ => TimeFrame(game, window));
        });
        return new { longestFrameMsAfterFade = longest };
    }

    static double TimeFrame(GameDriver game, GameWindow window)
    {
        var start = Stopwatch.GetTimestamp();
        game.Step();
        window.Present();
        return Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 1);
    }

    static void StartMatch(GameDriver game, int court, int lengthIndex) =>
        new MatchSetup { Home = AiStrength.STRONG, Away = AiStrength.STRONG, Court = court, LengthIndex = lengthIndex }
            .Start(game);

    /// <summary>Milliseconds for each frame, shortest first.</summary>
    static List<double> TimeFrames(GameDriver game, GameWindow window, int court, int count)
    {
        StartMatch(game, court, lengthIndex: 3);
        window.Present();
        var times = new List<double>();
        while (times.Count < count)
        {
            game.WaitUntil(static () => CAC.MGM.CheckInPlay(), "open play");
            times.Add(TimeFrame(game, window));
        }
        times.Sort();
        return times;
    }
}
