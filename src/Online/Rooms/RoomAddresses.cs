using Room = Dolvane.Online.Rooms.RoomRelay.Room;

namespace Dolvane.Online.Rooms;

/// <summary>
/// What the relay knows of each address, and the rooms that wait, kept in the order in which a newcomer is offered them, so
/// that what one message costs does not grow with the rooms or the addresses. Used under the relay's lock.
/// </summary>
/// <remarks>
/// An address is known while it has a greeted client. After its last one has gone it is kept only for as long as what it
/// did still counts: its last matches for the busy window, the rival it was last sent for <see cref="ServedMemory"/>, a
/// room of it that was ended for outliving any match for as long again as a room may live.
/// A busy address that lets all its clients go thus comes back as busy as it left.
/// </remarks>
sealed class RoomAddresses(RoomLimits limits)
{
    /// <summary>How long an address is remembered for having been sent a rival.</summary>
    static readonly TimeSpan ServedMemory = TimeSpan.FromMinutes(10);

    readonly Dictionary<string, RoomOrigin> known = [];

    /// <summary>The addresses whose rooms wait, by the game version of the rooms.</summary>
    readonly Dictionary<string, Lobby> lobbies = [];

    /// <summary>Every room that waits, oldest first, so that those older than a lobby's wait leave the lines in turn.</summary>
    readonly LinkedList<Room> waiting = [];

    /// <summary>The busy addresses, by when they calm down if they have no match before.</summary>
    readonly SortedSet<RoomOrigin> calming = new(Comparer<RoomOrigin>.Create((a, b) => (a.CalmAt, a.Order).CompareTo((b.CalmAt, b.Order))));

    /// <summary>The addresses without a client, by when they are forgotten.</summary>
    readonly SortedSet<RoomOrigin> idle = new(Comparer<RoomOrigin>.Create((a, b) => (a.ForgetAt, a.Order).CompareTo((b.ForgetAt, b.Order))));

    /// <summary>
    /// The networks whose rooms were lately ended for their life, by the latest. A host that makes a room again as soon
    /// as one is ended sees the new one ended a life later, so a network's are remembered for two lives, to see the next.
    /// </summary>
    readonly Dictionary<string, OutstayedNetwork> outstayedNetworks = [];

    /// <summary>Each time that a network's room was ended for its life, oldest first, so that they are forgotten in turn.</summary>
    readonly Queue<(string Network, DateTimeOffset At)> outstayedInTurn = new();

    long made;

    public RoomOrigin Greet(string address, DateTimeOffset now)
    {
        Tidy(now);
        if (!known.TryGetValue(address, out var origin))
            known.Add(address, origin = new RoomOrigin(address, ++made));
        else if (origin.Greeted == 0)
            idle.Remove(origin);
        Rekey(origin, () => origin.Greeted++);
        return origin;
    }

    /// <summary>One of the address's clients has gone.</summary>
    public void Part(RoomOrigin origin, DateTimeOffset now)
    {
        Rekey(origin, () => origin.Greeted--);
        if (origin.Greeted > 0)
            return;

        origin.ForgetAt = Max(
            Max(origin.LastMatch + RoomRelay.BusyWindow, origin.ServedAt + ServedMemory), origin.OutstayedAt + limits.Life);
        if (origin.ForgetAt <= now)
        {
            Forget(origin);
            return;
        }
        idle.Add(origin);
        while (idle.Count > limits.RememberedAddresses)
            Forget(idle.Min!);
    }

    /// <summary>
    /// Whether the address has had so many matches of late that it is to meet only others like it; forgets the matches that
    /// no longer count.
    /// </summary>
    public bool IsBusy(RoomOrigin origin, DateTimeOffset now)
    {
        while (origin.Matches.TryPeek(out var time) && now - time >= RoomRelay.BusyWindow)
            origin.Matches.Dequeue();
        return origin.Matches.Count >= RoomRelay.BusyMatches;
    }

    /// <summary>
    /// The room that a client from this address is offered: of the rooms of its version that wait, and of addresses as busy
    /// as its own, one from another address where there is one, from the address that was sent a rival longest ago, then
    /// from the one with the fewest clients, then the oldest.
    /// </summary>
    public Room? Offer(RoomOrigin origin, string version, DateTimeOffset now)
    {
        Tidy(now);
        if (!lobbies.TryGetValue(version, out var lobby))
            return null;

        // An address has one line of each version, so its own is passed over at most once.
        Room? own = null;
        foreach (var line in lobby.Of(IsBusy(origin, now)))
        {
            if (line.Origin != origin)
                return line.Rooms[0];
            own = line.Rooms[0];
        }
        return own;
    }

