using System.Net;

namespace Dolvane.Online.Store;

/// <summary>A request that the store refused (a 4xx status, nothing changed) or could not answer (503).</summary>
public sealed class StoreException(HttpStatusCode status, string reason, Exception? cause = null) : Exception(reason, cause)
{
    public HttpStatusCode Status { get; } = status;

    /// <summary>What stood in the way on this machine's league file, for a store inside the game; null otherwise.</summary>
    public LeagueFileProblem? FileProblem { get; init; }

    /// <summary>The file holds what no store could have written; the same request fails every time.</summary>
    internal bool IsDamage { get; init; }

    /// <summary>What the store refused for a reason that the player can act on; null for any other failure.</summary>
    public StoreRefusal? Refusal => StoreReasons.Of(Status, Message);

    internal static StoreException Damaged(string reason) =>
        new(HttpStatusCode.ServiceUnavailable, reason) { IsDamage = true };

    internal static StoreException Unavailable(Exception cause) => new(HttpStatusCode.ServiceUnavailable, cause.Message, cause);
}
