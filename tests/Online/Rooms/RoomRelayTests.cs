using Dolvane.Online.Rooms;
using Microsoft.Extensions.Time.Testing;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Tests.Online.Rooms;

public class RoomRelayTests
{
    readonly FakeTimeProvider clock = new();
    readonly RoomRelay relay;

    public RoomRelayTests() => relay = new RoomRelay(clock);

    public static TheoryData<string> WaysToChoose => ["create", "join", "refused", "leave", "overdue"];

    [Fact]
    public void TwoPlayersMeetCallTradeDataAndHearOfALeaving()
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
    public void OnlyOpenRoomsOfTheSameVersionWithAFreePlaceCanBeJoined()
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
        visitor.Dispose();

        string[] barred = ["full", "closed", "emptied", "newer"];
        Assert.All(barred, name => Assert.IsType<JoinFailed>(Drain(Connect(new Join(name, "")))[0]));
        Assert.IsType<CreateFailed>(Drain(Connect(new Create("open", "")))[0]);
        Assert.IsType<Created>(Drain(Connect(new Create("emptied", "")))[0]);
    }

    [Theory]
    [MemberData(nameof(WaysToChoose))]
    public void TheNextClientIsToldTheRoomsOnceTheOneBeforeHasChosen(string way)
    {
        Connect(new Create("open", "host"));
        var chooser = new LocalRoomConnection(relay);
        chooser.Send(new Hello("v1"));
        var next = new LocalRoomConnection(relay);
        next.Send(new Hello("v1"));
        Assert.IsType<RoomList>(Drain(chooser)[1]);
        Assert.IsType<LobbyJoined>(Assert.Single(Drain(next)));

        clock.Advance(RoomRelay.ChoosingPatience - TimeSpan.FromMilliseconds(1));
        Assert.Empty(Drain(next));
        switch (way)
        {
            case "create": chooser.Send(new Create("mine", "chooser")); break;
            case "join": chooser.Send(new Join("open", "chooser")); break;
            case "refused": chooser.Send(new Join("missing", "chooser")); break;
            case "leave": chooser.Dispose(); break;
            case "overdue": clock.Advance(TimeSpan.FromMilliseconds(1)); break;
        }

        var rooms = Assert.IsType<RoomList>(Assert.Single(Drain(next))).Rooms.Select(room => (room.Name, room.PlayerCount));
        Assert.Equal(way switch { "create" => [("open", 1), ("mine", 1)], "join" => [("open", 2)], _ => [("open", 1)] }, rooms);
    }

    [Fact]
    public void NoClientWaitsForTheRoomsLongerThanThePatienceHoweverManyAreAhead()
    {
        var silent = Enumerable.Range(0, 3).Select(_ => new LocalRoomConnection(relay)).ToList();
        silent.ForEach(connection => connection.Send(new Hello("v1")));
        clock.Advance(RoomRelay.ChoosingPatience / 2);
        var late = new LocalRoomConnection(relay);
        late.Send(new Hello("v1"));

        clock.Advance(RoomRelay.ChoosingPatience / 2);
        Assert.All(silent, connection => Assert.IsType<RoomList>(Drain(connection)[^1]));
        Assert.IsNotType<RoomList>(Drain(late)[^1]);
        clock.Advance(RoomRelay.ChoosingPatience / 2);
        Assert.IsType<RoomList>(Assert.Single(Drain(late)));
    }

    [Fact]
    public void AClientThatChoosesBeforeItsTurnIsToldTheRoomsFirstAndOnlyOnce()
    {
        var chooser = new LocalRoomConnection(relay);
        chooser.Send(new Hello("v1"));
        var hasty = new LocalRoomConnection(relay);
        hasty.Send(new Hello("v1"));
        hasty.Send(new Create("hasty", "hasty"));
        chooser.Send(new Create("chooser", "chooser"));

        Type[] told = [typeof(LobbyJoined), typeof(RoomList), typeof(Created), typeof(Joined)];
        Assert.Equal(told, Drain(hasty).Select(message => message.GetType()));
        Assert.Equal(told, Drain(chooser).Select(message => message.GetType()));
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
