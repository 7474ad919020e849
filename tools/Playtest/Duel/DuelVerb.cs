/*
 * Plays each match as two child processes that meet through a game server and a delaying line of
 * their own. Standard streams keep the pair in step: each side prints a line from the lobby, both
 * are sent a line to start on, and each prints another from the room before its report. The two
 * reports are then compared, and the verb exits with 1 if a match was unfinished, ran apart or
 * ended in outcomes that don't mirror each other.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Dolvane.Server;
using static Dolvane.Game.HeadMatch.Scene_RandomMatch;

namespace Dolvane.Playtest.Duel;

/// <summary>Plays head matches between two game processes through the real server, and compares them tick by tick.</summary>
sealed class DuelVerb : IVerb
{
    public Command Build()
    {
        var count = new Option<int>("--count") { DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var delay = new Option<int>("--delay-ms") { Description = "How long a message takes from one player to the other." };
        var jitter = new Option<int>("--jitter-ms") { Description = "Up to this much more, drawn for each message." };
        var atOnce = new Option<int>("--at-once") { Description = "Matches side by side.", DefaultValueFactory = _ => 4 };

        var command = new Command("duel", "Plays two processes against each other.") { count, seed, delay, jitter, atOnce };
        command.SetAction(async (flags, _) =>
        {
            var failures = 0;
            var options = new ParallelOptions { MaxDegreeOfParallelism = flags.GetValue(atOnce) };
            await Parallel.ForAsync(0, flags.GetValue(count), options, async (match, _) =>
            {
                // Each match takes the next seed, so with --seed 5 the third match runs on 7.
                if (!await PlayAsync(flags.GetValue(seed) + match, flags.GetValue(delay), flags.GetValue(jitter)))
                    Interlocked.Increment(ref failures);
            });
            return failures == 0 ? 0 : 1;
        });
        return command;
    }

    static async Task<bool> PlayAsync(int seed, int delayMs, int jitterMs)
    {
        using var folder = new TempFolder();
        await using var server = await GameServer.StartAsync(new ServerOptions(folder.Path));
        using var line = new SlowLine(server.Address, delayMs, jitterMs);
        // Doubling keeps the seeds of all sides in a run distinct: match seed 3 gives 6 and 7,
        // match seed 4 gives 8 and 9.
        using var first = StartSide(line.Address, 2 * seed);
        using var second = StartSide(line.Address, 2 * seed + 1);

        // Both press the start button in the same instant, which is the hardest way for two to find each other.
        Process[] sides = [first, second];
        await Task.WhenAll(sides.Select(side => side.StandardOutput.ReadLineAsync()));
        await Task.WhenAll(sides.Select(side => side.StandardInput.WriteLineAsync()));
        // This takes the room line off the stream; left there, it would precede the report and
        // break its parsing as JSON.
        await Task.WhenAll(sides.Select(side => side.StandardOutput.ReadLineAsync()));

        // A side that failed gives null, and one that ended up in single play has IsOnline false;
        // either makes the match count as unfinished.
        if (await Task.WhenAll(sides.Select(ReadReportAsync)) is [{ IsOnline: true } left, { IsOnline: true } right])
            return Compare(seed, left, right);

        Report.Line(new { seed, finished = false, ticks = 0, differingTicks = 0 });
        return false;
    }

    static Process StartSide(Uri server, int seed)
    {
        var start = ChildProcess.Playtest(DuelSide.Name, $"{server}", $"{seed}");
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        return Process.Start(start)!;
    }

    static async Task<SideReport?> ReadReportAsync(Process side)
    {
        // Reading comes before waiting for the exit, as a child blocks on a full pipe that nobody
        // empties.
        var report = await side.StandardOutput.ReadToEndAsync();
        await side.WaitForExitAsync();
        return side.ExitCode == 0 ? JsonSerializer.Deserialize<SideReport>(report, Report.Format) : null;
    }

    static bool Compare(int seed, SideReport left, SideReport right)
    {
        var ticks = Math.Max(left.Digests.Length, right.Digests.Length);
        // Zip stops at the shorter list, so ticks that only one side ran count as differing: 100
        // and 98 digests with 97 equal pairs give 3.
        var differingTicks = ticks - left.Digests.Zip(right.Digests).Count(pair => pair.First == pair.Second);
        var mirrored = (left.Outcome, right.Outcome)
            is (RESULT.WIN, RESULT.LOSE) or (RESULT.LOSE, RESULT.WIN) or (RESULT.DRAW, RESULT.DRAW);
        // Ticks per frame of the side that took more frames: 1800 ticks in 2000 frames give 0.9.
        var speed = Math.Round((double)ticks / Math.Max(left.Frames, right.Frames), 3);
        var stillFrames = Math.Max(left.StillFrames, right.StillFrames);
        var rushFrames = Math.Max(left.RushFrames, right.RushFrames);
        Report.Line(
            new { seed, finished = true, ticks, differingTicks, mirrored, speed, stillFrames, rushFrames, score = left.Score });
        return differingTicks == 0 && mirrored;
    }
}
