using static Dolvane.Online.Rooms.RoomMessage;

namespace Dolvane.Online.Rooms;

/// <summary>Keeps the two-player rooms and passes messages between their members. It knows nothing of the match.</summary>
/// <remarks>
/// <para>
/// A client is told the rooms once, and chooses one from that list. Two who were told in the same instant would each see
/// an empty lobby and each make a room of their own, so the lists go out one at a time: the next client is told only once
/// the one before it has chosen, has gone or has let <see cref="ChoosingPatience"/> pass. None waits longer than that from
/// its greeting either, so clients that never choose cannot hold the lobby up.
/// </para>
/// <para>
/// A lobby joins the last room of its list, so the list decides who meets whom, and it names one room at most: one that is
/// really waiting (open, with its creator alone in it, and younger than <see cref="WaitingPatience"/>), from another
/// address where there is one, from the address that was last sent a rival longest ago, then from the address that holds
/// the fewest connections, then the oldest. One address that keeps making rooms so gets no more rivals than any other.
/// An address that has had <see cref="BusyMatches"/> matches within <see cref="BusyWindow"/>, more than one player can
/// play, is busy: it meets only other busy addresses (its own among them) until it calms down, so newcomers make rooms of
/// their own and meet each other rather than one address one after another.
/// </para>
/// <para>
/// A greeted client is dropped once it neither waits nor plays: after <see cref="LobbyPatience"/> outside a room, after
/// <see cref="RoomPatience"/> alone in an open room, and in a room that is closed or full, after
/// <see cref="PlayPatience"/> without a word to a rival; closing a closed room again is a word to nobody else. A room that
/// has been full for longer than a match can take (<see cref="RoomLimits.Life"/>, and longer by what a slow line has cost
/// the match that it carries) is ended, both members told, however they talk; two who meet again in a new room have had
/// one more match, which the busy rule counts.
/// </para>
/// <para>
/// What it keeps of an address goes with the address's last client, unless its matches or its last rival still count
/// (<see cref="RoomAddresses"/>), and the rooms that wait are kept in the order of the offers, so neither what it holds
/// nor what one message costs grows with the addresses that have come and gone or with the rooms.
/// </para>
/// </remarks>
public sealed class RoomRelay(TimeProvider clock, RoomLimits? limits = null)
{
    public const int RoomSize = 2;
    public const string ReadyCall = "Ready";

    /// <summary>Far more than a client on a slow line takes to say hello and answer its list.</summary>
    public static readonly TimeSpan ChoosingPatience = TimeSpan.FromSeconds(2);

    /// <summary>A lobby plays the computer when no rival has come in this time, so an open room that is older waits for nobody.</summary>
    public static readonly TimeSpan WaitingPatience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// A game is told the rooms within <see cref="ChoosingPatience"/> of its hello and chooses as soon as it hears them, so
    /// this leaves a line four seconds for the round trip.
    /// </summary>
    public static readonly TimeSpan LobbyPatience = TimeSpan.FromSeconds(6);

    /// <summary>
    /// How long a room's maker may wait alone in it while it is open. The random match closes its room after
    /// <see cref="WaitingPatience"/>; a room made by name waits for a friend to type that name.
    /// </summary>
    public static readonly TimeSpan RoomPatience = TimeSpan.FromMinutes(2);

    /// <summary>
    /// How long a client may send its rival nothing, or wait alone in a closed room. A match sends sixty records a second,
    /// and before it begins the one who joined waits twelve seconds at most for the call; alone, a game that plays the
    /// computer leaves within seconds.
    /// </summary>
    public static readonly TimeSpan PlayPatience = TimeSpan.FromSeconds(30);

    /// <summary>A match and what comes before and after it take over a minute, so one player has at most two in this time.</summary>
    public static readonly TimeSpan BusyWindow = TimeSpan.FromMinutes(2);

    public const int BusyMatches = 3;

    /// <summary>
    /// The records that one side sends in a whole match, one a tick, sixty a second: the six sent ahead as it begins, the
    /// four seconds before the kick-off, the 45 of play and the three that a last goal is staged for, with a little to spare.
    /// </summary>
    public const int MatchRecords = 3_200;

    /// <summary>
    /// The fewest records a second that a match still sends. Each side runs six ticks ahead of its rival's records, so a
    /// line of 350 ms each way slows both to some seventeen a second and one of half a second to eleven; slower, its
    /// records carry no match.
    /// </summary>
    public const int SlowestPace = 10;

