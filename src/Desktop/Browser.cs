using System.ComponentModel;
using System.Diagnostics;

namespace Dolvane.Desktop;

/// <summary>Opens a web address in the player's browser. The address is an argument, never part of a shell command.</summary>
static class Browser
{
    public static void Open(Uri address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Could not open a browser: {error.Message}");
        }
    }
}
