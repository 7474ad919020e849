/*
 * Plays clients against a RoomRelay in memory, on a fake clock that moves only when a test
 * advances it, so each patience and window can be tried to the last second. Connect greets the
 * relay, throws away the greeting and sends one request; Drain then takes what has arrived since
 * the last look, which is why the assertions depend on what was drained before. Offered enters the
 * lobby as a newcomer and reads which rooms it is told of. xUnit builds a new instance for each
 * test case, so no rooms or remembered addresses pass from one to the next.
 */
using Dolvane.Online.Rooms;
using Microsoft.Extensions.Time.Testing;
using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Tests.Online.Rooms;

public class RoomRelayTests
{
    readonly FakeTimeProvider clock = new();
    readonly RoomRelay relay;

    public RoomRelayTests() => relay = new RoomRelay(clock);

    /// <summary>
    /// These names are the cases of the switch in the test that takes them. The switch has no
    /// default, so a name added here without a case there makes nobody choose, and the next client
    /// gets no list.
    /// </summary>
    public static TheoryData<string> WaysToChoose => ["create", "join", "refused", "leave", "overdue"];

    [Fact]
    public void TwoPlayersMeetCallTradeDataAndHearOfALeaving()
    {
        // A host has nobody to meet yet, so its Joined carries null; the guest's Joined carries
        // the host's name instead.
        var host = Connect(new Create("room", "青葉台"));
        Assert.Equal([new Created(), new Joined(null)], Drain(host));

        var guest = Connect(new Join("room", "桜川"));
        // The same instance is sent and expected, so the check does not rest on how two Data with
        // equal bytes compare.
        var data = new Data([1, 2]);
        // A Call comes back to its sender as well as to the rival, so both lists below hold it.
        // Data goes to the rival alone. What the guest was told before it left can still be read
        // from its connection afterwards.
        host.Send(new Call("Ready"));
        guest.Send(data);
        guest.Dispose();

        Assert.Equal([new Joined("青葉台"), new Call("Ready")], Drain(guest));
        Assert.Equal([new PlayerEntered("桜川"), new Call("Ready"), data, new PlayerLeft()], Drain(host));
    }

    [Fact]
    public void OnlyOpenRoomsOfTheSameVersionWithAFreePlaceAreOfferedOrCanBeJoined()
    {
        // Five rooms, of which only the first may be offered to a client of v1: the others are
        // full, closed by their host, left by their host, or made by another version.
        Connect(new Create("open", ""));
        Connect(new Create("full", ""));
        Connect(new Join("full", ""));
        Connect(new Create("closed", "")).Send(new Close());
        Connect(new Create("emptied", "")).Dispose();
        Connect(new Create("newer", ""), version: "v2");

        var visitor = new LocalRoomConnection(relay);
        visitor.Send(new Hello("v1"));
        // Hello is answered by LobbyJoined and, as nobody else is choosing, at once by the
        // RoomList, which is therefore the second message.
        var list = (RoomList)Drain(visitor)[1];
        Assert.Equal([("open", 1)], list.Rooms.Select(room => (room.Name, room.PlayerCount)));
        // Without leaving, the visitor would still be the one choosing. The clients below would
        // then get their RoomList only after Connect had drained the greeting, and the first
        // message read would be that list, not the answer to their request.
        visitor.Dispose();

        string[] barred = ["full", "closed", "emptied", "newer"];
        Assert.All(barred, name => Assert.IsType<JoinFailed>(Drain(Connect(new Join(name, "")))[0]));
        // A name is taken for as long as its room stands, and free again once the room is empty.
        // One address may hold only so many rooms, as the squatter's test shows, so the second
        // maker comes from an address that has none.
        Assert.IsType<CreateFailed>(Drain(Connect(new Create("open", "")))[0]);
        Assert.IsType<Created>(Drain(Connect(new Create("emptied", ""), "another address"))[0]);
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
        // Both have greeted, but the rooms go to one client at a time: the chooser has them, while
        // the next has only entered the lobby.
        Assert.IsType<RoomList>(Drain(chooser)[1]);
        Assert.IsType<LobbyJoined>(Assert.Single(Drain(next)));

        // One millisecond short of the patience the turn has not passed on. The "overdue" case
        // adds just that millisecond, while the other cases end the turn by an act of the chooser.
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
        // Joining fills "open", so nothing is left to offer. Creating adds "mine", yet the next
        // client is still told of "open" alone. A refused join ends the turn like one that
        // succeeds.
        Assert.Equal(way == "join" ? [] : [("open", 1)], rooms);
    }

