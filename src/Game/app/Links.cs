namespace Dolvane.Game.App;

/// <summary>Hands web addresses to the host's browser.</summary>
public static class Links
{
    public static event Action<Uri>? Opening;

    /// <summary>Opens an http or https address. Anything else, an empty setting included, is logged and skipped.</summary>
    public static void Open(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
            Opening?.Invoke(link);
        else
            Log.Warning($"Not opening the link \"{address}\": it is no web address.");
    }
}