    /// <summary>A new room, open with its maker alone in it.</summary>
    public void StartWaiting(Room room)
    {
        var maker = room.Maker;
        room.IsAlone = true;
        maker.OpenRooms++;
        room.Waiting = waiting.AddLast(room);
        if (maker.Lines.Find(line => line.Version == room.Key.Version) is { } line)
            Remove(line);
        else
            maker.Lines.Add(line = new WaitingLine(maker, room.Key.Version, ++made));
        line.Rooms.Add(room);
        room.Line = line;
        Insert(line);
    }

    /// <summary>The room is joined, closed or left: it is not open with its maker alone in it any more.</summary>
    public void EndWaiting(Room room)
    {
        room.IsAlone = false;
        room.Maker.OpenRooms--;
        StopOffering(room);
    }

    /// <summary>A room that a client of the address was in has been ended for its life.</summary>
    public void Outstayed(RoomOrigin origin, string? network, DateTimeOffset now)
    {
        origin.OutstayedAt = now;
        if (network is null)
            return;
        ForgetOutstayed(now);
        outstayedNetworks[network] = outstayedNetworks.TryGetValue(network, out var before)
            ? before with { At = now, IsSeveral = before.IsSeveral || before.First != origin.Address }
            : new OutstayedNetwork(origin.Address, IsSeveral: false, now);
        outstayedInTurn.Enqueue((network, now));
    }

    /// <summary>
    /// Whether a room of the address was ended for its life within a life's time, or rooms of more than one address of
    /// its network, each within two lives of the one before, the last within two lives.
    /// </summary>
    public bool HasOutstayed(string address, string? network, DateTimeOffset now)
    {
        ForgetOutstayed(now);
        return (known.TryGetValue(address, out var origin) && now - origin.OutstayedAt < limits.Life)
            || (network is not null && outstayedNetworks.TryGetValue(network, out var outstayed) && outstayed.IsSeveral);
    }

    void ForgetOutstayed(DateTimeOffset now)
    {
        while (outstayedInTurn.TryPeek(out var oldest) && now - oldest.At >= 2 * limits.Life)
        {
            outstayedInTurn.Dequeue();
            if (outstayedNetworks.TryGetValue(oldest.Network, out var outstayed) && outstayed.At == oldest.At)
                outstayedNetworks.Remove(oldest.Network);
        }
    }

    /// <summary>A client of one address has joined the room of another, or of its own.</summary>
    public void Served(RoomOrigin maker, RoomOrigin joiner, DateTimeOffset now)
    {
        NoteMatch(maker, now);
        if (joiner != maker)
            NoteMatch(joiner, now);
        Rekey(maker, () => maker.ServedAt = now);
    }

    static DateTimeOffset Max(DateTimeOffset a, DateTimeOffset b) => a > b ? a : b;

    void NoteMatch(RoomOrigin origin, DateTimeOffset now)
    {
        IsBusy(origin, now);
        origin.Matches.Enqueue(now);
        if (origin.Matches.Count > RoomRelay.BusyMatches)
            origin.Matches.Dequeue();
        origin.LastMatch = now;

        calming.Remove(origin);
        var isBusy = origin.Matches.Count >= RoomRelay.BusyMatches;
        if (isBusy)
        {
            origin.CalmAt = origin.Matches.Peek() + RoomRelay.BusyWindow;
            calming.Add(origin);
        }
        if (isBusy != origin.LinesAreBusy)
            Rekey(origin, () => origin.LinesAreBusy = isBusy);
    }

    /// <summary>Lets go of the rooms that have waited as long as a lobby does, the addresses that have calmed down, and those whose time is up.</summary>
    void Tidy(DateTimeOffset now)
    {
        while (waiting.First is { Value: var oldest } && now - oldest.Created >= RoomRelay.WaitingPatience)
            StopOffering(oldest);

        while (calming.Min is { } origin && origin.CalmAt <= now)
        {
            calming.Remove(origin);
            if (IsBusy(origin, now))
            {
                origin.CalmAt = origin.Matches.Peek() + RoomRelay.BusyWindow;
                calming.Add(origin);
            }
            else if (origin.LinesAreBusy)
                Rekey(origin, () => origin.LinesAreBusy = false);
        }

        while (idle.Min is { } gone && gone.ForgetAt <= now)
            Forget(gone);
    }