    [Fact]
    public void NoClientWaitsForTheRoomsLongerThanThePatienceHoweverManyAreAhead()
    {
        // None of these three ever chooses. If each turn had to run out after the one before, the
        // third would wait several patiences.
        var silent = Enumerable.Range(0, 3).Select(_ => new LocalRoomConnection(relay)).ToList();
        silent.ForEach(connection => connection.Send(new Hello("v1")));
        // The late client greets at half a patience, so its own wait ends at one and a half,
        // counted from the start.
        clock.Advance(RoomRelay.ChoosingPatience / 2);
        var late = new LocalRoomConnection(relay);
        late.Send(new Hello("v1"));

        clock.Advance(RoomRelay.ChoosingPatience / 2);
        // At one patience all three silent clients have their list, because each wait counts from
        // the client's own Hello. The late one has waited only half of it.
        Assert.All(silent, connection => Assert.IsType<RoomList>(Drain(connection)[^1]));
        Assert.IsNotType<RoomList>(Drain(late)[^1]);
        clock.Advance(RoomRelay.ChoosingPatience / 2);
        // The drain before took the late client's LobbyJoined, so the list is the single message
        // left.
        Assert.IsType<RoomList>(Assert.Single(Drain(late)));
    }

    [Fact]
    public void AClientThatChoosesBeforeItsTurnIsToldTheRoomsFirstAndOnlyOnce()
    {
        var chooser = new LocalRoomConnection(relay);
        chooser.Send(new Hello("v1"));
        var hasty = new LocalRoomConnection(relay);
        hasty.Send(new Hello("v1"));
        // This choice comes while the chooser still has its turn, so no list has reached the hasty
        // client yet.
        hasty.Send(new Create("hasty", "hasty"));
        chooser.Send(new Create("chooser", "chooser"));

        // The RoomList must come before Created even for the one who did not wait, and the turn
        // that falls to it when the chooser chooses must not bring a second list.
        Type[] told = [typeof(LobbyJoined), typeof(RoomList), typeof(Created), typeof(Joined)];
        Assert.Equal(told, Drain(hasty).Select(message => message.GetType()));
        Assert.Equal(told, Drain(chooser).Select(message => message.GetType()));
    }

    [Fact]
    public void ASquatterWithManyRoomsDoesNotGetTheNewcomers()
    {
        List<LocalRoomConnection> squatter =
            [.. Enumerable.Range(0, 10).Select(room => Connect(new Create($"HEAD_SOCCER{room}", "squat"), "6.6.6.6"))];
        // Ten rooms are asked for and two are made: the limit goes by address, whatever the names.
        // The pattern counts the connections whose first answer is Created.
        Assert.Equal(2, squatter.Select(Drain).Count(answers => answers is [Created, ..]));
        Connect(new Create("waiting", "waiter"), "1.1.1.1");
        // The squatter's rooms are older and still wait, yet the newcomer is told of the other
        // address's room, so age alone does not decide.
        Assert.Equal(["waiting"], Offered("2.2.2.2"));
        // This join fills "waiting", which takes it out of the offers that follow.
        Assert.IsType<Joined>(Drain(Connect(new Join("waiting", "newcomer"), "2.2.2.2"))[0]);

        // One who waits at the newcomer's own address is offered only when nobody else waits.
        Connect(new Create("later", "waiter"), "3.3.3.3");
        Assert.StartsWith("HEAD_SOCCER", Assert.Single(Offered("3.3.3.3")));
        Assert.Equal(["later"], Offered("4.4.4.4"));

        // Past the waiting patience a room is offered to nobody, but it still stands: whoever
        // knows its name can join it.
        clock.Advance(RoomRelay.WaitingPatience);
        Assert.Empty(Offered("4.4.4.4"));
        Assert.IsType<Joined>(Drain(Connect(new Join("later", "by name"), "5.5.5.5"))[0]);
    }

