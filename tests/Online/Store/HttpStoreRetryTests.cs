/*
 * Checks when HttpStore sends a request again, when it must not, and how it takes compressed
 * answers. Each test puts a Front between the store and a real GameServer; the Front turns away as
 * many connections as it is told and passes the later ones on, counting connections and the bytes
 * that go back. The store knows only the Front's address, so what it does on a broken line shows
 * in those counts.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Dolvane.Online.Store;
using Dolvane.Server;

namespace Dolvane.Tests.Online.Store;

/// <summary>A real server behind a loopback listener of the test's own, which turns away the first connections as it is told.</summary>
public sealed class HttpStoreRetryTests : IAsyncLifetime
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dolvane-retry");
    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before the test runs.
    /// </summary>
    GameServer server = null!;

    public enum Turn
    {
        /// <summary>
        /// The port is bound but does not listen for a while, so connecting fails.
        /// </summary>
        Refuse,
        /// <summary>
        /// The connection is accepted and closed at once, before a request is read.
        /// </summary>
        Close,
        /// <summary>
        /// As Close, but the line ends with a reset.
        /// </summary>
        Reset,
    }

    public async Task InitializeAsync() => server = await GameServer.StartAsync(new ServerOptions(folder.FullName));

    public async Task DisposeAsync()
    {
        // The server keeps its files in the folder, so it has to end before the folder is deleted.
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(Turn.Refuse)]
    [InlineData(Turn.Close)]
    [InlineData(Turn.Reset)]
    public async Task ARequestThatNoServerHeardIsSentAgainUntilOneAnswers(Turn turn)
    {
        using var front = new Front(server.Address.Port, turn, turnedAway: 6);
        using var store = new HttpStore(front.Address, AccessKeys.None);
        var answer = await store.SendAsync(new SyncTime());
        Assert.NotNull(answer.Row);
        // Refused tries never reach the listener and are not counted, so one connection is enough
        // there. For the other turns six are turned away and the seventh is the first to reach the
        // server.
        Assert.True(front.Connections >= (turn == Turn.Refuse ? 1 : 7), $"{front.Connections} connections");
    }

    [Fact]
    public async Task AServerThatStaysClosedIsToldAsAFailureOnceTheRetriesRunOut()
    {
        using var front = new Front(server.Address.Port, Turn.Close, turnedAway: int.MaxValue);
        using var store = new HttpStore(front.Address, AccessKeys.None, TimeSpan.FromSeconds(1));
        var failure = await Assert.ThrowsAsync<StoreException>(() => store.SendAsync(new SyncTime()));
        // The front never answers here, so this status comes from the store itself.
        Assert.Equal(HttpStatusCode.ServiceUnavailable, failure.Status);
        // At least two connections show that it tried again; at most eight in the one second
        // allowed show that it pauses between tries.
        Assert.InRange(front.Connections, 2, 8);
    }

    [Theory]
    [InlineData("HTTP/1.1 503 Service Unavailable\r\nContent-Length: 4\r\nConnection: close\r\n\r\nbusy")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 400\r\nConnection: close\r\n\r\n{\"row\":")]
    public async Task ARequestThatWasAnsweredIsNotSentAgain(string answer)
    {
        // The first answer is a complete refusal. The second promises 400 bytes and breaks off
        // after 7. In both cases the request was heard and may have been carried out, so sending
        // it again could do its work twice. With an answer given, the turn plays no part.
        using var front = new Front(server.Address.Port, Turn.Close, turnedAway: int.MaxValue, answer);
        using var store = new HttpStore(front.Address, AccessKeys.None);
        await Assert.ThrowsAsync<StoreException>(() => store.SendAsync(new SyncTime()));
        Assert.Equal(1, front.Connections);
    }

    [Fact]
    public async Task TheGameHasItsLargerAnswersCompressed()
    {
        // Nothing is turned away: the front is here only to count the bytes that the server sends.
        using var front = new Front(server.Address.Port, Turn.Close, turnedAway: 0);
        using var store = new HttpStore(front.Address, AccessKeys.None);
        var rivals = await store.SendAsync(new FindLeagueRivals([], []));

        var plain = JsonSerializer.SerializeToUtf8Bytes(rivals, StoreWire.Json).Length;
        // The length makes sure that the sizes below are those of a full list and not of an empty
        // answer.
        Assert.Equal(47, rivals.Count);
        // The counted bytes include the response headers, and still have to be under a third of
        // the same list as plain JSON.
        Assert.True(front.BytesToClient * 3 < plain, $"{front.BytesToClient} bytes on the line for {plain}");
    }

    /// <summary>A small answer that inflates past what any store answers is refused at that bound, not inflated whole.</summary>
    [Fact]
    public async Task AnAnswerThatInflatesPastTheBoundIsRefused()
    {
        // An empty list, padded out to 8 MB: a valid answer, were it read to its end.
        using var bomb = new MemoryStream();
        // The compressing stream must be closed before the buffer is read, as closing writes its
        // last block; leaveOpen keeps the buffer usable after that.
        using (var compressing = new BrotliStream(bomb, CompressionLevel.Fastest, leaveOpen: true))
            compressing.Write(Encoding.ASCII.GetBytes("[" + new string(' ', 8 << 20) + "]"));
        // Content-Length is the compressed size, so the headers give no hint of the 8 MB to come.
        var head = "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Encoding: br\r\n" +
            $"Content-Length: {bomb.Length}\r\nConnection: close\r\n\r\n";
        using var front = new Front(server.Address.Port, Turn.Close, turnedAway: int.MaxValue, [.. Encoding.ASCII.GetBytes(head), .. bomb.ToArray()]);
        using var store = new HttpStore(front.Address, AccessKeys.None);

        await Assert.ThrowsAsync<StoreException>(() => store.SendAsync(new FindLeagueRivals([], [])));
    }

    /// <summary>
    /// Turns away its first connections: refused for a while, or closed or reset as soon as they come, or answered with a
    /// canned answer once their request is in. Those after it pass on to the server.
    /// </summary>
    sealed class Front : IDisposable
    {
        readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        readonly CancellationTokenSource ending = new();
        readonly int serverPort;
        /// <summary>
        /// Counted on the accept loop and read by the test's thread, hence the interlocked and
        /// volatile access.
        /// </summary>
        int connections;
        long bytesToClient;

        public Front(int serverPort, Turn turn, int turnedAway, string answer)
            : this(serverPort, turn, turnedAway, Encoding.ASCII.GetBytes(answer))
        {
        }

        public Front(int serverPort, Turn turn, int turnedAway, byte[]? answer = null)
        {
            this.serverPort = serverPort;
            // Port 0 lets the system pick a free port. Binding alone settles it, so Address is
            // known even while the front does not listen yet.
            listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            Address = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndPoint!).Port}");
            // Runs on this thread up to its first wait, so except for Refuse the front is already
            // listening when the constructor returns.
            _ = RunAsync(turn, turnedAway, answer);
        }

        public Uri Address { get; }

        public int Connections => Volatile.Read(ref connections);

        /// <summary>What the server sent on to the clients, as it went on the line.</summary>
        public long BytesToClient => Interlocked.Read(ref bytesToClient);

        public void Dispose()
        {
            // Cancelling ends the delay, the accept and the copies; RunAsync and PassOnAsync take
            // the exceptions from that as the end of the test.
            ending.Cancel();
            listener.Dispose();
        }

        async Task RunAsync(Turn turn, int turnedAway, byte[]? answer)
        {
            try
            {
                // A port that is bound but not listening refuses every connection.
                if (turn == Turn.Refuse)
                    await Task.Delay(TimeSpan.FromSeconds(1.5), ending.Token);
                listener.Listen();
                while (true)
                {
                    var line = await listener.AcceptAsync(ending.Token);
                    // The increment stands first so that every accepted connection is counted,
                    // also for Refuse, which has done its turning away before it listens. With
                    // turnedAway at 6, the seventh gives 7 > 6 and passes on.
                    if (Interlocked.Increment(ref connections) > turnedAway || turn == Turn.Refuse)
                        _ = PassOnAsync(line);
                    else if (answer is not null)
                        _ = AnswerAsync(line, answer);
                    else
                    {
                        // Lingering with a time of zero makes the close send a reset instead of an
                        // orderly end.
                        if (turn == Turn.Reset)
                            line.LingerState = new LingerOption(true, 0);
                        line.Dispose();
                    }
                }
            }
            catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                // The test is over.
            }
        }

        static async Task AnswerAsync(Socket line, byte[] answer)
        {
            using (line)
            {
                // The request is read before the answer goes out, because closing a socket with
                // unread bytes can reset the line and lose the answer.
                await line.ReceiveAsync(new byte[16 * 1024]);
                await line.SendAsync(answer);
            }
        }

        async Task PassOnAsync(Socket line)
        {
            using var client = new NetworkStream(line, ownsSocket: true);
            using var upstream = new TcpClient();
            try
            {
                await upstream.ConnectAsync(IPAddress.Loopback, serverPort, ending.Token);
                var toServer = client.CopyToAsync(upstream.GetStream(), ending.Token);
                var toClient = CountedCopyAsync(upstream.GetStream(), client);
                // When either direction ends, both sockets are closed on the way out, which ends
                // the other copy too. WhenAny does not throw for a copy that failed, so a broken
                // line ends here quietly.
                await Task.WhenAny(toServer, toClient);
            }
            catch (Exception error) when (error is OperationCanceledException or IOException or SocketException)
            {
                // Either side went.
            }
        }

        async Task CountedCopyAsync(Stream from, Stream to)
        {
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = await from.ReadAsync(buffer, ending.Token)) > 0)
            {
                // Counted before it is written on, so that a client that has its whole answer
                // finds all of its bytes in the count.
                Interlocked.Add(ref bytesToClient, read);
                await to.WriteAsync(buffer.AsMemory(0, read), ending.Token);
            }
        }
    }
}
