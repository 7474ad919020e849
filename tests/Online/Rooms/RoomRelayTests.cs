using Dolvane.Online.Rooms;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Tests.Online.Rooms;

public class RoomRelayTests
{
    readonly RoomRelay relay = new(TimeProvider.System);

    [Fact]
    public void Two_players_meet_call_trade_data_and_hear_of_a_leaving()
    {
        var host = Connect(new Create("room", "青葉台"));
        Assert.Equal([new Created(), new Joined(null)], Drain(host));

        var guest = Connect(new Join("room", "桜川"));
        var data = new Data([1, 2]);
        host.Send(new Call("Ready"));
        guest.Send(data);
        guest.Dispose();

        Assert.Equal([new Joined("青葉台"), new Call("Ready")], Drain(guest));
        Assert.Equal([new PlayerEntered("桜川"), new Call("Ready"), data, new PlayerLeft()], Drain(host));
    }

    [Fact]
    public void Only_open_rooms_of_the_same_version_with_a_free_place_can_be_joined()
    {
        Connect(new Create("open", ""));
        Connect(new Create("full", ""));
        Connect(new Join("full", ""));
        Connect(new Create("closed", "")).Send(new Close());
        Connect(new Create("emptied", "")).Dispose();
        Connect(new Create("newer", ""), version: "v2");

        var visitor = new LocalRoomConnection(relay);
        visitor.Send(new Hello("v1"));
        var list = (RoomList)Drain(visitor)[1];
        Assert.Equal([("open", 1), ("full", 2)], list.Rooms.Select(room => (room.Name, room.PlayerCount)));

        string[] barred = ["full", "closed", "emptied", "newer"];
        Assert.All(barred, name => Assert.IsType<JoinFailed>(Drain(Connect(new Join(name, "")))[0]));
        Assert.IsType<CreateFailed>(Drain(Connect(new Create("open", "")))[0]);
        Assert.IsType<Created>(Drain(Connect(new Create("emptied", "")))[0]);
    }

    LocalRoomConnection Connect(RoomMessage request, string version = "v1")
    {
        var connection = new LocalRoomConnection(relay);
        connection.Send(new Hello(version));
        Drain(connection);
        connection.Send(request);
        return connection;
    }

    static List<RoomMessage> Drain(LocalRoomConnection connection)
    {
        var messages = new List<RoomMessage>();
        while (connection.TryReceive(out var message))
            messages.Add(message);
        return messages;
    }
}
