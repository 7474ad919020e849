using System.CommandLine;

namespace Dolvane.Playtest;

/// <summary>Measures what the game costs to run.</summary>
sealed class BenchVerb : IVerb
{
    public Command Build()
    {
        var command = new Command("bench", "Measures the speed and the allocations of open play.");
        command.SetAction(_ => Playthrough.RunHere(new PlayOptions(), game => Report.Line(OpenPlayBench.Measure(game))));
        return command;
    }
}
