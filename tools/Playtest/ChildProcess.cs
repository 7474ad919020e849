using System.Collections.Concurrent;
using System.Diagnostics;

namespace Dolvane.Playtest;

/// <summary>Starts another Playtest, or the game itself, as a process of its own.</summary>
public static class ChildProcess
{
    public static ProcessStartInfo Playtest(params string[] arguments) => Of(typeof(ChildProcess), arguments);

    public static ProcessStartInfo Game(params string[] arguments) => Of(typeof(Desktop.StartupException), arguments);

    /// <summary>
    /// Runs one Playtest for each argument list, several at once, passing their output on. True when all succeed.
    /// </summary>
    /// <param name="onLine">Also hears each line of their output, on any thread.</param>
    public static bool RunAll(IEnumerable<string[]> argumentLists, int atOnce, Action<string>? onLine = null)
    {
        var failures = 0;
        Parallel.ForEach(
            Partitioner.Create(argumentLists, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = atOnce },
            arguments =>
            {
                var start = Playtest(arguments);
                start.RedirectStandardOutput = onLine is not null;
                using var child = Process.Start(start)!;
                if (onLine is not null)
                {
                    while (child.StandardOutput.ReadLine() is { } line)
                    {
                        Console.WriteLine(line);
                        onLine(line);
                    }
                }
                child.WaitForExit();
                if (child.ExitCode == 0)
                    return;

                Console.Error.WriteLine($"Failed: {string.Join(' ', arguments)}");
                Interlocked.Increment(ref failures);
            });
        return failures == 0;
    }

    static ProcessStartInfo Of(Type program, string[] arguments) =>
        new(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [program.Assembly.Location, .. arguments]);
}