    /// <summary>A match gives up a rival that is silent for this long: records that stop for as long carry no match.</summary>
    public static readonly TimeSpan MatchSilence = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How far a match's records may fall behind the slowest pace: a side's first records after its rival's come a round
    /// trip later.
    /// </summary>
    static readonly TimeSpan PaceGrace = TimeSpan.FromSeconds(1);

    /// <summary>The time that one record stands for in a match that nothing slows.</summary>
    static readonly TimeSpan TickTime = TimeSpan.FromSeconds(1.0 / 60);

    const int LongestName = 100;
    const int LongestData = 64;

    readonly RoomLimits limits = limits ?? new();
    readonly Lock gate = new();
    readonly Dictionary<(string Version, string Name), Room> rooms = [];
    readonly RoomAddresses addresses = new(limits ?? new());

    // Greeted clients that have not been told the rooms yet, in the order they came.
    readonly LinkedList<RoomMember> untold = [];
    RoomMember? choosing;

    /// <summary>Acts on a client's message. False means that it broke the rules and is to be dropped.</summary>
    public bool Receive(RoomMember member, RoomMessage message)
    {
        lock (gate)
        {
            // A line may hand on what it read just before the relay ended its member: that enters nothing.
            return (message, member.Life, member.Room) switch
            {
                (_, MemberLife.Left, _) => false,
                (Hello hello, MemberLife.Unheard, _) when Fits(hello.Version) => Greet(member, hello.Version),
                (Create create, MemberLife.Greeted, null) when Fits(create.Room) && Fits(create.PlayerName) =>
                    Choose(member, () => CreateRoom(member, member.Version!, create)),
                (Join join, MemberLife.Greeted, null) when Fits(join.Room) && Fits(join.PlayerName) =>
                    Choose(member, () => JoinRoom(member, member.Version!, join)),
                (Close, _, { } room) => CloseRoom(member, room),
                (Call { Name: ReadyCall }, _, { } room) => Played(member, room) && Broadcast(room, message, except: null),
                (Data { Bytes.Length: <= LongestData }, _, { } room) =>
                    Played(member, room) && Recorded(member, room) && Broadcast(room, message, except: member),
                _ => false,
            };
        }
    }

    /// <summary>Takes a client whose connection has ended out of its room.</summary>
    public void Leave(RoomMember member)
    {
        lock (gate)
        {
            if (member.Life == MemberLife.Left)
                return;
            member.Life = MemberLife.Left;
            member.Patience?.Dispose();
            member.Idleness?.Dispose();
            (member.Patience, member.Idleness) = (null, null);
            TakeUntold(member);

            if (member.Room is { } room)
            {
                member.Room = null;
                room.Members.Remove(member);
                EndWaiting(room);
                room.IsOpen = false;
                Broadcast(room, new PlayerLeft(), except: null);
                if (room.Members.Count == 0)
                    Remove(room);
            }
            if (member.Peer is { } peer)
                addresses.Part(peer, clock.GetUtcNow());
            if (member == choosing)
                TellNext();
        }
    }

    /// <summary>
    /// Whether a room that a client of the address was in has lately been ended for outliving any match, or rooms of
    /// more than one address of its network: such an address has shown that it holds rooms rather than plays in them, and
    /// is the first to give way when sockets are scarce. A host that takes a fresh address for each room so gives way
    /// with its network, while a neighbour of one that keeps its address does not.
    /// </summary>
    /// <param name="network">The network that the address is counted with, if any.</param>
    public bool HasOutstayed(string address, string? network = null)
    {
        lock (gate)
            return addresses.HasOutstayed(address, network, clock.GetUtcNow());
    }

    static bool Fits(string name) => name.Length <= LongestName;

    void Remove(Room room)
    {
        rooms.Remove(room.Key);
        room.Life?.Dispose();
    }

    /// <summary>
    /// Ends a full room that has outlived any match, as a rival who leaves ends it: each member is told that the other has
    /// gone, and then its line is closed. A room whose match a slow line has drawn out lives that much longer.
    /// </summary>
    void Outlive(Room room)
    {
        lock (gate)
        {
            if (rooms.GetValueOrDefault(room.Key) != room)
                return;
            var lost = room.Members.Select(member => member.LineLag).DefaultIfEmpty().Min();
            var left = room.FullAt + limits.Life + lost - clock.GetUtcNow();
            if (left > TimeSpan.Zero)
            {
                room.Life?.Change(left, Timeout.InfiniteTimeSpan);
                return;
            }
            var members = room.Members.ToList();
            room.Members.Clear();
            room.IsOpen = false;
            Remove(room);
            foreach (var member in members)
            {
                if (member.Peer is { } peer)
                    addresses.Outstayed(peer, member.Network, clock.GetUtcNow());
                member.Deliver(new PlayerLeft());
                member.Room = null;
                Leave(member);
                member.End?.Invoke();
            }
        }
    }

