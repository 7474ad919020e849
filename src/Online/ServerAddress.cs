namespace Dolvane.Online;

/// <summary>Finds a service of a server below the server's own address, which may have a path of its own.</summary>
static class ServerAddress
{
    /// <param name="path">Begins with a slash.</param>
    /// <param name="scheme">Another scheme, as a WebSocket needs; the server's when left out.</param>
    public static Uri Below(Uri server, string path, string? scheme = null)
    {
        var address = new UriBuilder(server) { Scheme = scheme ?? server.Scheme };
        address.Path = address.Path.TrimEnd('/') + path;
        return address.Uri;
    }
}
