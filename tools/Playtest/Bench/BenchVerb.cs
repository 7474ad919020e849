/*
 * Pairs each measurement's name with the method that takes it; the bench command offers those
 * names as choices, looks the method up by name and passes the object it returns to Report.Line.
 */
using System.CommandLine;

namespace Dolvane.Playtest;

/// <summary>Measures what the game costs to run. Each measurement has a process to itself.</summary>
sealed class BenchVerb : IVerb
{
    static readonly Dictionary<string, Func<GameDriver, object>> Measurements = new()
    {
        ["play"] = OpenPlayBench.Measure,
        ["start"] = WindowBench.Start,
        ["frames"] = WindowBench.Frames,
        ["uniforms"] = WindowBench.Uniforms,
        ["switches"] = WindowBench.Switches,
        ["memory"] = WindowBench.Memory,
        ["gacha"] = GachaBench.Measure,
        ["relay"] = RelayBench.Measure,
    };

    public Command Build()
    {
        var only = new OnlyOption("All but play and relay need a display.", Measurements.Keys);
        var command = new Command("bench", "Measures open play without and with a window, a cold start, the gacha, memory, and the one-on-one relay.")
        {
            only.Option,
        };
        // One at a time, since measurements running side by side would compete for the processor
        // and distort each other's times.
        command.SetAction(flags => only.Run(flags, ["bench"], atOnce: 1, name =>
            Playthrough.RunHere(new PlayOptions(), game => Report.Line(Measurements[name](game)))));
        return command;
    }
}