    /// <summary>Starts the member's time anew, with the patience of where it now is.</summary>
    bool Heard(RoomMember member, TimeSpan patience)
    {
        member.Allowed = patience;
        member.LastHeard = clock.GetUtcNow();
        if (member.End is null)
            return true;
        if (member.Idleness is null)
            member.Idleness = clock.CreateTimer(_ => CheckIdle(member), null, patience, Timeout.InfiniteTimeSpan);
        else
            member.Idleness.Change(patience, Timeout.InfiniteTimeSpan);
        return true;
    }

    /// <summary>What is said in a room with a rival in it keeps the member; alone, it talks to nobody.</summary>
    bool Played(RoomMember member, Room room)
    {
        if (room.Members.Count == RoomSize)
            member.LastHeard = clock.GetUtcNow();
        return true;
    }

    /// <summary>
    /// Counts a record that a member sends its rival. While they come as a match's do, at least at its slowest pace and
    /// no more than a whole match's worth, the time that they take beyond their ticks' own is what the line has cost the
    /// match, and the room's life is longer by as much: the fixed life is for rooms that carry no match, and a match on a
    /// slow line keeps as much of it for its end as one on a fast line. Records that fall behind that pace, that stop for
    /// as long as a match gives a rival up, or that go on past a match, add no more.
    /// </summary>
    bool Recorded(RoomMember member, Room room)
    {
        if (room.Members.Count != RoomSize)
            return true;
        var now = clock.GetUtcNow();
        var wasSilent = member.Records > 0 && now - member.LastRecord >= MatchSilence;
        member.LastRecord = now;
        member.Records++;
        if (room.MatchStart is not { } start)
        {
            // Each side sends its first records once it has loaded the match, and the rest once the rival's have come.
            if (room.Members.TrueForAll(inside => inside.Records > 0))
            {
                room.MatchStart = now;
                room.Members.ForEach(inside => (inside.Records, inside.KeepsPace) = (0, true));
            }
            return true;
        }

        var spent = now - start;
        member.KeepsPace &= !wasSilent
            && member.Records <= MatchRecords
            && spent <= member.Records / (double)SlowestPace * TimeSpan.FromSeconds(1) + PaceGrace;
        if (member.KeepsPace && spent - member.Records * TickTime - PaceGrace is var lag && lag > member.LineLag)
            member.LineLag = lag;
        return true;
    }

    void CheckIdle(RoomMember member)
    {
        lock (gate)
        {
            if (member.Life == MemberLife.Left)
                return;
            var left = member.LastHeard + member.Allowed - clock.GetUtcNow();
            if (left > TimeSpan.Zero)
            {
                member.Idleness?.Change(left, Timeout.InfiniteTimeSpan);
                return;
            }
            Leave(member);
            member.End?.Invoke();
        }
    }

