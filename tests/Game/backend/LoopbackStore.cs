/*
 * Serves an ObjectStore over plain HTTP on a free loopback port, one request to a connection.
 * ServeAsync accepts connections and leaves each to AnswerAsync, which reads the request, has
 * Answer run it on the store and writes the reply. Twist may replace an answer after the store has
 * acted. Connections are answered side by side, so access to the store is locked here.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Dolvane.Online.Store;

namespace Dolvane.Tests.Game.Backend;

/// <summary>
/// A store's server on loopback that answers as the given store would, or as <see cref="Twist"/> has it: as a stranger's
/// server may, whose answers a game cannot trust.
/// </summary>
public sealed class LoopbackStore : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, so servers of several tests don't collide; Address
    /// reads the chosen port back.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly ObjectStore store;

    public LoopbackStore(ObjectStore store)
    {
        this.store = store;
        // Must come before Address is read, since the real port is known only once the listener
        // has started.
        listener.Start();
        _ = ServeAsync();
    }

    public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");

    /// <summary>
    /// By the request's name and the store's own answer, what to answer in its place; null leaves the store's answer. Read
    /// on the server's threads.
    /// </summary>
    public volatile Func<string, object?, Reply?> Twist = (_, _) => null;

    public void Dispose()
    {
        // Either step ends the pending accept with an exception that ServeAsync takes as its end.
        // Connections already being answered aren't waited for.
        stop.Cancel();
        listener.Stop();
    }

    /// <summary>The store's answer written as the wire carries it, for a twist to change.</summary>
    public static string Json(object? answer) => JsonSerializer.Serialize(answer, StoreWire.Json);

    async Task ServeAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Not awaited, so that a slow request doesn't keep the next connection waiting.
                _ = AnswerAsync(client);
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    async Task AnswerAsync(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        try
        {
            var (name, body) = await ReadAsync(stream);
            var reply = Answer(name, body);
            // Encoded before the head is written, because Content-Length counts bytes: "戻る" is two
            // characters but six bytes.
            var content = Encoding.UTF8.GetBytes(reply.Body);
            var head = $"HTTP/1.1 {reply.Status} X\r\nContent-Type: {reply.ContentType}\r\n"
                + $"Content-Length: {content.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(content);
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
        }
    }

    Reply Answer(string name, string body)
    {
        // The name from the path chooses the type that the body is read as.
        var request = (StoreRequest)JsonSerializer.Deserialize(body, StoreWire.RequestTypes[name], StoreWire.Json)!;
        object? answer;
        try
        {
            lock (store)
                answer = store.Execute(request);
        }
        catch (StoreException refusal)
        {
            // A refusal goes out with its own status and as plain text, without passing through
            // Twist.
            return new Reply(refusal.Message, "text/plain", (int)refusal.Status);
        }
        return Twist(name, answer) ?? new Reply(Json(answer));
    }

    /// <summary>The request's name and its body, which a game sends in chunks or with its length.</summary>
    static async Task<(string Name, string Body)> ReadAsync(NetworkStream stream)
    {
        var received = new List<byte>();
        var buffer = new byte[4096];
        int end;
        // The head ends at the first empty line. A read may bring part of the body along, which is
        // kept in the list for below.
        while ((end = IndexOf(received, "\r\n\r\n", 0)) < 0)
            received.AddRange(buffer.AsSpan(0, await ReadSomeAsync(stream, buffer)));

        var lines = Encoding.ASCII.GetString([.. received[..end]]).Split("\r\n");
        // Gives -1 when no length was sent, which marks a chunked body; a length of 0 is a real
        // length and needs no further reading.
        var length = lines.Select(line => line.Split(':', 2)).Where(pair => pair.Length == 2
            && pair[0].Equals("Content-Length", StringComparison.OrdinalIgnoreCase)).Select(pair => int.Parse(pair[1]))
            .FirstOrDefault(-1);
        var body = received[(end + 4)..];
        while (length >= 0 ? body.Count < length : IndexOf(body, "0\r\n\r\n", 0) < 0)
            body.AddRange(buffer.AsSpan(0, await ReadSomeAsync(stream, buffer)));
        // The request's name is the last part of the path, so "POST /a/LogIn HTTP/1.1" gives
        // "LogIn".
        return (lines[0].Split(' ')[1].Split('/')[^1], Encoding.UTF8.GetString([.. length >= 0 ? body : Unchunk(body)]));
    }

    /// <summary>
    /// Joins the chunks, each a hexadecimal size line, that many bytes and a line end. In
    /// "5\r\nhello\r\n0\r\n\r\n" the first size line ends at 1, so "hello" is taken from 3 and the
    /// next chunk starts at 10, where size 0 ends the body.
    /// </summary>
    static List<byte> Unchunk(List<byte> chunked)
    {
        var body = new List<byte>();
        for (var at = 0; ;)
        {
            var lineEnd = IndexOf(chunked, "\r\n", at);
            var size = Convert.ToInt32(Encoding.ASCII.GetString([.. chunked[at..lineEnd]]).Split(';')[0], 16);
            if (size == 0)
                return body;
            body.AddRange(chunked[(lineEnd + 2)..(lineEnd + 2 + size)]);
            at = lineEnd + 2 + size + 2;
        }
    }

    /// <summary>
    /// A read of 0 bytes means that the other side has closed. Without the exception the loops in
    /// ReadAsync would turn forever; AnswerAsync catches it and drops the connection.
    /// </summary>
    static async Task<int> ReadSomeAsync(NetworkStream stream, byte[] buffer) =>
        await stream.ReadAsync(buffer) is > 0 and var count ? count : throw new IOException("The game hung up.");

    /// <summary>
    /// The first place at or after from where the text stands in full, or -1, which the loops in
    /// ReadAsync take as a sign to read on.
    /// </summary>
    static int IndexOf(List<byte> bytes, string text, int from)
    {
        var pattern = Encoding.ASCII.GetBytes(text);
        for (var i = from; i + pattern.Length <= bytes.Count; i++)
        {
            if (pattern.Index().All(pair => bytes[i + pair.Index] == pair.Item))
                return i;
        }
        return -1;
    }

    public sealed record Reply(string Body, string ContentType = "application/json; charset=utf-8", int Status = 200);
}
