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
            var opener = Process.Start(start);
            if (opener is null || OperatingSystem.IsWindows())
            {
                opener?.Dispose();
                return;
            }

            // The opener ends at once, and only its exit code tells that it found no browser.
            opener.EnableRaisingEvents = true;
            opener.Exited += (_, _) =>
            {
                if (opener.ExitCode != 0)
                    Links.Failed(address);
                opener.Dispose();
            };
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Could not open a browser: {error.Message}");
            Links.Failed(address);
        }
    }
}
