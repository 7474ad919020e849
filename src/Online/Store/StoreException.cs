using System.Net;

namespace Dolvane.Online.Store;

/// <summary>A request that the store refused (a 4xx status, nothing changed) or could not answer (503).</summary>
public sealed class StoreException(HttpStatusCode status, string reason, Exception? cause = null) : Exception(reason, cause)
{
    public HttpStatusCode Status { get; } = status;

    internal static StoreException Unavailable(Exception cause) => new(HttpStatusCode.ServiceUnavailable, cause.Message, cause);
}
