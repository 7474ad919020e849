using System.Net;
using System.Net.WebSockets;
using System.Text;
using Dolvane.Online.Rooms;
using Dolvane.Playtest.Hostile;
using Dolvane.Server;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Tests.Server;

public sealed class RoomEndpointTests : IAsyncLifetime
{
    /// <summary>Only a failing test waits this long; a machine under heavy load may need much of it.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dolvane-rooms");
    GameServer server = null!;

    public static TheoryData<string, int> Abuses => new()
    {
        { "not json", 1 },
        { "null", 1 },
        { """{"room":"no type"}""", 1 },
        { """{"type":"data"}""", 1 },
        { """{"type":"data","bytes":null}""", 1 },
        { """{"type":"call","name":"ClickDebug"}""", 1 },
        { """{"type":"playerLeft"}""", 1 },
        { """{"type":"create","room":"second","playerName":""}""", 1 },
        { $$"""{"type":"data","bytes":"{{new string('A', 200)}}"}""", 1 },
        { $$"""{"type":"close"{{new string(' ', 3000)}}}""", 1 },
        { """{"type":"close"}""", 20_000 },
    };

    public async Task InitializeAsync() => server = await GameServer.StartAsync(new ServerOptions(folder.FullName));

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    [Theory]
    [MemberData(nameof(Abuses))]
    public async Task AnAbusiveClientIsDroppedAndOtherRoomsPlayOn(string message, int times)
    {
        using var host = await Enter(new Create("quiet", "host"));
        using var guest = await Enter(new Join("quiet", "guest"));
        using var victim = await Enter(new Create("noisy", "victim"));
        using var abuser = new ClientWebSocket();
        await abuser.ConnectAsync(new Uri($"ws://{server.Address.Authority}{RoomSocket.Path}"), default);
        await Send(abuser, new Hello("v1").Encode());
        await Send(abuser, new Join("noisy", "abuser").Encode());
        await Next<PlayerEntered>(victim);

        // The abuser answers pings, so that its abuse is the only reason to drop it, however slow the machine.
        var listening = Listen(abuser);
        await Record.ExceptionAsync(async () =>
        {
            for (var sent = 0; sent < times; sent++)
                await Send(abuser, Encoding.UTF8.GetBytes(message));
        });

        await Next<PlayerLeft>(victim);
        await listening.WaitAsync(Patience);
        host.Send(new Data([7]));
        Assert.Equal([7], (await Next<Data>(guest)).Bytes);
        Assert.False(victim.IsClosed);
    }

    /// <summary>The server answers a ping itself, and so it must count pings as it counts messages.</summary>
    [Fact]
    public async Task AClientThatFloodsPingsIsDroppedAsOneThatFloodsMessagesAndOtherRoomsPlayOn()
    {
        using var host = await Enter(new Create("quiet", "host"));
        using var guest = await Enter(new Join("quiet", "guest"));
        using var flooder = await FrameSocket.OpenAsync(server.Address, IPAddress.Loopback);
        Assert.NotNull(flooder);
        await flooder.SendAsync(new Hello("v1"));
        await flooder.SendAsync(new Create("flood", "flooder"));
        Assert.NotNull(await flooder.NextAsync<Joined>(Patience));

        for (var ping = 0; ping < 5_000 && !flooder.IsClosed; ping++)
            await flooder.PingAsync();
        await Until(() => flooder.IsClosed);
        host.Send(new Data([7]));
        Assert.Equal([7], (await Next<Data>(guest)).Bytes);
    }

    [Fact]
    public async Task ALeaverDeliversItsLastWordsAndAServerThatIsGoneClosesTheLine()
    {
        await using var mortal = await GameServer.StartAsync(new ServerOptions(folder.CreateSubdirectory("mortal").FullName));
        var address = mortal.Address;
        using var host = await Enter(new Create("room", "host"), address);
        var guest = await Enter(new Join("room", "guest"), address);

        guest.Send(new Data([1]));
        guest.Dispose();
        await Next<Data>(host);
        await Next<PlayerLeft>(host);

        await mortal.DisposeAsync();
        using var latecomer = new RemoteRoomConnection(address);
        await Until(() => host.IsClosed && latecomer.IsClosed);
    }

    [Fact]
    public async Task ARoomThatOutlivesAMatchIsEndedAndBothAreToldThoughTheyReadLateAndTalkOn()
    {
        var limits = new ServerLimits();
        limits = limits with { Rooms = limits.Rooms with { Life = TimeSpan.FromSeconds(1) } };
        await using var brief = await GameServer.StartAsync(
            new ServerOptions(folder.CreateSubdirectory("brief").FullName) { Limits = limits });
        var address = new Uri($"ws://{brief.Address.Authority}{RoomSocket.Path}");
        using var host = new ClientWebSocket();
        using var guest = new ClientWebSocket();
        await host.ConnectAsync(address, default);
        await guest.ConnectAsync(address, default);
        await Send(host, new Hello("v1").Encode());
        await Send(host, new Create("held", "host").Encode());
        await Until(host, message => message is Joined);
        await Send(guest, new Hello("v1").Encode());
        await Send(guest, new Join("held", "guest").Encode());
        await Until(guest, message => message is Joined);

        // As a match does, sixty times a second, past the room's end, and reading nothing for a while, as a busy machine.
        var start = DateTime.UtcNow;
        while (DateTime.UtcNow - start < limits.Rooms.Life * 1.5)
        {
            await Record.ExceptionAsync(() => Send(host, new Data([1]).Encode()));
            await Record.ExceptionAsync(() => Send(guest, new Data([2]).Encode()));
            await Task.Delay(16);
        }
        var told = await Task.WhenAll(Until(host, message => message is PlayerLeft), Until(guest, message => message is PlayerLeft));
        Assert.Equal([true, true], told);
    }

