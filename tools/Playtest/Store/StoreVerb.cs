/*
 * Builds the command that runs the load in a temporary folder and prints a line for each timing,
 * then for each answer's size, then for the lost updates.
 */
using System.CommandLine;

namespace Dolvane.Playtest;

/// <summary>Times the served store under load, and fails when an update was lost.</summary>
sealed class StoreVerb : IVerb
{
    public Command Build()
    {
        var teams = new Option<int>("--teams") { Description = "The teams to fill it with.", DefaultValueFactory = _ => 100_000 };
        var command = new Command("store", "Fills a served store and times each request under sixteen clients.") { teams };
        command.SetAction(async flags =>
        {
            using var folder = new TempFolder();
            // A negative number of teams counts as zero.
            var (timings, wire, lostUpdates) = await StoreLoad.RunAsync(folder.Path, Math.Max(0, flags.GetValue(teams)));
            foreach (var timing in timings)
                Report.Line(timing);
            foreach (var answer in wire)
                Report.Line(answer);
            Report.Line(new { lostUpdates });
            // Slow timings do not fail the run; a single lost update does.
            return lostUpdates == 0 ? 0 : 1;
        });
        return command;
    }
}
