namespace Dolvane.Playtest.Hostile;

/// <summary>
/// One attack of the <c>hostile</c> verb. Every class that implements this is run, in the order of its name, so adding an
/// attack takes nothing but its own file.
/// </summary>
public interface IHostileAttack
{
    /// <summary>The attack's name on the command line and in its report.</summary>
    string Name { get; }

    /// <param name="isShort">Fewer attempts and shorter waits, for a quick check.</param>
    Task<HostileFinding> RunAsync(HostileServer server, bool isShort);
}

/// <summary>What an attack tried and how much of it the server took.</summary>
/// <param name="Holds">The server behaved as it must: it refused the forgery, or it kept serving through the flood.</param>
/// <param name="Details">Anything more that the report is to show.</param>
public sealed record HostileFinding(string Tried, int Attempts, int Accepted, bool Holds, object? Details = null);
