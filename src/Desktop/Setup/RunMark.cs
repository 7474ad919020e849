using System.Globalization;
using System.Text;
using Dolvane.Engine.Storage;

namespace Dolvane.Desktop.Setup;

/// <summary>
/// A small file in the data folder for as long as the game runs, which says when the run started and when it was last
/// seen running, and goes when the game closes. One found at a start is a run that ended with no chance to say so, killed
/// or crashed in a library: the log tells of it. It is written and read apart from everything that the game saves.
/// </summary>
public sealed class RunMark : IDisposable
{
    public const string FileName = "dolvane.running";

    /// <summary>How often the mark is written again, which is how closely it tells when a run that did not close ended.</summary>
    public static readonly TimeSpan Beat = TimeSpan.FromSeconds(10);

    const long LargestBytes = 1024;
    const string StartedKey = "started", SeenKey = "seen";

    readonly string path;
    readonly TimeProvider clock;
    readonly DateTimeOffset started;
    readonly Lock writing = new();
    readonly ITimer beat;
    bool isClosed;

    RunMark(string folder, TimeProvider clock)
    {
        (path, this.clock, started) = (Path.Combine(folder, FileName), clock, clock.GetLocalNow());
        Write();
        beat = clock.CreateTimer(_ => Write(), null, Beat, Beat);
        AppDomain.CurrentDomain.ProcessExit += OnExit;
    }

    /// <summary>
    /// Tells in the log of a mark that the last run left, and leaves this run's own. The folder must be held against a second
    /// copy of the game already, whose mark would otherwise count as one left behind.
    /// </summary>
    public static RunMark Begin(string folder, TimeProvider clock)
    {
        if (LeftBehind(Path.Combine(folder, FileName)) is { } told)
            Log.Warning(told);
        return new RunMark(folder, clock);
    }

    /// <summary>The game closes: the mark goes, and nothing is told at the next start.</summary>
    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= OnExit;
        beat.Dispose();
        lock (writing)
        {
            isClosed = true;
            try
            {
                File.Delete(path);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The mark of this run, {path}, cannot be removed: {error.Message}");
            }
        }
    }

    /// <summary>What to say of a mark at the name, which a run that did not close left there; null where there is none.</summary>
    static string? LeftBehind(string path)
    {
        byte[] bytes;
        try
        {
            var entry = DataFile.TypeOf(path);
            if (entry is (EntryType.Missing, false))
                return null;

            // Nothing could be moved over a folder in its place, when the mark is written again.
            if (entry is (EntryType.Folder, false))
                return $"{Unknown(path)}: it is a folder, set aside as {DataFile.MoveAside(path, "unreadable")}";
            bytes = DataFile.Read(path, LargestBytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"{Unknown(path)}: {error.Message}";
        }

        var said = Encoding.UTF8.GetString(bytes).Split('\n')
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0].Trim(), pair => pair[1].Trim());
        var (start, seen) = (TimeIn(said, StartedKey), TimeIn(said, SeenKey));
        return seen is { } last
            ? $"The last run of the game{(start is { } first ? $", started {first}," : "")} ended without closing, "
                + $"between {last} and {Beat.TotalSeconds:0} s later: it was killed, or crashed, and could not say so"
            : $"{Unknown(path)}: it no longer says";
    }

    static string Unknown(string path) => $"The last run of the game ended without closing, at a time that its mark {path} cannot tell";

    static string? TimeIn(Dictionary<string, string> said, string key) =>
        said.TryGetValue(key, out var text)
            && DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time.ToString("yyyy-MM-ddTHH:mm:sszzz", CultureInfo.InvariantCulture)
            : null;

    void Write()
    {
        var text = string.Create(CultureInfo.InvariantCulture,
            $"{StartedKey}={started:O}\n{SeenKey}={clock.GetLocalNow():O}\n");
        lock (writing)
        {
            if (isClosed)
                return;
            try
            {
                // Not synced: it is written again at every beat, and all that a power cut could cost is the last beat
                // or two, which is all that the mark would tell of a run that ended so anyway.
                DataFile.WriteWhole(path, Encoding.UTF8.GetBytes(text), durable: false);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The folder may be gone for a moment, or the disk full: the next beat tries again.
            }
        }
    }

    /// <summary>An end that the game told of itself, such as a refusal to start in a window.</summary>
    void OnExit(object? sender, EventArgs e) => Dispose();
}
