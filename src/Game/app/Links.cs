using System.Collections.Concurrent;

namespace Dolvane.Game.App;

/// <summary>Hands web addresses to the host's browser, and tells the player when that cannot be done.</summary>
public static class Links
{
    public const string NotSet = "このページはまだ\n準備中です";
    public const string CouldNotOpen = "このパソコンには\nページを開くブラウザが\n見つかりませんでした";

    static readonly ConcurrentQueue<Uri> Failures = new();

    /// <summary>The host's browser; none when it has no way of opening a link.</summary>
    public static event Action<Uri>? Opening;

    /// <summary>
    /// Opens an http or https address. Anything else, an empty setting included, is logged, and the player is told that
    /// the page is not ready; without a browser, that it could not be opened.
    /// </summary>
    public static void Open(string? address)
    {
        if (!TryParse(address, out var link))
        {
            Log.Warning($"Not opening the link \"{address}\": it is no web address.");
            Tell(NotSet);
        }
        else if (Opening is null)
        {
            Log.Warning($"Not opening the link \"{address}\": there is no browser.");
            Tell(CouldNotOpen);
        }
        else
        {
            Opening(link);
        }
    }

    /// <summary>Whether a setting holds a page that <see cref="Open"/> would open: an http or https address.</summary>
    public static bool IsWebAddress(string? address) => TryParse(address, out _);

    static bool TryParse(string? address, out Uri link) =>
        Uri.TryCreate(address, UriKind.Absolute, out link!) && link.Scheme is ("http" or "https");

    /// <summary>From the host, on any thread: the browser could not be started. The player hears of it in the next frame.</summary>
    public static void Failed(Uri link) => Failures.Enqueue(link);

    /// <summary>Tells the player once of whatever failed since the last frame.</summary>
    internal static void TellFailures()
    {
        var hasFailed = false;
        while (Failures.TryDequeue(out var link))
        {
            Log.Warning($"The browser did not open {link}.");
            hasFailed = true;
        }
        if (hasFailed)
            Tell(CouldNotOpen);
    }

    /// <summary>In the message dialog, or as a passing note while another message is up.</summary>
    static void Tell(string text)
    {
        if (DM.Existing is { } dialog && !dialog.Panel.IsShown)
            dialog.Tell(text);
        else
            ToastManager.Existing?.ShowToast(text);
    }
}
