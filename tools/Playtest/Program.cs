using System.CommandLine;

namespace Dolvane.Playtest;

/// <summary>Plays the real game without a person. Exits non-zero on a logged fault, missing content or a dead end.</summary>
static class Program
{
    static int Main(string[] arguments)
    {
        var root = new RootCommand("Plays Dolvane without a person, and prints what it finds as JSON lines.");
        foreach (var verb in Plugins.Of<IVerb>())
            root.Subcommands.Add(verb.Build());
        return root.Parse(arguments).Invoke();
    }
}