    [Fact]
    public void AnAddressThatHasJustHadManyMatchesMeetsOnlyOtherBusyOnesUntilItCalmsDown()
    {
        const string Squatter = "6.6.6.6";
        var squatter = new List<LocalRoomConnection>();
        // In the last round the address has had BusyMatches - 1 matches and its room is still
        // offered; the join that follows is the one that makes it busy. Each newcomer has an
        // address of its own, so none of them becomes busy along with it.
        for (var match = 0; match < RoomRelay.BusyMatches; match++)
        {
            squatter.Add(Connect(new Create($"squat{match}", "squat"), Squatter));
            Assert.Equal([$"squat{match}"], Offered($"{match}.0.0.1"));
            Connect(new Join($"squat{match}", "newcomer"), $"{match}.0.0.1");
        }

        // Newcomers now make rooms of their own and meet each other; the busy address is neither offered nor may join them.
        squatter.Add(Connect(new Create("squat", "squat"), Squatter));
        Assert.Empty(Offered("7.7.7.7"));
        Connect(new Create("newcomer", "newcomer"), "7.7.7.7");
        Assert.Equal(["newcomer"], Offered("8.8.8.8"));
        // The busy address is told of its own waiting room and not of the newcomer's. Knowing the
        // newcomer's room by name does not help either, as the refused join shows.
        Assert.Equal(["squat"], Offered(Squatter));
        Assert.IsType<JoinFailed>(Drain(Connect(new Join("newcomer", "squat"), Squatter))[0]);

        // A full window after the last match none of them counts any more. The old connections go
        // first, so the room offered at the end is one made after the address calmed down.
        clock.Advance(RoomRelay.BusyWindow);
        squatter.ForEach(connection => connection.Dispose());
        Connect(new Create("later", "squat"), Squatter);
        Assert.Equal(["later"], Offered("9.9.9.9"));
    }

    /// <summary>
    /// A line reads a message, and the relay drops its member before the line hands it on: the message enters nothing, so
    /// no room is left behind for a member that is gone, nor a rival's room filled by one.
    /// </summary>
    [Theory]
    [InlineData("create")]
    [InlineData("join")]
    public void WhatADroppedMemberSaidAsItWasDroppedEntersNoRoom(string way)
    {
        var host = Connect(new Create("open", "host"), "1.1.1.1");
        // Emptied now, so that an empty drain further down proves that no PlayerEntered reached
        // the host.
        Drain(host);
        var told = new List<RoomMessage>();
        var isEnded = false;
        // The member is built by hand, without a LocalRoomConnection, because the test must hand
        // the relay a message after the relay has ended the member, as a line that was still
        // reading would.
        var dropped = new RoomMember(told.Add, "2.2.2.2", end: () => isEnded = true);
        relay.Receive(dropped, new Hello("v1"));
        // A member that has only greeted is dropped after the lobby patience; the host, which
        // waits in a room, stays.
        clock.Advance(RoomRelay.LobbyPatience);
        Assert.True(isEnded);

        told.Clear();
        Assert.False(relay.Receive(dropped, way == "create" ? new Create("ghost", "ghost") : new Join("open", "ghost")));
        Assert.Empty(told);
        Assert.Empty(Drain(host));
        // Both traces are looked for in either case: the name "ghost" must be free to create, and
        // the place in "open" free to join.
        Assert.IsType<Created>(Drain(Connect(new Create("ghost", "newcomer"), "3.3.3.3"))[0]);
        Assert.Equal(new Joined("host"), Drain(Connect(new Join("open", "newcomer"), "4.4.4.4"))[0]);
    }

