using System.Globalization;
using System.Text;

namespace Dolvane.Desktop.Setup;

/// <summary>
/// The log, line by line. A line that the disk refuses, full as it may be, waits with the others that it refused, and all
/// are written before the next line once the disk takes one again, or when the log is closed: what happened while the
/// disk was full is then still told.
/// </summary>
/// <param name="file">Written as it is, without a buffer of its own, so that a line is written whole or tried again.</param>
/// <param name="largest">A fault in every frame must not fill the disk: no line is written once the log is this long.</param>
public sealed class LogFile(Stream file, long largest) : IDisposable
{
    /// <summary>More than a burst of failures says; of a longer one, the first lines are left out, and counted.</summary>
    public const int MostWaiting = 200;

    readonly Queue<string> waiting = new();
    int leftOut;

    public void WriteLine(string line)
    {
        waiting.Enqueue(line);
        if (waiting.Count > MostWaiting)
        {
            waiting.Dequeue();
            leftOut++;
        }
        WriteWaiting();
    }

    public void Dispose()
    {
        WriteWaiting();
        file.Dispose();
    }

    void WriteWaiting()
    {
        try
        {
            if (leftOut > 0)
            {
                Write(string.Create(CultureInfo.InvariantCulture, $"({leftOut} lines that the disk refused are left out)"));
                leftOut = 0;
            }
            while (waiting.TryPeek(out var next))
            {
                Write(next);
                waiting.Dequeue();
            }
        }
        catch (IOException)
        {
            // With the disk full there is nowhere to say so, until it has room again.
        }
    }

    void Write(string line)
    {
        if (file.Length < largest)
            file.Write(Encoding.UTF8.GetBytes(line + Environment.NewLine));
    }
}
