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
    };

    public Command Build()
    {
        var only = new Option<string[]>("--only")
        {
            Description = "All but play need a display.",
            AllowMultipleArgumentsPerToken = true,
        };
        only.AcceptOnlyFromAmong([.. Measurements.Keys]);
        var command = new Command("bench", "Measures open play without and with a window, a cold start, and memory.") { only };
        command.SetAction(flags =>
        {
            string[] names = flags.GetValue(only) is [_, ..] chosen ? chosen : [.. Measurements.Keys];
            if (names is not [var name])
                return ChildProcess.RunAll(names.Select(each => new[] { "bench", "--only", each }), atOnce: 1) ? 0 : 1;

            Playthrough.RunHere(new PlayOptions(), game => Report.Line(Measurements[name](game)));
            return 0;
        });
        return command;
    }
}