    /// <summary>Who is left after each wait, and what keeps those who stay.</summary>
    [Fact]
    public void AClientThatNeitherWaitsNorPlaysIsDropped()
    {
        // Each client has an address of its own, so no limit by address plays a part in who is
        // dropped.
        var greeted = new LocalRoomConnection(relay, "1");
        greeted.Send(new Hello("v1"));
        var refused = Connect(new Join("nowhere", ""), "2");
        var waiter = Connect(new Create("waiting", ""), "3");
        var host = Connect(new Create("match", ""), "4");
        var guest = Connect(new Join("match", ""), "5");
        var loner = Connect(new Create("computer", ""), "6");
        loner.Send(new Close());
        LocalRoomConnection[] all = [greeted, refused, waiter, host, guest, loner];

        clock.Advance(RoomRelay.LobbyPatience);
        // The two without a room go first: one never asked for anything, and the other's join
        // failed, which leaves it in the lobby just the same.
        Assert.Equal([true, true, false, false, false, false], all.Select(connection => connection.IsClosed));

        // Words to a rival keep the players; alone, in a closed room, they keep nobody.
        for (var second = TimeSpan.Zero; second < RoomRelay.PlayPatience; second += TimeSpan.FromSeconds(1))
        {
            host.Send(new Data([1]));
            guest.Send(new Data([2]));
            loner.Send(new Data([1]));
            loner.Send(new Close());
            clock.Advance(TimeSpan.FromSeconds(1));
        }
        // The waiter said nothing and stays, since waiting in an open room has a longer patience.
        // The loner spoke every second and is gone, because nobody was there to hear it.
        Assert.Equal([false, false, false, true], all[2..].Select(connection => connection.IsClosed));

        // This brings the whole time to RoomPatience, where the waiter's room ends. The two
        // players have been silent since the loop and are dropped as well.
        clock.Advance(RoomRelay.RoomPatience - RoomRelay.LobbyPatience - RoomRelay.PlayPatience);
        Assert.True(waiter.IsClosed);
        Assert.True(guest.IsClosed);
        Assert.True(host.IsClosed);
        Assert.Empty(Offered("7"));
    }

    /// <summary>However its two talk, a full room ends once it is older than a match can be; meeting again is a match more.</summary>
    [Fact]
    public void AFullRoomOutlivesNoMatchAndBothAreToldOfItsEnd()
    {
        const string Squatter = "6.6.6.6";
        // The relay under test is built without limits of its own, so the defaults give the life
        // that it keeps to.
        var life = new RoomLimits().Life;
        var host = Connect(new Create("held", "host"), Squatter);
        var guest = Connect(new Join("held", "guest"), Squatter);
        Drain(host);
        Drain(guest);

        // The loop stops one second short of the life, and the single second after it is the one
        // that ends the room. One record a second from each is too slow a pace to earn the room
        // more time.
        for (var second = TimeSpan.Zero; second < life - TimeSpan.FromSeconds(1); second += TimeSpan.FromSeconds(1))
        {
            host.Send(new Data([1]));
            guest.Send(new Data([2]));
            clock.Advance(TimeSpan.FromSeconds(1));
        }
        Assert.False(host.IsClosed || guest.IsClosed);

        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(host.IsClosed && guest.IsClosed);
        // PlayerLeft is looked for at the end because the rival's Data lies before it. Each is
        // told that the other left, though neither did so itself.
        Assert.Equal(new PlayerLeft(), Drain(host).Last());
        Assert.Equal(new PlayerLeft(), Drain(guest).Last());
        Assert.True(relay.HasOutstayed(Squatter));
        Assert.False(relay.HasOutstayed("7.7.7.7"));

        // The name is free, and a pair that forms again, and again, has had as many matches: its address is busy.
        for (var again = 1; again <= RoomRelay.BusyMatches; again++)
        {
            // The first round takes the name of the ended room to show that it is free. Later
            // rounds need new names, since the rooms of the rounds before still stand.
            var name = again == 1 ? "held" : $"held{again}";
            Assert.IsType<Created>(Drain(Connect(new Create(name, "host"), Squatter))[0]);
            Assert.Equal(new Joined("host"), Drain(Connect(new Join(name, "guest"), Squatter))[0]);
        }
        Connect(new Create("busy", "host"), Squatter);
        Assert.Empty(Offered("8.8.8.8"));

        // Having had its room ended counts for as long as a room lives, and then no more.
        clock.Advance(life - TimeSpan.FromSeconds(1));
        Assert.True(relay.HasOutstayed(Squatter));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(relay.HasOutstayed(Squatter));
    }

