/*
 * Starts the real game as a child process with neither a sound card nor a sound server to be
 * found, then checks that its log says once that it runs without sound and that nothing about ALSA
 * reaches the terminal. A virtual X display is started first, and environment variables point the
 * child at it. The test polls the log until the line appears, kills the game, and only then
 * collects the two streams. The attribute skips the test off Linux or where no Xvfb is found.
 */
using System.Diagnostics;
using Dolvane.Desktop.Setup;

namespace Dolvane.Tests.Desktop;

public sealed class SoundOutputTests
{
    /// <summary>
    /// ALSA with an empty configuration knows no card, as on a machine without one, and the sound server is out of reach,
    /// so that the sound library ends its search in ALSA, which tells each failed step.
    /// </summary>
    [NeedsVirtualDisplayFact]
    public async Task WithoutASoundCardTheGameSaysWhyInItsLogAloneAndNothingOnTheTerminal()
    {
        // Declared first and so disposed last, when the game and the display that use the folder
        // are gone.
        using var folder = new TempFolder();
        var configuration = Path.Combine(folder.Path, "alsa.conf");
        File.WriteAllText(configuration, "");
        using var display = await VirtualDisplay.StartAsync();

        var start = ChildProcess.Game("--data-folder", folder.Path);
        (start.RedirectStandardError, start.RedirectStandardOutput) = (true, true);
        // With this variable inherited, the game could open on the developer's own Wayland session
        // instead of the virtual display.
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["ALSA_CONFIG_PATH"] = configuration;
        start.Environment["PULSE_SERVER"] = $"unix:{Path.Combine(folder.Path, "no-server")}";
        using var program = Process.Start(start)!;
        // Both reads start before the wait, so a full pipe cannot block the game. They complete
        // only when the pipes close, which is why they are awaited after the kill.
        var (errors, output) = (program.StandardError.ReadToEndAsync(), program.StandardOutput.ReadToEndAsync());

        var log = Path.Combine(folder.Path, DataFolder.LogName);
        string[] silent = [];
        // A game that never writes the line ends the loop by exiting or after about 60 seconds;
        // the array is then empty and Assert.Single fails instead of the test hanging.
        for (var patience = Stopwatch.StartNew(); silent.Length == 0 && !program.HasExited && patience.Elapsed.TotalSeconds < 60;)
        {
            await Task.Delay(200);
            silent = File.Exists(log) ? [.. File.ReadLines(log).Where(line => line.Contains("Running without sound", StringComparison.Ordinal))] : [];
        }
        // A surviving child of the game could hold the inherited pipes open and keep both reads
        // from ending.
        program.Kill(entireProcessTree: true);
        await program.WaitForExitAsync();

        Assert.Single(silent);
        Assert.DoesNotContain("ALSA", await errors + await output, StringComparison.Ordinal);
    }

    sealed class NeedsVirtualDisplayFactAttribute : FactAttribute
    {
        public NeedsVirtualDisplayFactAttribute()
        {
            if (!OperatingSystem.IsLinux())
                Skip = "the game reaches ALSA on Linux alone";
            else if (VirtualDisplay.Server is null)
                Skip = "Xvfb is not installed";
        }
    }

    /// <summary>An X server of its own, on a display number that it picks itself.</summary>
    sealed class VirtualDisplay(Process server, string name) : IDisposable
    {
        /// <summary>
        /// Null when neither path exists. StartAsync relies on the attribute having ruled that out.
        /// </summary>
        public static string? Server => new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);

        public string Name => name;

        public static async Task<VirtualDisplay> StartAsync()
        {
            var start = new ProcessStartInfo(Server!, ["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "800x1400x24"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            var server = Process.Start(start)!;
            _ = server.StandardError.ReadToEndAsync();
            // Xvfb writes the number once it is ready for clients, so this line is also the signal
            // to go on. After 30 seconds without it a TimeoutException ends the test.
            var number = await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
            return new VirtualDisplay(server, $":{number}");
        }

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
