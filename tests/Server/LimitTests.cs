using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using Dolvane.Online.Rooms;
using Dolvane.Online.Store;
using Dolvane.Playtest.Hostile;
using Dolvane.Server;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Tests.Server;

public sealed class LimitTests() : LimitedServerTest(Caps)
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    static readonly ServerLimits Caps = new()
    {
        Connections = 10,
        ConnectionsPerAddress = 4,
        Sockets = 10,
        SocketsPerAddress = 2,
    };

    [Fact]
    public async Task IdleConnectionsOverTheCapsAreClosedAndTheServerAnswersAgainOnceTheyGo()
    {
        // Five from one address, where four are allowed, then more from others until the ten in all are taken.
        string[] sources = ["127.0.0.2", .. Enumerable.Repeat("127.0.0.3", 5), .. Enumerable.Repeat("127.0.0.4", 4), "127.0.0.5", "127.0.0.6"];
        var flood = new List<(TcpClient Client, Task<int> Read)>();
        foreach (var source in sources)
        {
            var client = new TcpClient(new IPEndPoint(IPAddress.Parse(source), 0));
            await client.ConnectAsync(IPAddress.Loopback, Server.Address.Port);
            flood.Add((client, client.GetStream().ReadAsync(new byte[1]).AsTask()));
            await Task.Delay(20);
        }

        // One try, so that the refusal is seen while the flood stays.
        using var store = new HttpStore(Server.Address, AccessKeys.None, unheardRetries: TimeSpan.Zero);
        try
        {
            await Until(() => flood.Count(line => line.Read.IsCompleted) == 2);
            Assert.Equal([5, 11], flood.Index().Where(line => line.Item.Read.IsCompleted).Select(line => line.Index));
            var refused = await Assert.ThrowsAsync<StoreException>(() => store.SendAsync(new SyncTime()));
            Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.Status);
        }
        finally
        {
            flood.ForEach(line => line.Client.Dispose());
        }

        await Until(async () => (await Record.ExceptionAsync(() => store.SendAsync(new SyncTime()))) is null);

        // Every connection that ends gives its place back, however many come and go.
        for (var line = 0; line < 2 * Limits.OpenSockets; line++)
        {
            using var client = new TcpClient();
            await client.ConnectAsync(IPAddress.Loopback, Server.Address.Port);
        }
        await Until(async () => (await Record.ExceptionAsync(() => store.SendAsync(new SyncTime()))) is null);
    }

    [Fact]
    public async Task AnAddressGetsNoMoreRoomSocketsThanItsShare()
    {
        var address = new Uri($"ws://{Server.Address.Authority}{RoomSocket.Path}");
        using var first = new ClientWebSocket();
        using var second = new ClientWebSocket();
        using var third = new ClientWebSocket();
        await first.ConnectAsync(address, default);
        await second.ConnectAsync(address, default);
        await Assert.ThrowsAsync<WebSocketException>(() => third.ConnectAsync(address, default));

        // A socket that never says hello is closed, and its place is free again.
        using (var patience = new CancellationTokenSource(Patience))
        {
            var ending = await Record.ExceptionAsync(() => first.ReceiveAsync(new byte[256], patience.Token));
            Assert.False(ending is OperationCanceledException);
            Assert.NotEqual(WebSocketState.Open, first.State);
        }
        first.Abort();
        await Until(async () =>
        {
            using var again = new ClientWebSocket();
            return await Record.ExceptionAsync(() => again.ConnectAsync(address, default)) is null;
        });
    }

    [Fact]
    public async Task BehindAProxyPlayersAreCountedByTheAddressThatItForwardsAndOtherwiseTheHeaderIsIgnored()
    {
        await using var proxied = await GameServer.StartAsync(
            new ServerOptions(Folder.CreateSubdirectory("proxied").FullName) { Limits = Limits, IsBehindProxy = true });

        // What the client wrote itself comes first, and the proxy adds the address that it saw: a forged first entry neither
        // takes another's place nor makes a new one. All come from the proxy, more than one address may open.
        string[] forwarded = ["10.0.0.1", "10.0.0.2", "10.0.0.1", "10.0.0.1, 10.0.0.2", "10.0.0.9, 10.0.0.1", "10.0.0.3"];
        var opened = await OpenAsync(proxied, forwarded);
        Assert.Equal([true, true, true, true, false, true], opened);

        // Without a proxy the header is the client's own word, and one address opens its two whatever it says.
        opened = await OpenAsync(Server, ["10.0.0.1", "10.0.0.2", "10.0.0.3"]);
        Assert.Equal([true, true, false], opened);
    }

    [Fact]
    public async Task ANetworkSharesItsRoomSocketsAcrossItsAddresses()
    {
        await using var proxied = await GameServer.StartAsync(new ServerOptions(Folder.CreateSubdirectory("site").FullName)
        {
            Limits = Limits with { SocketsPerNetwork = 3 },
            IsBehindProxy = true,
        });

        // Two for an address, an IPv6 /64 among them, and three for the addresses of a /48 or of a /24 together.
        string[] forwarded =
        [
            "2001:db8:1:1::1", "2001:db8:1:1::2", "2001:db8:1:1:ffff::1", "2001:db8:1:2::1", "2001:db8:1:3::1",
            "2001:db8:2:1::1", "10.0.0.1", "10.0.0.2", "10.0.0.2", "10.0.0.3", "10.0.1.1",
        ];
        var opened = await OpenAsync(proxied, forwarded);
        Assert.Equal([true, true, false, true, false, true, true, true, true, false, true], opened);
    }

    [Fact]
    public async Task AddressesWhoseRoomsOutlivedAMatchLeaveAQuarterOfTheSocketsToNewcomers()
    {
        var limits = new ServerLimits() with
        {
            Sockets = 8,
            SocketsPerAddress = 4,
        };
        limits = limits with { Rooms = limits.Rooms with { Life = TimeSpan.FromSeconds(5) } };
        await using var brief = await GameServer.StartAsync(
            new ServerOptions(Folder.CreateSubdirectory("brief").FullName) { Limits = limits });
        var address = new Uri($"ws://{brief.Address.Authority}{RoomSocket.Path}");
        using var squatterA = new HttpMessageInvoker(HostileServer.From(IPAddress.Parse("127.0.4.1")));
        using var squatterB = new HttpMessageInvoker(HostileServer.From(IPAddress.Parse("127.0.4.2")));
        using var newcomer = new HttpMessageInvoker(HostileServer.From(IPAddress.Parse("127.0.5.1")));
        var sockets = new List<ClientWebSocket>();
        try
        {
            // Two rooms of each squatter, made and joined by name, take every socket until they are ended.
            foreach (var (from, room) in new[] { (squatterA, "a1"), (squatterA, "a2"), (squatterB, "b1"), (squatterB, "b2") })
            {
                foreach (var request in new RoomMessage[] { new Create(room, "maker"), new Join(room, "joiner") })
                {
                    sockets.Add(new ClientWebSocket());
                    await sockets[^1].ConnectAsync(address, from, default);
                    await sockets[^1].SendAsync(new Hello("v1").Encode(), WebSocketMessageType.Text, true, default);
                    await sockets[^1].SendAsync(request.Encode(), WebSocketMessageType.Text, true, default);
                    while (RoomMessage.Decode(await ReadAsync(sockets[^1])) is not Joined)
                    {
                    }
                }
            }
            Assert.False(await TryOpenAsync(newcomer));
            foreach (var socket in sockets)
            {
                while (socket.State == WebSocketState.Open && await ReadAsync(socket) is not [])
                {
                }
                socket.Dispose();
            }
            await Task.Delay(TimeSpan.FromSeconds(1));

            // Forming again, they take three quarters of the sockets, and a newcomer finds the rest.
            bool[] opened = [.. await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => TryOpenAsync(squatterA)))];
            foreach (var _ in Enumerable.Range(0, 4))
                opened = [.. opened, await TryOpenAsync(squatterB)];
            Assert.Equal([true, true, true, true, true, true, false, false], opened);
            Assert.True(await TryOpenAsync(newcomer));
            Assert.True(await TryOpenAsync(newcomer));
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }

        // A message; none once the line is closing.
        static async Task<byte[]> ReadAsync(ClientWebSocket socket)
        {
            var buffer = new byte[4096];
            using var patience = new CancellationTokenSource(Patience);
            var part = await socket.ReceiveAsync(buffer, patience.Token);
            return part.MessageType == WebSocketMessageType.Close ? [] : buffer[..part.Count];
        }

        async Task<bool> TryOpenAsync(HttpMessageInvoker from)
        {
            var socket = new ClientWebSocket();
            sockets.Add(socket);
            return await Record.ExceptionAsync(() => socket.ConnectAsync(address, from, default)) is null;
        }
    }

    [Fact]
    public async Task RoomSocketsCountAmongTheConnectionsInAll()
    {
        // Ten sockets from five addresses of as many networks take every connection, so a plain request is closed at once.
        var sockets = new List<ClientWebSocket>();
        try
        {
            for (var socket = 0; socket < Limits.Connections; socket++)
            {
                sockets.Add(new ClientWebSocket());
                using var from = new HttpMessageInvoker(HostileServer.From(IPAddress.Parse($"127.0.{socket / 2 + 1}.1")));
                await sockets[^1].ConnectAsync(new Uri($"ws://{Server.Address.Authority}{RoomSocket.Path}"), from, default);
            }

            using var store = new HttpStore(Server.Address, AccessKeys.None, unheardRetries: TimeSpan.Zero);
            await Assert.ThrowsAsync<StoreException>(() => store.SendAsync(new SyncTime()));
        }
        finally
        {
            sockets.ForEach(socket => socket.Abort());
        }
    }

    /// <summary>Opens a room socket for each forwarded address in turn, and keeps them open; answers which were let in.</summary>
    static async Task<bool[]> OpenAsync(GameServer server, string[] forwarded)
    {
        var address = new Uri($"ws://{server.Address.Authority}{RoomSocket.Path}");
        var sockets = new List<ClientWebSocket>();
        var opened = new List<bool>();
        try
        {
            foreach (var client in forwarded)
            {
                sockets.Add(new ClientWebSocket());
                sockets[^1].Options.SetRequestHeader("X-Forwarded-For", client);
                opened.Add(await Record.ExceptionAsync(() => sockets[^1].ConnectAsync(address, default)) is null);
            }
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
        return [.. opened];
    }

    static Task Until(Func<bool> condition) => Until(() => Task.FromResult(condition()));

    static async Task Until(Func<Task<bool>> condition)
    {
        using var patience = new CancellationTokenSource(Patience);
        while (!await condition())
            await Task.Delay(20, patience.Token);
    }
}