    // Clients join or create on every list they get, so each is sent exactly one, and before it is in a room.
    bool Greet(RoomMember member, string version)
    {
        member.Version = version;
        member.Life = MemberLife.Greeted;
        member.Peer = addresses.Greet(member.Address, clock.GetUtcNow());
        member.Deliver(new LobbyJoined((clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds));
        Heard(member, LobbyPatience);
        member.Untold = untold.AddLast(member);
        StartPatience(member);
        if (choosing is null)
            TellNext();
        return true;
    }

    /// <summary>
    /// A client goes where it has chosen, and only then is the next one told the rooms. One that chose without waiting
    /// for its list is told it first.
    /// </summary>
    bool Choose(RoomMember member, Func<bool> enter)
    {
        member.Patience?.Dispose();
        if (TakeUntold(member))
            TellRooms(member);
        var isKept = enter();
        if (member == choosing)
            TellNext();
        return isKept;
    }

    bool TakeUntold(RoomMember member)
    {
        if (member.Untold is not { } place)
            return false;
        untold.Remove(place);
        member.Untold = null;
        return true;
    }

    void TellNext()
    {
        choosing = null;
        if (untold.First is not { Value: var next })
            return;

        choosing = next;
        TakeUntold(next);
        TellRooms(next);
        StartPatience(next);
    }

    // While it waits for its list, and again while it chooses.
    void StartPatience(RoomMember member)
    {
        member.Patience?.Dispose();
        member.Patience = clock.CreateTimer(_ => Overdue(member), null, ChoosingPatience, Timeout.InfiniteTimeSpan);
    }

    void Overdue(RoomMember member)
    {
        lock (gate)
        {
            if (TakeUntold(member))
                TellRooms(member);
            else if (member == choosing)
                TellNext();
        }
    }

    void TellRooms(RoomMember member)
    {
        var offer = addresses.Offer(member.Peer!, member.Version!, clock.GetUtcNow());
        member.Deliver(new RoomList(offer is null ? [] : [new RoomInfo(offer.Key.Name, IsOpen: true, IsVisible: true, 1)]));
    }

    bool CreateRoom(RoomMember member, string version, Create request)
    {
        var maker = member.Peer!;
        if (rooms.Count >= limits.Rooms)
            return Refuse(member, new CreateFailed("The server holds as many rooms as it can."));
        if (maker.OpenRooms >= limits.WaitingRoomsPerAddress)
            return Refuse(member, new CreateFailed("Too many rooms from one address are waiting."));

        var room = new Room((version, request.Room), maker, clock.GetUtcNow());
        if (!rooms.TryAdd(room.Key, room))
            return Refuse(member, new CreateFailed("A room of that name exists."));

        member.Deliver(new Created());
        addresses.StartWaiting(room);
        return Enter(member, request.PlayerName, room);
    }

    bool JoinRoom(RoomMember member, string version, Join request) => rooms.GetValueOrDefault((version, request.Room)) switch
    {
        null => Refuse(member, new JoinFailed("There is no such room.")),
        { IsOpen: false } => Refuse(member, new JoinFailed("The room is closed.")),
        { Members.Count: RoomSize } => Refuse(member, new JoinFailed("The room is full.")),
        var room when addresses.IsBusy(member.Peer!, clock.GetUtcNow()) && !addresses.IsBusy(room.Maker, clock.GetUtcNow()) =>
            Refuse(member, new JoinFailed("Players from this address have had many matches of late.")),
        var room => Enter(member, request.PlayerName, Served(room, member)),
    };

    Room Served(Room room, RoomMember joiner)
    {
        EndWaiting(room);
        addresses.Served(room.Maker, joiner.Peer!, clock.GetUtcNow());
        return room;
    }

    static bool Refuse(RoomMember member, RoomMessage refusal)
    {
        member.Deliver(refusal);
        return true;
    }

    bool Enter(RoomMember member, string name, Room room)
    {
        member.Name = name;
        member.Room = room;
        member.Deliver(new Joined(room.Members.FirstOrDefault()?.Name));
        room.Members.Add(member);
        if (room.Members.Count == RoomSize && member.End is not null && room.Life is null)
        {
            room.FullAt = clock.GetUtcNow();
            room.Life = clock.CreateTimer(_ => Outlive(room), null, limits.Life, Timeout.InfiniteTimeSpan);
        }
        foreach (var inside in room.Members)
            Heard(inside, room.Members.Count == RoomSize ? PlayPatience : RoomPatience);
        return Broadcast(room, new PlayerEntered(name), except: member);
    }

    /// <summary>
    /// Closing an open room starts the patience of one who is alone in a closed room; saying it again to a closed room is
    /// a word to the rival, if there is one, and to nobody otherwise.
    /// </summary>
    bool CloseRoom(RoomMember member, Room room)
    {
        if (!room.IsOpen)
            return Played(member, room);
        EndWaiting(room);
        room.IsOpen = false;
        return Heard(member, PlayPatience);
    }

    /// <summary>The room is no longer open with its maker alone in it, and is never again.</summary>
    void EndWaiting(Room room)
    {
        if (room.IsAlone)
            addresses.EndWaiting(room);
    }

    static bool Broadcast(Room room, RoomMessage message, RoomMember? except)
    {
        foreach (var member in room.Members)
        {
            if (member != except)
                member.Deliver(message);
        }
        return true;
    }

    internal sealed class Room((string Version, string Name) key, RoomOrigin maker, DateTimeOffset created)
    {
        public (string Version, string Name) Key { get; } = key;

        /// <summary>Where its creator came from.</summary>
        public RoomOrigin Maker { get; } = maker;

        public DateTimeOffset Created { get; } = created;

        public List<RoomMember> Members { get; } = [];
        public bool IsOpen { get; set; } = true;

        /// <summary>Open with its maker alone in it, which counts against the maker's address. Once it ends, it is over.</summary>
        public bool IsAlone { get; set; }

        /// <summary>Its place among the rooms that wait, oldest first, while it is alone and younger than a lobby's wait.</summary>
        public LinkedListNode<Room>? Waiting { get; set; }

        public WaitingLine? Line { get; set; }

        /// <summary>Runs out when the room has been full for as long as a match may take, and ends it.</summary>
        public ITimer? Life { get; set; }

        /// <summary>When its rival came, from which its life is counted.</summary>
        public DateTimeOffset FullAt { get; set; }

        /// <summary>When both members had sent their first records, from which its match's pace is judged.</summary>
        public DateTimeOffset? MatchStart { get; set; }
    }
}

/// <summary>How many rooms the relay keeps.</summary>
public sealed record RoomLimits
{
    /// <summary>
    /// The most rooms at once; null for no bound, as in the game's own relay, where only its player comes. A server sets it
    /// with its other limits.
    /// </summary>
    public int? Rooms { get; init; }

