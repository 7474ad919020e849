using System.Diagnostics;
using Dolvane.Online.Store;
using Dolvane.Playtest.Saves;

namespace Dolvane.Playtest.Hostile;

/// <summary>
/// Starts servers of their own on a league whose key is no key: a pipe, a folder, an empty file, or one that others may
/// read. Each must refuse at once, naming the key, or start with the key kept to its owner; and each must end when asked.
/// </summary>
sealed class KeyFiles : IHostileAttack
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public string Name => "key-files";

    /// <summary>What is put in the key's place, and whether the server must start on it.</summary>
    /// <param name="IsFirstStart">The key is damaged before the league's first start, as one cut short leaves it.</param>
    sealed record Case(string Name, Action<string> Damage, bool Starts, bool IsFirstStart = false);

    static readonly Case[] Cases =
    [
        new("a pipe", key => { File.Delete(key); OddEntries.Pipe(key); }, Starts: false),
        new("a folder", key => { File.Delete(key); Directory.CreateDirectory(key); }, Starts: false),
        new("empty, beside a league sealed under it", key => File.WriteAllText(key, ""), Starts: false),
        new("empty, as a first start cut short left it", key => File.WriteAllText(key, ""), Starts: true, IsFirstStart: true),
        new("readable by others", key =>
        {
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(key, OddEntries.Open);
        }, Starts: true),
    ];

    public async Task<HostileFinding> RunAsync(HostileServer server, bool isShort)
    {
        if (!OperatingSystem.IsLinux())
            return new("keys that are no keys", 0, 0, true, new { skipped = "only where pipes and modes are" });

        var results = new List<object>();
        var unsound = 0;
        foreach (var damage in Cases)
        {
            using var folder = new TempFolder();
            var key = Path.Combine(folder.Path, ObjectStore.KeyFileName);

            // A league that has sealed its key's fingerprint, as a served one has.
            if (!damage.IsFirstStart)
            {
                var first = await StartAsync(folder.Path);
                await EndAsync(first.Process);
                first.Process.Dispose();
            }
            damage.Damage(key);

            var found = await StartAsync(folder.Path);
            var served = found.Started && await ServesAsync(found.Address!);
            var (ended, endSeconds) = found.Started ? await EndAsync(found.Process) : (true, 0.0);
            var ownerOnly = damage.Starts && !OperatingSystem.IsWindows() && (File.GetUnixFileMode(key) & ~(UnixFileMode.UserRead | UnixFileMode.UserWrite)) == 0;
            var named = found.Said.Contains(key, StringComparison.Ordinal);
            var isSound = found.Answered && ended && (damage.Starts ? served && ownerOnly : !found.Started && named);
            unsound += isSound ? 0 : 1;
            results.Add(new
            {
                key = damage.Name,
                started = found.Started,
                honestPlayerServed = found.Started ? served : (bool?)null,
                answeredSeconds = Math.Round(found.Seconds, 1),
                told = found.Started ? null : found.Said.Split('\n').FirstOrDefault(line => line.Contains(key, StringComparison.Ordinal)),
                keptToOwner = damage.Starts ? ownerOnly : (bool?)null,
                endedWhenAsked = ended,
                endSeconds = Math.Round(endSeconds, 1),
                sound = isSound,
            });
            found.Process.Dispose();
        }
        return new("servers started on a key that is a pipe, a folder, empty, or readable by others", Cases.Length, unsound,
            unsound == 0, results);
    }

    /// <summary>
    /// Starts the server and waits until it listens or ends; one that does neither in time is ended by force.
    /// </summary>
    internal static async Task<(Process Process, bool Started, bool Answered, double Seconds, string Said, Uri? Address)> StartAsync(
        string folder, params string[] options)
    {
        var process = Process.Start(HostileServer.ProgramStart(folder, options))!;
        var timer = Stopwatch.StartNew();
        var said = process.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            var first = await process.StandardOutput.ReadLineAsync(patience.Token);
            _ = process.StandardOutput.ReadToEndAsync();
            if (first is not null)
                return (process, true, true, timer.Elapsed.TotalSeconds, "", new Uri(first.Split(' ')[^1]));
            await process.WaitForExitAsync();
            return (process, false, true, timer.Elapsed.TotalSeconds, await said, null);
        }
        catch (OperationCanceledException)
        {
            // Deaf: neither listening nor refusing.
            var (ended, _) = await EndAsync(process);
            return (process, false, false, timer.Elapsed.TotalSeconds, ended ? await said : "", null);
        }
    }

    /// <summary>Whether an honest game is answered by the server that started.</summary>
    static async Task<bool> ServesAsync(Uri address)
    {
        using var store = new HttpStore(address, AccessKeys.None);
        try
        {
            await store.SendAsync(new SyncTime());
            return true;
        }
        catch (StoreException)
        {
            return false;
        }
    }

    /// <summary>Asks the server to end as a host's service manager does; one that does not is ended by force.</summary>
    internal static async Task<(bool Ended, double Seconds)> EndAsync(Process process)
    {
        var timer = Stopwatch.StartNew();
        if (process.HasExited)
            return (true, 0);
        Ask(process);
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            await process.WaitForExitAsync(patience.Token);
            return (true, timer.Elapsed.TotalSeconds);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            return (false, timer.Elapsed.TotalSeconds);
        }
    }

    static void Ask(Process process)
    {
        using var signal = Process.Start(new ProcessStartInfo("kill", ["-TERM", $"{process.Id}"]))!;
        signal.WaitForExit();
    }
}