    /// <summary>
    /// The relay ends a member whose line is full of what it has not read yet, the end behind it, and the member talks on
    /// before it reads: what it says is taken and dropped, not judged as a broken rule, which would cut the line off before
    /// the end reached it.
    /// </summary>
    [Fact]
    public async Task AMemberThatTheRelayEndsWhileItTalksOnUnreadHearsOfTheEnd()
    {
        var limits = new ServerLimits();
        limits = limits with { Rooms = limits.Rooms with { Life = TimeSpan.FromSeconds(1) } };
        await using var brief = await GameServer.StartAsync(
            new ServerOptions(folder.CreateSubdirectory("unread").FullName) { Limits = limits });
        using var guest = await Enter(new Create("held", "guest"), brief.Address);
        using var host = await FrameSocket.OpenAsync(brief.Address, IPAddress.Loopback, reads: false, receiveBuffer: 4096);
        Assert.NotNull(host);
        await host.SendAsync(new Hello("v1"));
        await host.SendAsync(new Join("held", "host"));
        await Next<PlayerEntered>(guest);

        // Within the burst that the allowance takes, more than the server and the system keep for a reader.
        var data = new Data(new byte[64]);
        for (var message = 0; message < 550; message++)
            guest.Send(data);
        await Task.Delay(500);
        for (var message = 0; message < 150; message++)
            guest.Send(data);
        await Next<PlayerLeft>(guest);

        await host.SendAsync(new Data([1]));
        await Task.Delay(100);
        host.Read();
        Assert.NotNull(await host.NextAsync<PlayerLeft>(Patience));
    }

    /// <summary>Reads until a message fits; false when the line ends first.</summary>
    static async Task<bool> Until(WebSocket socket, Func<RoomMessage?, bool> fits)
    {
        var buffer = new byte[4096];
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            while (true)
            {
                var part = await socket.ReceiveAsync(buffer, patience.Token);
                if (part.MessageType == WebSocketMessageType.Close)
                    return false;
                if (fits(RoomMessage.Decode(buffer.AsSpan(0, part.Count))))
                    return true;
            }
        }
        catch (WebSocketException)
        {
            return false;
        }
    }

    [Fact]
    public async Task TwoWhoEnterTheLobbyWithinOneRoundTripMeetEachOther()
    {
        using var first = new RemoteRoomConnection(server.Address);
        first.Send(new Hello("v1"));
        var firstRooms = await Next<RoomList>(first);

        // The second is greeted while the first still has its list in hand.
        using var second = new RemoteRoomConnection(server.Address);
        second.Send(new Hello("v1"));
        await Next<LobbyJoined>(second);
        first.Send(JoinOrCreate(firstRooms, "first"));
        second.Send(JoinOrCreate(await Next<RoomList>(second), "second"));

        Assert.Equal("second", (await Next<PlayerEntered>(first)).Name);
        Assert.Equal("first", (await Next<Joined>(second)).RivalName);
    }

    // The lobby's choice: the last room with a free place, or a new one.
    static RoomMessage JoinOrCreate(RoomList list, string player) =>
        list.Rooms.LastOrDefault(room => room is { IsOpen: true, PlayerCount: < RoomRelay.RoomSize }) is { } free
            ? new Join(free.Name, player)
            : new Create($"HEAD_SOCCER{player}", player);

    async Task<IRoomConnection> Enter(RoomMessage request, Uri? address = null)
    {
        var connection = new RemoteRoomConnection(address ?? server.Address);
        connection.Send(new Hello("v1"));
        connection.Send(request);
        await Next<Joined>(connection);
        return connection;
    }

    /// <summary>Reads whatever comes, which is what answers the server's pings, until the line ends.</summary>
    static async Task Listen(WebSocket socket)
    {
        var buffer = new byte[4096];
        try
        {
            while ((await socket.ReceiveAsync(buffer, CancellationToken.None)).MessageType != WebSocketMessageType.Close)
            {
            }
        }
        catch (WebSocketException)
        {
            // The server broke the line off.
        }
    }

    static Task Send(WebSocket socket, byte[] json) =>
        socket.SendAsync(json, WebSocketMessageType.Text, true, CancellationToken.None);

    static async Task<T> Next<T>(IRoomConnection connection) where T : RoomMessage
    {
        RoomMessage? message = null;
        await Until(() => connection.TryReceive(out message) && message is T);
        return (T)message!;
    }

    static async Task Until(Func<bool> condition)
    {
        using var patience = new CancellationTokenSource(Patience);
        while (!condition())
            await Task.Delay(2, patience.Token);
    }
}
