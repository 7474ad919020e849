/*
 * Plays a game at random for a set number of game minutes per seed, split over launches that share
 * one save folder, and turns the outcome into an exit code. One seed is played in this process;
 * any other count goes to child processes that run the same verb. Screens, errors and clicks
 * gather across a seed's launches, and one report line closes each seed.
 */
using System.CommandLine;
using System.Globalization;

namespace Dolvane.Playtest.Monkey;

/// <summary>Lets a <see cref="Monkey"/> loose over several launches of the game on one data folder.</summary>
sealed class MonkeyVerb : IVerb
{
    public Command Build()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var minutes = new Option<int>("--minutes") { Description = "Game minutes for each seed.", DefaultValueFactory = _ => 20 };
        var count =
            new Option<int>("--count") { Description = "How many seeds, from the first on.", DefaultValueFactory = _ => 1 };
        var command = new Command("monkey", "Clicks, drags, types, minimises and restarts at random.") { seed, minutes, count };
        command.SetAction(flags =>
        {
            var (first, length) = (flags.GetValue(seed), flags.GetValue(minutes));
            // A child gets no --count, so it falls back to 1 and plays its seed itself instead of
            // starting children again.
            var succeeded = flags.GetValue(count) == 1
                ? Play(first, length)
                : ChildProcess.RunAll(
                    Enumerable.Range(first, flags.GetValue(count))
                        .Select(each => new[] { "monkey", "--seed", Text(each), "--minutes", Text(length) }),
                    Environment.ProcessorCount);
            return succeeded ? 0 : 1;
        });
        return command;

        static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
    }

    static bool Play(int seed, int minutes)
    {
        const int framesPerMinute = 60 * Time.FramesPerSecond;
        using var folder = new TempFolder();
        // Launch lengths, game seeds, kills and clock jumps all draw from this one sequence, which
        // the monkey shares, so an added or reordered draw changes everything after it.
        var random = new Random(seed);
        var (screens, errors, clicks) = (new SortedSet<string>(), new List<string>(), new Dictionary<string, int>());
        var (frames, now) = (0L, PlayOptions.UsualTime);
        try
        {
            while (frames < minutes * framesPerMinute)
            {
                var left = minutes * framesPerMinute - frames;
                // A launch lasts 2 to 9 minutes, cut to what is left.
                var length = Math.Min(left, random.Next(2, 10) * framesPerMinute);
                // With the sign-up below, seed 1 has neither ads nor an account, 2 an account, 3
                // ads and 6 both.
                var options = new PlayOptions { Folder = folder.Path, Seed = random.Next(), Time = now, Ads = seed % 3 == 0 };
                Playthrough.Run(options, game =>
                {
                    var monkey = new Monkey(game, random, screens, clicks);
                    if (frames == 0 && seed % 2 == 0)
                        game.SignUp();
                    monkey.PlayFor(length);
                    if (length == left)
                        monkey.FindTheTitle();
                    else if (random.Next(2) == 0)
                        game.Kill();
                    frames += Time.Frame;
                    // The next launch starts 0 to 46 hours later, as 2 * 23 is the most.
                    now = game.Clock.GetUtcNow().AddHours(random.Next(3) * random.Next(24));
                });
                if (Directory.EnumerateFiles(folder.Path, "*.unreadable*").Any())
                    errors.Add("A save could not be read back.");
            }
        }
        catch (Exception error)
        {
            // An exception ends this seed's launches, but the report is still printed.
            errors.Add(error.GetType().Name == nameof(DeadEndException) ? error.Message : error.ToString());
        }

        Report.Line(new { seed, frames, screens, errors });
        return errors.Count == 0;
    }
}
