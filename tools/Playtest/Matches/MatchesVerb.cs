/*
 * Turns a seed and a count into a run of consecutive matches and an exit code, 0 for success and 1
 * for failure. With exactly one seed, Play runs the match in this process, judges it and reports
 * it as JSON. With any other count, PlayAll hands the argument lists to child processes; each
 * names one seed and no count, so a child takes the Play path and starts no children itself.
 * PlayAll reads the reports back, so its property names must match what Play's report is written
 * with.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Dolvane.Game.Data;
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Playtest;

/// <summary>
/// Plays three-minute matches without a window, each in a process of its own so that a seed always gives one result.
/// </summary>
sealed class MatchesVerb : IVerb
{
    /// <summary>
    /// In seconds; a match passes at exactly this figure and fails above it.
    /// </summary>
    const float LongestStall = 15;

    /// <summary>How far below the ground a player's feet may go, as the solver lets a body sink a little.</summary>
    const float LowestFeet = -0.05f;

    public Command Build()
    {
        var count = new Option<int>("--count") { Description = "How many matches.", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { Description = "The first match's seed.", DefaultValueFactory = _ => 1 };
        var home =
            new Option<AiStrength?>("--home") { Description = "The near side's strength; all five in turn when left out." };
        var away = new Option<AiStrength?>("--away") { Description = "The far side's strength; all five in turn when left out." };
        var keys = new Option<bool>("--keys") { Description = "Lets a script play the near side by keyboard." };

        var command = new Command("matches", "Plays computer matches and reports each one.") { count, seed, home, away, keys };
        command.SetAction(flags =>
        {
            var seeds = Enumerable.Range(flags.GetValue(seed), flags.GetValue(count)).ToList();
            if (seeds is not [var only])
                return PlayAll(seeds.Select(ArgumentsFor)) ? 0 : 1;
            return Play(only, flags.GetValue(keys) ? null : HomeOf(only), AwayOf(only)) ? 0 : 1;

            // The far side changes only every fifth seed, so seeds 0 to 24 cover all 25 pairings.
            // Seed 7 gives 7 % 5 = 2 near and 7 / 5 = 1 far.
            AiStrength HomeOf(int each) => flags.GetValue(home) ?? InTurn(each);
            AiStrength AwayOf(int each) => flags.GetValue(away) ?? InTurn(each / 5);
            string[] ArgumentsFor(int each) =>
            [
                "matches", "--seed", each.ToString(CultureInfo.InvariantCulture),
                "--home", $"{HomeOf(each)}", "--away", $"{AwayOf(each)}", "--keys", $"{flags.GetValue(keys)}",
            ];
        });
        return command;
    }

    /// <summary>Plays each match in a process of its own, and then reports the worst of their bodies' figures.</summary>
    static bool PlayAll(IEnumerable<string[]> argumentLists)
    {
        var (played, lowestFeet, closest) = (0, float.MaxValue, (float?)null);
        var gate = new Lock();
        var isWell = ChildProcess.RunAll(argumentLists, Math.Max(1, Environment.ProcessorCount / 2), line =>
        {
            if (!line.StartsWith('{'))
                return;

            using var finding = JsonDocument.Parse(line);
            var root = finding.RootElement;
            // Guards the three totals together, should lines from several children arrive at once.
            lock (gate)
            {
                played++;
                lowestFeet = Math.Min(lowestFeet, root.GetProperty("lowestFeet").GetSingle());
                // The figure is null when no set piece was measured; such a match leaves the
                // minimum alone.
                if (root.GetProperty("closestAtSetPiece") is { ValueKind: JsonValueKind.Number } apart)
                    closest = Math.Min(closest ?? float.MaxValue, apart.GetSingle());
            }
        });
        Report.Line(new { played, lowestFeet, closestAtSetPiece = closest });
        return isWell;
    }

    /// <summary>
    /// Taking the remainder before Abs keeps even the lowest int from overflowing: -7 gives -2,
    /// then 2.
    /// </summary>
    static AiStrength InTurn(int number) => (AiStrength)Math.Abs(number % 5);

    static bool Play(int seed, AiStrength? home, AiStrength away)
    {
        using var game = new GameDriver(new PlayOptions { Seed = seed });
        var court = Math.Abs(seed % StageListManager.GetStageNum());
        new MatchSetup { Home = home, Away = away, Court = court, HomeKicksOff = seed % 2 == 1 }.Start(game);
        var match = new MatchWatcher(game).PlayToTheEnd(home is null ? new KeyboardPlayer(game).Play : null);
        Report.Line(new
        {
            seed,
            home = home?.ToString() ?? "keys",
            away = away.ToString(),
            match.Finished,
            match.HomeGoals,
            match.AwayGoals,
            match.Shots,
            match.Passes,
            match.SetPieces,
            match.LongestStallSeconds,
            match.LowestFeet,
            match.ClosestAtSetPiece,
        });
        // Comparing null with <= yields false, so the negation lets a match without a measured set
        // piece pass. A distance equal to the body size fails.
        return match.Finished && match.LongestStallSeconds <= LongestStall
            && match.LowestFeet > LowestFeet && !(match.ClosestAtSetPiece <= CharacterScript.charaBodySize);
    }
}
