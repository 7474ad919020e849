using System.Globalization;

namespace Dolvane.Playtest.Hostile;

/// <summary>Samples the server process's threads and resident memory once a second, as the system tells them.</summary>
sealed class ServerWatch(int processId)
{
    static readonly char[] Blanks = [' ', '\t'];

    public int MostThreads { get; private set; }
    public double MostMegabytes { get; private set; }
    public double FirstMegabytes { get; private set; }

    public async Task RunAsync(CancellationToken ending)
    {
        while (!ending.IsCancellationRequested)
        {
            Sample();
            try
            {
                await Task.Delay(1000, ending);
            }
            catch (OperationCanceledException)
            {
                break;
            }
        }
    }

    void Sample()
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines($"/proc/{processId}/status");
        }
        catch (IOException)
        {
            return;
        }
        foreach (var line in lines)
        {
            var parts = line.Split(Blanks, StringSplitOptions.RemoveEmptyEntries);
            if (parts is ["Threads:", var threads] && int.TryParse(threads, CultureInfo.InvariantCulture, out var count))
                MostThreads = Math.Max(MostThreads, count);
            if (parts is ["VmRSS:", var kilobytes, "kB"] && long.TryParse(kilobytes, CultureInfo.InvariantCulture, out var size))
            {
                var megabytes = Math.Round(size / 1024.0, 1);
                if (FirstMegabytes == 0)
                    FirstMegabytes = megabytes;
                MostMegabytes = Math.Max(MostMegabytes, megabytes);
            }
        }
    }
}
