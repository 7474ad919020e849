using System.Net;
using System.Net.Sockets;
using System.Text;
using Dolvane.Online.Store;
using Dolvane.Server;

namespace Dolvane.Tests.Server;

public sealed class SlowReaderTests() : LimitedServerTest(Caps)
{
    const int Sent = 100;
    const string Search = """{"excludedUniforms":[0,8,16,24,32,40],"excludedIds":[]}""";

    // A rate that a search's answer takes a second at, so that a line which reads nothing is judged within the test.
    static readonly ServerLimits Caps = new()
    {
        StoreRequests = 2,
        StoreRequestsPerAddress = 1,
        SlowestAnswerBytesPerSecond = 32 * 1024,
        AnswerGrace = TimeSpan.FromSeconds(2),
    };

    [Fact]
    public async Task LinesThatSendManySearchesAndReadNoneHoldNoTurnAndAreClosed()
    {
        // As many lines as there are turns, from addresses of their own, each with a long run of searches sent ahead.
        var lines = new List<Socket>();
        try
        {
            foreach (var source in new[] { "127.0.0.2", "127.0.0.3" })
                lines.Add(await SendAheadAsync(IPAddress.Parse(source)));
            await Task.Delay(1500);

            using var store = new HttpStore(Server.Address, AccessKeys.None, unheardRetries: TimeSpan.Zero);
            Assert.NotEmpty(await store.SendAsync(new FindLeagueRivals([], [])));

            await Task.Delay(Caps.AnswerGrace * 3);
            foreach (var line in lines)
                Assert.InRange(await AnswersBeforeTheEndAsync(line), 0, Sent - 1);
        }
        finally
        {
            lines.ForEach(line => line.Dispose());
        }
    }

    async Task<Socket> SendAheadAsync(IPAddress source)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 1024 };
        socket.Bind(new IPEndPoint(source, 0));
        await socket.ConnectAsync(IPAddress.Loopback, Server.Address.Port);
        var one = $"POST {StoreWire.Path}{nameof(FindLeagueRivals)} HTTP/1.1\r\nHost: a\r\nContent-Type: application/json\r\n" +
            $"Content-Length: {Search.Length}\r\n\r\n{Search}";
        await socket.SendAsync(Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat(one, Sent))));
        return socket;
    }

    /// <summary>Reads what the server sent before it closed the line, and counts the answers in it.</summary>
    static async Task<int> AnswersBeforeTheEndAsync(Socket line)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var all = new MemoryStream();
        var piece = new byte[64 * 1024];
        try
        {
            for (int read; (read = await line.ReceiveAsync(piece, patience.Token)) > 0;)
                all.Write(piece, 0, read);
        }
        catch (SocketException)
        {
            // Closed with a reset.
        }
        return Encoding.ASCII.GetString(all.ToArray()).Split("HTTP/1.1 200").Length - 1;
    }
}

public sealed class StoreThreadTests
{
    [Fact]
    public async Task StoreWorkRunsOnThreadsOfItsOwnSideBySideAndItsFailuresComeBack()
    {
        using var threads = new StoreThreads(2);
        using var both = new Barrier(2);
        bool Meet() => !Thread.CurrentThread.IsThreadPoolThread && both.SignalAndWait(TimeSpan.FromSeconds(10));
        bool[] met = await Task.WhenAll(threads.RunAsync(Meet), threads.RunAsync(Meet));
        Assert.Equal([true, true], met);

        var failed = await Assert.ThrowsAsync<IOException>(() => threads.RunAsync<int>(() => throw new IOException("full")));
        Assert.Equal("full", failed.Message);
    }
}

public sealed class AnswerWindowTests
{
    [Fact]
    public void WhatWaitsUnsentIsBoundedAndWhatIsInFlightIsLeftToTheLine()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        var systemBuffer = socket.SendBufferSize;
        GameServer.KeepUnsentSmall(socket);

        // TCP_NOTSENT_LOWAT: the system takes no more to send while this much of what it has is not yet sent. A whole
        // buffer as small would cap what an honest connection has in flight, and each larger answer would wait for the
        // client's acknowledgements.
        var lowWater = new byte[4];
        socket.GetRawSocketOption(6, 25, lowWater);
        Assert.Equal((GameServer.AnswerWindow, systemBuffer), (BitConverter.ToInt32(lowWater), socket.SendBufferSize));
    }
}
