using System.CommandLine;
using System.Diagnostics;
using Dolvane.Engine.Lockstep;
using Dolvane.Engine.Storage;
using Dolvane.Game.HeadMatch;
using Dolvane.Online.Rooms;

namespace Dolvane.Playtest.Duel;

/// <summary>What one side of a duel saw: a digest of every tick, and the outcome that it stored.</summary>
/// <param name="StillFrames">Frames of the match that ran no tick, as they waited for the rival.</param>
/// <param name="RushFrames">Frames that ran more than one tick, to catch up.</param>
sealed record SideReport(
    long[] Digests, int Frames, int StillFrames, int RushFrames, int[] Score, Scene_RandomMatch.RESULT Outcome, bool IsOnline);

/// <summary>One process of a duel. It plays in real time, as its rival is another process.</summary>
/// <remarks>It prints a line in the lobby, matches when it reads one, prints one in the room, and then its report.</remarks>
sealed class DuelSide : IVerb
{
    public const string Name = "duel-side";

    static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(Time.FrameSeconds);

    /// <summary>What a phase of the game may take before the side gives up on it, but the match.</summary>
    const float Patience = 150;

    /// <summary>A match on the slowest line that the relay keeps a room for, with the time before its records begin.</summary>
    const float MatchPatience = (float)RoomRelay.MatchRecords / RoomRelay.SlowestPace + 30;

    public Command Build()
    {
        var server = new Argument<string>("SERVER");
        var seed = new Argument<int>("SEED");
        var command = new Command(Name) { server, seed };
        command.Hidden = true;
        command.SetAction(flags => Playthrough.RunHere(
            new PlayOptions { Server = new Uri(flags.GetRequiredValue(server)), Seed = flags.GetValue(seed) },
            game => Report.Line(Play(game, new Random(flags.GetValue(seed))))));
        return command;
    }

    static SideReport Play(GameDriver game, Random random)
    {
        var lobby = game.OpenLobby();
        Console.WriteLine("lobby");
        Console.ReadLine();
        game.Click("開始");
        RunInRealTime(game, "a room", () => lobby.roomMatchState == Scene_RandomMatch.RoomMatchState.ROOM);
        Console.WriteLine("room");
        RunInRealTime(game, "the match", () => HeadScript.IsInMatch);

        var runner = game.Find<LockstepRunner>();
        var goals = Scene.Root.GetAll<GoalBehavior>().ToArray();
        var digests = new List<long>();
        var (frames, stillFrames, rushFrames, ticksBefore) = (0, 0, 0, 0);

        // Taken after each tick, as a frame may run several while it catches up, up to the tick that ends the match.
        var ended = false;
        runner.TickRan += () =>
        {
            if (ended)
                return;
            digests.Add(runner.Checksum() ^ (goals[0].score << 8 | goals[1].score));
            ended = GameEndHandler.RESULT;
        };
        RunInRealTime(game, "the final whistle", seconds: MatchPatience, isDone: () =>
        {
            frames += runner.Tick > 0 ? 1 : 0;
            stillFrames += runner.Tick > 0 && runner.Tick == ticksBefore ? 1 : 0;
            rushFrames += runner.Tick > ticksBefore + 1 ? 1 : 0;
            ticksBefore = runner.Tick;
            game.MashKeys(random);
            return GameEndHandler.RESULT;
        });
        RunInRealTime(game, "the result", () => Scene.Find<ResultManager_Head>() is not null);

        var outcome = (Scene_RandomMatch.RESULT)Prefs.GetInt(Scene_RandomMatch.DEFINE_BATTLE_RESULT_HEAD);
        int[] score = [goals[1].score, goals[0].score];
        return new SideReport([.. digests], frames, stillFrames, rushFrames, score, outcome, !Scene_RandomMatch.SINGLE_PLAY);
    }

    static void RunInRealTime(GameDriver game, string what, Func<bool> isDone, float seconds = Patience)
    {
        var watch = Stopwatch.StartNew();
        var due = TimeSpan.Zero;
        game.WaitUntil(
            () =>
            {
                due += FrameLength;
                if (due - watch.Elapsed is { Ticks: > 0 } early)
                    Thread.Sleep(early);
                return isDone();
            },
            what,
            seconds);
    }
}
