using System.CommandLine;

namespace Dolvane.Playtest;

/// <summary>One thing that Playtest can do. Every class that implements this is offered on the command line.</summary>
public interface IVerb
{
    Command Build();
}