    /// <summary>
    /// A host that makes each room again from a fresh address of its network, as soon as the last is ended, has outstayed
    /// with its whole network; beside one that keeps its address, its neighbours have not.
    /// </summary>
    [Fact]
    public void ANetworkHasOutstayedOnceRoomsOfSeveralOfItsAddressesOutlivedAMatch()
    {
        var life = new RoomLimits().Life;
        const string Fresh = "10.0.0.0/24";
        const string Kept = "10.0.1.0/24";
        for (var again = 1; again <= 2; again++)
        {
            LocalRoomConnection[] squat =
            [
                Connect(new Create($"fresh{again}", ""), $"10.0.0.{again}", network: Fresh),
                Connect(new Join($"fresh{again}", ""), $"10.0.0.{again}", network: Fresh),
                Connect(new Create($"kept{again}", ""), "10.0.1.1", network: Kept),
                Connect(new Join($"kept{again}", ""), "10.0.1.1", network: Kept),
            ];
            // A record a second keeps the pairs from being dropped for silence, so it is the life
            // of the room that ends them. The rooms must be ended by the relay to count.
            for (var second = TimeSpan.Zero; second < life; second += TimeSpan.FromSeconds(1))
            {
                Array.ForEach(squat, connection => connection.Send(new Data([1])));
                clock.Advance(TimeSpan.FromSeconds(1));
            }
            Assert.All(squat, connection => Assert.True(connection.IsClosed));
        }

        (string Address, string Network)[] neighbours = [("10.0.0.9", Fresh), ("10.0.1.9", Kept), ("10.0.1.1", Kept)];
        Assert.Equal([true, false, true], neighbours.Select(neighbour => relay.HasOutstayed(neighbour.Address, neighbour.Network)));
        // A network is held to it for two lives after the last of these rooms ended, where a
        // single address is for one.
        clock.Advance(2 * life - TimeSpan.FromSeconds(1));
        Assert.True(relay.HasOutstayed("10.0.0.9", Fresh));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(relay.HasOutstayed("10.0.0.9", Fresh));
    }

    /// <summary>
    /// Two who send each other records at a pace, on and on: a match on a slow line keeps its room for as much longer as the
    /// line has drawn the match out, and no more once a match's worth has gone; records at a match's full pace, or slower
    /// than a match is ever played, keep it no longer than its life.
    /// </summary>
    [Theory]
    [InlineData(15, 339)]
    [InlineData(60, 180)]
    [InlineData(2, 180)]
    public void ARoomLivesLongerByWhatItsLineCostItsMatch(int recordsASecond, int secondsAlive)
    {
        var host = Connect(new Create("match", "host"), "1.1.1.1");
        var guest = Connect(new Join("match", "guest"), "2.2.2.2");
        var start = clock.GetUtcNow();
        // The clock moves by one record each time, so 15 a second means steps of about 67 ms and 2
        // a second means steps of half a second.
        var record = TimeSpan.FromSeconds(1.0 / recordsASecond);
        // The ten minutes only stop the loop if the room never ends; the assertions below then
        // fail instead of the test hanging.
        while (!host.IsClosed && clock.GetUtcNow() - start < TimeSpan.FromMinutes(10))
        {
            host.Send(new Data([1]));
            guest.Send(new Data([2]));
            clock.Advance(record);
        }

        Assert.True(guest.IsClosed);
        // The room may end between two steps, so a second and a half is allowed to either side:
        // 339 accepts 337.5 to 340.5.
        Assert.InRange((clock.GetUtcNow() - start).TotalSeconds, secondsAlive - 1.5, secondsAlive + 1.5);
    }

    /// <summary>However many other addresses come and go, and though its own clients go between its matches.</summary>
    [Fact]
    public void ABusyAddressIsRememberedForAsLongAsItsMatchesCount()
    {
        const string Busy = "6.6.6.6";
        // Both clients leave when the method returns, but the match still counts for their
        // addresses. The check on Joined makes sure that a match was really formed, without which
        // the counts below would mean nothing.
        void Match(string maker, string joiner, string room)
        {
            using var host = Connect(new Create(room, ""), maker);
            using var guest = Connect(new Join(room, ""), joiner);
            Assert.IsType<Joined>(Drain(guest)[0]);
        }

        // One match short of busy. The crowd then brings 10,000 other addresses with a match each,
        // which must not push this one out of memory. Addresses are plain text here, so 1.0.4999.1
        // serves as well as a real one.
        for (var match = 0; match < RoomRelay.BusyMatches - 1; match++)
            Match(Busy, Busy, $"busy{match}");
        for (var pair = 0; pair < 5_000; pair++)
            Match($"1.0.{pair}.1", $"2.0.{pair}.1", $"crowd{pair}");
        clock.Advance(RoomRelay.BusyWindow / 2);
        // This match falls half a window after the others, so all of them count together and the
        // address is busy.
        Match(Busy, Busy, "busy-last");

        using var waiter = Connect(new Create("waiting", ""), Busy);
        Assert.Empty(Offered("7.7.7.7"));
        // Now the first matches are a full window old and have stopped counting. Only the last
        // remains, which is too few to be busy.
        clock.Advance(RoomRelay.BusyWindow / 2);
        using var later = Connect(new Create("later", ""), Busy);
        Assert.Equal(["later"], Offered("7.7.7.7"));
    }

