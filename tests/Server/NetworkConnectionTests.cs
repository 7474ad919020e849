/*
 * Tests over real sockets how the server shares out its connections and when it closes them. Each
 * client binds to a chosen 127.0.x.y address, so that one machine appears as several addresses and
 * networks. The first two tests fill a share or the whole server and then send a request through
 * an HttpStore as the newcomer, while the last sends unknown requests and reads until the server
 * hangs up. Held clients are disposed in finally blocks, so that a failed assertion leaves no
 * connection open.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Dolvane.Online.Store;
using Dolvane.Server;

namespace Dolvane.Tests.Server;

public sealed class NetworkConnectionTests() : LimitedServerTest(Caps)
{
    // Three addresses' worth for a network, eight of the ten in all.
    static readonly ServerLimits Caps = new() { Connections = 10, ConnectionsPerAddress = 3, ConnectionsPerNetwork = 8 };

    [Fact]
    public async Task ANetworkHoldsNoMoreConnectionsThanItsShareAndANewcomerFromAnotherIsServed()
    {
        // Four addresses of one network, three connections each, where eight are the network's.
        var held = new List<(TcpClient Client, Task<int> Read)>();
        try
        {
            foreach (var host in Enumerable.Range(2, 4))
            {
                for (var line = 0; line < 3; line++)
                {
                    // The bound source address is what the server counts by; port 0 lets the
                    // system pick a free port.
                    var client = new TcpClient(new IPEndPoint(IPAddress.Parse($"127.0.5.{host}"), 0));
                    await client.ConnectAsync(IPAddress.Loopback, Server.Address.Port);
                    // The client sends nothing, so this read stays pending while the connection is
                    // held and completes once the server ends it.
                    held.Add((client, client.GetStream().ReadAsync(new byte[1]).AsTask()));
                }
            }
            await Task.Delay(500);
            // Four addresses with three connections each make twelve, and the network may hold
            // eight, so four are closed. No address exceeds its own three, which leaves the
            // network's share as the only limit that can refuse them.
            Assert.Equal(4, held.Count(line => line.Read.IsCompleted));

            // This connection comes from outside 127.0.5, and with eight of the ten places held
            // there is room for it.
            using var store = new HttpStore(Server.Address, AccessKeys.None, unheardRetries: TimeSpan.Zero);
            Assert.NotNull(await store.SendAsync(new SyncTime()));
        }
        finally
        {
            held.ForEach(line => line.Client.Dispose());
        }
    }

    [Fact]
    public async Task WhileEveryPlaceIsTakenANewcomerGetsTheIdlePlaceOfTheNetworkThatHoldsTheMost()
    {
        // Eight kept-alive connections of one network and two of another fill the ten; each was answered and stays open.
        var held = new List<(string Network, TcpClient Client)>();
        try
        {
            // Network 6 holds 3 + 3 + 2 = 8 and network 7 holds 2, which fills the ten places
            // without any address passing three or any network passing eight.
            foreach (var (network, host) in new[] { (6, 2), (6, 2), (6, 2), (6, 3), (6, 3), (6, 3), (6, 4), (6, 4), (7, 2), (7, 2) })
            {
                var client = new TcpClient(new IPEndPoint(IPAddress.Parse($"127.0.{network}.{host}"), 0));
                await client.ConnectAsync(IPAddress.Loopback, Server.Address.Port);
                await client.GetStream().WriteAsync(SyncTime);
                // Reading the whole answer before going on leaves the connection between requests,
                // and so idle, when the newcomer arrives.
                Assert.StartsWith("HTTP/1.1 200", await AnswerAsync(client.GetStream()));
                held.Add(($"{network}", client));
            }

            using var store = new HttpStore(Server.Address, AccessKeys.None, unheardRetries: TimeSpan.Zero);
            Assert.NotNull(await store.SendAsync(new SyncTime()));

            // One of the larger network's connections made way, and the smaller network kept its own.
            await Task.Delay(200);
            var closed = new List<string>();
            foreach (var (network, client) in held)
            {
                client.Client.Blocking = false;
                // A socket that is readable with no bytes available has been closed by the other
                // side; an open, quiet one is not readable at all.
                if (client.Client.Poll(0, SelectMode.SelectRead) && client.Client.Available == 0)
                    closed.Add(network);
            }
            Assert.Equal(["6"], closed);
        }
        finally
        {
            held.ForEach(line => line.Client.Dispose());
        }
    }

    /// <summary>
    /// The length matches the two bytes of the body, and HTTP/1.1 keeps the connection open since
    /// no header asks to close it.
    /// </summary>
    static readonly byte[] SyncTime = Encoding.ASCII.GetBytes(
        "POST /store/SyncTime HTTP/1.1\r\nHost: a\r\nContent-Type: application/json\r\nContent-Length: 2\r\n\r\n{}");

    /// <summary>One answer's head and body, read until it has come whole.</summary>
    static async Task<string> AnswerAsync(NetworkStream stream)
    {
        // An answer may come in several pieces, so they are joined until the blank line after the
        // head has come and the text ends with the JSON body's closing brace. The five seconds
        // cover all the reads together.
        var piece = new byte[4096];
        var text = "";
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        while (!(text.Contains("\r\n\r\n") && text.EndsWith('}')))
            text += Encoding.ASCII.GetString(piece, 0, await stream.ReadAsync(piece, patience.Token));
        return text;
    }

    [Theory]
    [InlineData("GET /rooms HTTP/1.1", "400")]
    [InlineData("GET / HTTP/1.1", "404")]
    [InlineData("GET /favicon.ico HTTP/1.1", "404")]
    [InlineData("POST /store/NoSuchRequest HTTP/1.1\r\nContent-Length: 0", "404")]
    [InlineData("GET /store/SyncTime HTTP/1.1", "404")]
    public async Task ARequestThatNoGameMakesIsAnsweredAndItsConnectionClosed(string head, string status)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, Server.Address.Port);
        var stream = client.GetStream();
        // The head may carry a header line of its own, as the Content-Length case does; Host and
        // the blank line follow it.
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"{head}\r\nHost: a\r\n\r\n"));

        // The answer, and then the end of the line, long before the connection would be closed for idling.
        using var patience = new CancellationTokenSource(Caps.IdlePatience / 2);
        var answer = new MemoryStream();
        var piece = new byte[4096];
        // A read gives 0 only when the server has closed its side, so a connection left open
        // cancels the read and fails the test.
        for (int read; (read = await stream.ReadAsync(piece, patience.Token)) > 0;)
            answer.Write(piece, 0, read);
        var text = Encoding.ASCII.GetString(answer.ToArray());
        Assert.StartsWith($"HTTP/1.1 {status}", text);
        Assert.Contains("Connection: close", text);
    }
}
