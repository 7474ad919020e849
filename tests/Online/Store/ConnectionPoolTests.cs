/*
 * Checks that an ObjectStore read by many threads at once keeps only a bounded number of files
 * open, by counting this process's own file descriptors that lead into the store's folder.
 */
using Dolvane.Online.Store;

namespace Dolvane.Tests.Online.Store;

public sealed class ConnectionPoolTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dolvane-pool");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ManyReadersAtOnceShareABoundedNumberOfOpenFiles()
    {
        // Open files are counted in /proc.
        if (!OperatingSystem.IsLinux())
            return;
        using var store = new ObjectStore(folder.FullName, TimeProvider.System);
        store.Execute(new SyncTime());

        // Four times as many threads as the store has readers, released together so that they
        // compete for connections.
        var start = new Barrier(4 * ObjectStore.Readers);
        var readers = Enumerable.Range(0, start.ParticipantCount).Select(_ => new Thread(() =>
        {
            start.SignalAndWait();
            for (var read = 0; read < 100; read++)
                store.Execute(new FindLeagueRivals([0, 8, 16, 24, 32, 40], []));
        })).ToList();
        readers.ForEach(thread => thread.Start());
        readers.ForEach(thread => thread.Join());

        // Each connection holds the file, its log and its shared memory, and idle ones are kept for the next readers.
        Assert.InRange(OpenFilesIn(folder), 1, 3 * (ObjectStore.Readers + 1));
    }

    /// <summary>
    /// Counts the descriptors whose link leads into the folder, whichever file of the store it is.
    /// </summary>
    static int OpenFilesIn(DirectoryInfo folder) => Directory.GetFiles("/proc/self/fd").Count(link =>
    {
        try
        {
            return new FileInfo(link).LinkTarget?.StartsWith(folder.FullName, StringComparison.Ordinal) == true;
        }
        catch (IOException)
        {
            // A descriptor may be closed between the listing and the look at its link, and is then
            // not counted.
            return false;
        }
    });
}