    [Fact]
    public void PastItsLimitTheRelayForgetsFirstTheAddressesThatItWouldForgetSoonest()
    {
        var limited = new RoomRelay(clock, new RoomLimits { RememberedAddresses = 2 });
        void Match(string address, string room)
        {
            using var host = Connect(new Create(room, ""), address, relay: limited);
            using var guest = Connect(new Join(room, ""), address, relay: limited);
        }
        string[] Offer(string address)
        {
            using var newcomer = new LocalRoomConnection(limited, address);
            newcomer.Send(new Hello("v1"));
            return [.. Assert.IsType<RoomList>(Drain(newcomer)[1]).Rooms.Select(room => room.Name)];
        }

        // The three addresses become busy a second apart. With room for two, the relay must let
        // one go when the third comes, and it is "1", whose matches would stop counting soonest.
        foreach (var address in new[] { "1", "2", "3" })
        {
            for (var match = 0; match < RoomRelay.BusyMatches; match++)
                Match(address, $"{address}-{match}");
            clock.Advance(TimeSpan.FromSeconds(1));
        }
        using var first = Connect(new Create("first", ""), "1", relay: limited);
        using var third = Connect(new Create("third", ""), "3", relay: limited);
        // "4" is not busy and is told of "first", so "1" has been forgotten, while "3" is still
        // known as busy and is kept from it.
        Assert.Equal(["first"], Offer("4"));
        first.Dispose();
        // Busy addresses still meet each other: that "2" is offered the room of "3" shows that "2"
        // was remembered too.
        Assert.Equal(["third"], Offer("2"));
    }

    [Fact]
    public void TheRelayHoldsNoMoreRoomsThanItsLimit()
    {
        var limited = new RoomRelay(clock, new RoomLimits { Rooms = 2 });
        // Each maker has its own address, so only the limit of the whole relay can refuse the
        // third. ToList makes the connections once and in order; a lazy sequence would connect
        // anew each time it was read.
        var rooms = Enumerable.Range(0, 3).Select(number => Connect(new Create($"{number}", ""), $"{number}", relay: limited)).ToList();
        Assert.Equal([typeof(Created), typeof(Created), typeof(CreateFailed)], rooms.Select(room => Drain(room)[0].GetType()));

        rooms[0].Dispose();
        Assert.IsType<Created>(Drain(Connect(new Create("again", ""), "again", relay: limited))[0]);
    }

    /// <summary>The names of the rooms that a newcomer is told of.</summary>
    string[] Offered(string address)
    {
        // The newcomer leaves without choosing, which passes the turn on. A newcomer that stayed
        // would hold up the list of whoever greets next.
        using var newcomer = new LocalRoomConnection(relay, address);
        newcomer.Send(new Hello("v1"));
        return [.. Assert.IsType<RoomList>(Drain(newcomer)[1]).Rooms.Select(room => room.Name)];
    }

    /// <summary>
    /// Greets, drains the greeting and then sends the request, so the next Drain starts with the
    /// answer to it. That holds only while nobody else is choosing; otherwise a RoomList comes
    /// first. Without a relay given, the one of the test instance is used.
    /// </summary>
    LocalRoomConnection Connect(
        RoomMessage request, string address = "", string version = "v1", RoomRelay? relay = null, string? network = null)
    {
        var connection = new LocalRoomConnection(relay ?? this.relay, address, network);
        connection.Send(new Hello(version));
        Drain(connection);
        connection.Send(request);
        return connection;
    }

    /// <summary>
    /// Takes what is there without waiting: the relay has answered by the time Send or the clock's
    /// Advance returns. Messages taken once are gone, so a second call shows only what came in
    /// between.
    /// </summary>
    static List<RoomMessage> Drain(LocalRoomConnection connection)
    {
        var messages = new List<RoomMessage>();
        while (connection.TryReceive(out var message))
            messages.Add(message);
        return messages;
    }
}