    /// <summary>
    /// How long a room may stay full, from when its rival came: a match's ready calls, start, 45 s of play, last goal and
    /// whistles take about a minute, and its result needs no room. A room that carries a match lives longer by as much as
    /// the line has slowed the match (<see cref="RoomRelay.MatchRecords"/>); a full room that is older holds no match.
    /// </summary>
    public TimeSpan Life { get; init; } = DefaultLife;

    public static readonly TimeSpan DefaultLife = TimeSpan.FromMinutes(3);

    /// <summary>A player waits in one room at a time, but several may share an address.</summary>
    public int WaitingRoomsPerAddress { get; init; } = 2;

    /// <summary>
    /// Addresses remembered after their last client has gone, for as long as their matches and the rival they were last
    /// sent still count. The rooms cannot serve this many in that time: only a flood of addresses reaches it, and then
    /// those that would have been forgotten soonest go first.
    /// </summary>
    public int RememberedAddresses { get; init; } = 65_536;
}

/// <summary>One client as the relay sees it. Delivering is done under the relay's lock and must not block.</summary>
/// <param name="address">Where the client comes from; clients of one address share its limits.</param>
/// <param name="end">Ends the client's line when it has neither waited nor played for too long; without it, none is ended.</param>
/// <param name="network">The network of its address (its /24, its /48), whose addresses are judged together.</param>
public sealed class RoomMember(Action<RoomMessage> deliver, string address = "", Action? end = null, string? network = null)
{
    internal Action<RoomMessage> Deliver { get; } = deliver;
    internal Action? End { get; } = end;
    internal string Address { get; } = address;
    internal string? Network { get; } = network;

    /// <summary>Judged on every message: what a member says once it has left, however late it comes, enters nothing.</summary>
    internal MemberLife Life { get; set; }

    internal string? Version { get; set; }

    /// <summary>What the relay knows of its address, from its greeting on.</summary>
    internal RoomOrigin? Peer { get; set; }

    /// <summary>Its place among the greeted clients that have not been told the rooms yet.</summary>
    internal LinkedListNode<RoomMember>? Untold { get; set; }
    internal string Name { get; set; } = "";
    internal RoomRelay.Room? Room { get; set; }

    /// <summary>Runs out when the client has had its greeting for as long as it may wait for the rooms.</summary>
    internal ITimer? Patience { get; set; }

    /// <summary>Runs out when the client may have been idle too long, counted from <see cref="LastHeard"/>.</summary>
    internal ITimer? Idleness { get; set; }

    internal DateTimeOffset LastHeard { get; set; }
    internal TimeSpan Allowed { get; set; }

    /// <summary>The records that it has sent its rival in a full room, from the start of their match.</summary>
    internal int Records { get; set; }

    internal DateTimeOffset LastRecord { get; set; }

    /// <summary>Whether its records have come as a match's do, so far.</summary>
    internal bool KeepsPace { get; set; }

    /// <summary>How much longer than their ticks' own time its records of a match took: what its line cost the match.</summary>
    internal TimeSpan LineLag { get; set; }
}

/// <summary>Where a member is in its one life with the relay: it is greeted once, and leaves once, for good.</summary>
enum MemberLife
{
    Unheard,
    Greeted,
    Left,
}