    void Forget(RoomOrigin origin)
    {
        idle.Remove(origin);
        calming.Remove(origin);
        known.Remove(origin.Address);
    }

    void StopOffering(Room room)
    {
        if (room.Waiting is not { } place || room.Line is not { } line)
            return;
        waiting.Remove(place);
        (room.Waiting, room.Line) = (null, null);
        Remove(line);
        line.Rooms.Remove(room);
        if (line.Rooms.Count > 0)
            Insert(line);
        else
            line.Origin.Lines.Remove(line);
    }

    /// <summary>Changes what the address's lines are ordered by, taking them out of their order while it changes.</summary>
    void Rekey(RoomOrigin origin, Action change)
    {
        origin.Lines.ForEach(Remove);
        change();
        origin.Lines.ForEach(Insert);
    }

    void Insert(WaitingLine line)
    {
        var origin = line.Origin;
        line.Key = (origin.ServedAt, origin.Greeted, line.Rooms[0].Created, line.Order);
        if (!lobbies.TryGetValue(line.Version, out var lobby))
            lobbies.Add(line.Version, lobby = new Lobby());
        lobby.Of(origin.LinesAreBusy).Add(line);
    }

    void Remove(WaitingLine line)
    {
        var lobby = lobbies[line.Version];
        lobby.Of(line.Origin.LinesAreBusy).Remove(line);
        if (lobby.IsEmpty)
            lobbies.Remove(line.Version);
    }

    /// <summary>The lines of one version's waiting rooms, those of busy addresses apart from the others.</summary>
    sealed class Lobby
    {
        static readonly Comparer<WaitingLine> Order = Comparer<WaitingLine>.Create((a, b) => a.Key.CompareTo(b.Key));

        readonly SortedSet<WaitingLine> calm = new(Order);
        readonly SortedSet<WaitingLine> busy = new(Order);

        public bool IsEmpty => calm.Count == 0 && busy.Count == 0;

        public SortedSet<WaitingLine> Of(bool isBusy) => isBusy ? busy : calm;
    }
}

/// <summary>A network whose rooms were lately ended for their life: from which address first, whether from others too, and when last.</summary>
sealed record OutstayedNetwork(string First, bool IsSeveral, DateTimeOffset At);

/// <summary>One address as the relay knows it.</summary>
sealed class RoomOrigin(string address, long order)
{
    public string Address { get; } = address;

    /// <summary>When it became known, which settles ties.</summary>
    public long Order { get; } = order;

    /// <summary>Its clients that have said hello and not gone.</summary>
    public int Greeted { get; set; }

    /// <summary>Its rooms that are open with their maker alone in them.</summary>
    public int OpenRooms { get; set; }

    /// <summary>When it was last sent a rival; never, at first.</summary>
    public DateTimeOffset ServedAt { get; set; } = DateTimeOffset.MinValue;

    /// <summary>When its last matches began, newest last, as many as make an address busy.</summary>
    public Queue<DateTimeOffset> Matches { get; } = new();

    /// <summary>When a room that it was in was last ended for outliving any match; never, at first.</summary>
    public DateTimeOffset OutstayedAt { get; set; } = DateTimeOffset.MinValue;

    /// <summary>When its last match began; never, at first.</summary>
    public DateTimeOffset LastMatch { get; set; } = DateTimeOffset.MinValue;

    /// <summary>While it is busy, when it calms down; the key of its place among the busy.</summary>
    public DateTimeOffset CalmAt { get; set; }

    /// <summary>While it has no client, when it is forgotten; the key of its place among the idle.</summary>
    public DateTimeOffset ForgetAt { get; set; }

    /// <summary>Whether its lines are among the busy addresses'.</summary>
    public bool LinesAreBusy { get; set; }

    /// <summary>Its waiting rooms, one line for each game version.</summary>
    public List<WaitingLine> Lines { get; } = [];
}

/// <summary>The waiting rooms of one address and version, oldest first, and its place in the order of offers.</summary>
sealed class WaitingLine(RoomOrigin origin, string version, long order)
{
    public RoomOrigin Origin { get; } = origin;
    public string Version { get; } = version;
    public long Order { get; } = order;
    public List<Room> Rooms { get; } = [];

    /// <summary>What it was ordered by when it took its place: changed only while it is out of the order.</summary>
    public (DateTimeOffset Served, int Greeted, DateTimeOffset Oldest, long Order) Key { get; set; }
}
