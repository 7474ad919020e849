using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Dolvane.Game.Save;

namespace Dolvane.Playtest.Saves;

/// <summary>Kills a game that is saving without pause, again and again, and checks that no finished save is lost.</summary>
sealed class KillsVerb : IVerb
{
    public Command Build()
    {
        var count = new Option<int>("--count") { DefaultValueFactory = _ => 100 };
        var victim = new Option<string>("--victim") { Hidden = true };
        var command =
            new Command("kills", "Kills the game while it saves, and counts the saves that were lost.") { count, victim };
        command.SetAction(flags => flags.GetValue(victim) is { } folder ? SaveUntilKilled(folder) : Kill(flags.GetValue(count)));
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
        return lostSaves == 0 ? 0 : 1;

        static int Number(string line) => int.Parse(line, CultureInfo.InvariantCulture);
    }

    /// <summary>Prints the balance that it finds, and then each balance once it has been saved.</summary>
    static int SaveUntilKilled(string folder)
    {
        using var game = new GameDriver(new PlayOptions { Folder = folder });
        for (var timer = Stopwatch.StartNew(); timer.Elapsed.TotalSeconds < 30; GameSaveData.AddHavePoint(1))
            Console.WriteLine(GameSaveData.GetHavePoint());
        return 1;
    }
}
