using System.CommandLine;

namespace Dolvane.Playtest;

/// <summary>
/// Lets a verb do some of its parts, chosen by name. One part runs in this process; several, or all when none is chosen,
/// run each in a process of its own.
/// </summary>
sealed class OnlyOption
{
    readonly string[] names;

    public OnlyOption(string description, IEnumerable<string> names)
    {
        this.names = [.. names];
        Option = new Option<string[]>("--only") { Description = description, AllowMultipleArgumentsPerToken = true };
        Option.AcceptOnlyFromAmong(this.names);
    }

    public Option<string[]> Option { get; }

    /// <param name="verb">The arguments that ask for the verb again, to which each child adds its part.</param>
    /// <returns>The exit code.</returns>
    public int Run(ParseResult flags, string[] verb, int atOnce, Action<string> runOne)
    {
        string[] chosen = flags.GetValue(Option) is [_, ..] some ? some : names;
        if (chosen is not [var name])
            return ChildProcess.RunAll(chosen.Select(each => (string[])[.. verb, "--only", each]), atOnce) ? 0 : 1;

        runOne(name);
        return 0;
    }
}
