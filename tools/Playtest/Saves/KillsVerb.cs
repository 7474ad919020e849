using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Dolvane.Engine.Storage;
using Dolvane.Game.Save;
using Microsoft.Data.Sqlite;

namespace Dolvane.Playtest.Saves;

/// <summary>
/// Kills a game that is saving, again and again, and checks that no finished save is lost; then damages the files of a
/// save one at a time and checks that only the damage is lost.
/// </summary>
sealed class KillsVerb : IVerb
{
    public Command Build()
    {
        var count = new Option<int>("--count") { DefaultValueFactory = _ => 100 };
        var program = new Option<bool>("--program")
        {
            Description = "Kill the shipped program in its window instead, at any moment of its first seconds. Needs a display.",
        };
        var victim = new Option<string>("--victim") { Hidden = true };
        var refusedSync = new Option<string>("--refused-sync") { Hidden = true };
        var secondCopy = new Option<string>("--second-copy") { Hidden = true };
        var newLeague = new Option<string>("--new-league") { Hidden = true };
        var command = new Command(
            "kills", "Kills the game while it saves, and counts the saves that were lost; then starts it on damaged files.")
        {
            count, program, victim, refusedSync, secondCopy, newLeague,
        };
        command.SetAction(flags => flags.GetValue(victim) is { } folder ? SaveUntilKilled(folder)
            : flags.GetValue(refusedSync) is { } refused ? DiskRefusals.PlayRefused(refused)
            : flags.GetValue(secondCopy) is { } held ? DiskRefusals.HoldAsSecondCopy(held)
            : flags.GetValue(newLeague) is { } fresh ? MakeLeague(fresh)
            : flags.GetValue(program) ? KillProgram(flags.GetValue(count)) : Kill(flags.GetValue(count)));
        return command;
    }

    static int Kill(int count)
    {
        using var folder = new TempFolder();
        var random = new Random(1);
        var (saved, lostSaves) = (0, 0);
        for (var round = 0; round <= count; round++)
        {
            var start = ChildProcess.Playtest("kills", "--victim", folder.Path);
            start.RedirectStandardOutput = true;
            using var game = Process.Start(start)!;
            var found = Number(game.StandardOutput.ReadLine()!);
            lostSaves += found < saved ? 1 : 0;

            Thread.Sleep(random.Next(30, 120));
            game.Kill();
            saved = game.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Number)
                .Append(found).Max();
            game.WaitForExit();
        }

        Report.Line(new { kills = count, saves = saved, lostSaves });
        var damageFaults = DamagedFiles.Run();
        var midPlayFaults = KilledMidPlay.Run();
        return lostSaves == 0 && damageFaults == 0 && midPlayFaults == 0 ? 0 : 1;

        static int Number(string line) => int.Parse(line, CultureInfo.InvariantCulture);
    }

    /// <summary>Prints the balance that it finds, and then each balance once it has been saved.</summary>
    static int SaveUntilKilled(string folder)
    {
        using var game = new GameDriver(new PlayOptions { Folder = folder });
        // As a player who has seen the title, as every player with points has.
        Prefs.SetFlag(Game.Menus.Scene_Title.PREF_FIRST_START_UP, true);
        for (var timer = Stopwatch.StartNew(); timer.Elapsed.TotalSeconds < 30; GameSaveData.AddHavePoint(1))
            Console.WriteLine(GameSaveData.GetHavePoint());
        return 1;
    }

    /// <summary>Makes a league, with its key, in the folder, as a first start does, for a trace to watch.</summary>
    static int MakeLeague(string folder)
    {
        using var store = new Online.Store.EmbeddedStore(folder, TimeProvider.System);
        store.SendAsync(new Online.Store.SyncTime()).GetAwaiter().GetResult();
        return 0;
    }

    /// <summary>
    /// Starts the program on one data folder and kills it while it opens its window, builds the league, greets a new
    /// player and pays the login bonus. After each kill the next start must find every save whole.
    /// </summary>
    static int KillProgram(int count)
    {
        using var folder = new TempFolder();
        var random = new Random(1);
        var faults = new List<string>();
        var (points, keys, bonusDays) = (0, 0, 0);
        var start = ChildProcess.Game("--data-folder", folder.Path);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        for (var round = 1; round <= count; round++)
        {
            using (var game = Process.Start(start)!)
            {
                // What the sound library says of a machine without a sound card is of no interest here; what the game
                // says when it stops by itself is.
                var said = new ConcurrentQueue<string>();
                game.ErrorDataReceived += (_, line) =>
                {
                    if (line.Data is { } text && text.StartsWith("Dolvane:", StringComparison.Ordinal))
                        said.Enqueue(text);
                };
                game.BeginOutputReadLine();
                game.BeginErrorReadLine();
                if (game.WaitForExit(random.Next(200, 9000)))
                {
                    game.WaitForExit();
                    faults.Add($"round {round}: the program stopped by itself with {game.ExitCode}: {string.Join(" ", said)}");
                }
                // With the start that the program made again, where a busy display turned its window away.
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }

            var store = new FilePrefsStore(folder.Path);
            var found = (
                points: store.GetInt("HAVE_POINT"), keys: store.Keys.Count, bonusDays: store.GetInt("DEFINE_ROGIN_COUNT"));
            if (found.points < points || found.keys < keys)
                faults.Add($"round {round}: {found.points} points and {found.keys} keys after {points} and {keys}");
            if (found.bonusDays > bonusDays && found.points <= points)
                faults.Add($"round {round}: the login bonus was marked as paid, but the points stayed at {found.points}");
            (points, keys, bonusDays) = (Math.Max(points, found.points), Math.Max(keys, found.keys), found.bonusDays);
            faults.AddRange(Directory.EnumerateFiles(folder.Path, "*.unreadable*")
                .Concat(Directory.EnumerateFiles(folder.Path, "*.damaged*")).Select(file =>
                $"round {round}: {Path.GetFileName(file)} could not be read"));
            if (LeagueFault(folder.Path) is { } fault)
                faults.Add($"round {round}: {fault}");
        }

        faults.ForEach(Console.Error.WriteLine);
        Report.Line(new { kills = count, points, keys, bonusDays, faults = faults.Count });
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>The built-in league is either not made yet or whole, with its schools.</summary>
    static string? LeagueFault(string folder)
    {
        if (!File.Exists(Path.Combine(folder, "league.db")))
            return null;

        using var league = new SqliteConnection($"Data Source={Path.Combine(folder, "league.db")};Pooling=false");
        league.Open();
        if (Scalar(league, "PRAGMA integrity_check") is not "ok" and var check)
            return $"the league is damaged: {check}";
        if (Convert.ToInt32(Scalar(league, "PRAGMA user_version"), CultureInfo.InvariantCulture) == 0)
            return null;
        return Convert.ToInt32(Scalar(league, "SELECT count(*) FROM WeeklyData"), CultureInfo.InvariantCulture) > 0
            ? null : "the league has its tables but no schools";
    }

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
