using System.Reflection;
using Dolvane.Online.Store;

namespace Dolvane.Server;

/// <summary>
/// Bounds the wrong take-over ids that may be tried from one place, as a login form bounds wrong passwords: take-overs that
/// find no team, and requests for a team with an id that is not its own. Past a share, what would test an id from there is
/// refused until the share has grown again, by one at a time. A right id costs nothing, and no team is ever locked.
/// </summary>
/// <remarks>
/// <para>
/// Where a share is kept. A take-over names no team, so it is held by its address's share (an IPv4 address, or the /64 of
/// an IPv6 one) and by its network's (the /24, or the /48, as for sign-ups), which holds one host with many addresses; the
/// network's is a few addresses' worth, so that two addresses that guess do not use it up for their neighbours. A request
/// that names a team by its school id is held only by that team's share at the address and at the network. So a prankster
/// behind a school's router, guessing at take-overs or at other teams, shuts out none of the pupils beside him, who prove
/// their own teams. Every wrong id also counts against the address's and the network's own shares. Summed over every team,
/// the teams' shares give a guesser less chance than the address's own share of take-overs: a take-over tests an id
/// against every team at once, a team's request against that one alone.
/// </para>
/// <para>
/// Why a right id cannot be let through a used share. The server cannot tell an owner from a guesser who names the same
/// share, but by the id; once it has checked an id, its answer, or how soon that answer comes, tells whether the id was
/// right. Were a request checked past the share, and a wrong id then refused or made to wait, every guess would be a test
/// that costs nothing: the guesser need not even read a wrong id's answer, only see that no right one came at once, and send
/// as many as he likes side by side. So whether a request may be checked is settled before the check, by the shares that it
/// names and how many tries they have left, and never by its id; what is refused is refused at once, right id or wrong. A
/// request that is being answered holds one try of each share that it names, so that however many are sent at once, no more
/// ids are tested than the shares hold. The owner whom this still shuts out is the one whose own team is being guessed at
/// from beside him, for to the server he is that guesser, or from several addresses of his network, which is what the
/// team's share there is for. He gets in from any other network, or once the share has grown.
/// </para>
/// <para>
/// The framework's rate limiters take a permit as a request comes and keep a timer for every partition; only a wrong id may
/// cost anything here, and that is known once the store has answered, so a share is looked into before a request, drawn
/// from after it, and refilled from the clock when it is next looked at. That is written here. A share is remembered only
/// while it is short of full or has a request under way, and only so many are.
/// </para>
/// </remarks>
/// <param name="mostRemembered">
/// Shares kept in memory at most, each of some two hundred bytes; past that, those with the fewest tries used are forgotten
/// first.
/// </param>
sealed class WrongIds(TimeProvider clock, ServerLimits limits, int mostRemembered = 100_000)
{
    /// <summary>Shares remembered before the first sweep for those that are full again.</summary>
    const int SweepFrom = 1024;

    static readonly Dictionary<Type, PropertyInfo?> Keys = [];

    readonly Lock gate = new();
    readonly Dictionary<string, Share> shares = [];
    int sweptAt;

    /// <summary>How many shares are remembered.</summary>
    public int Remembered
    {
        get
        {
            lock (gate)
                return shares.Count;
        }
    }

    /// <summary>Whether the request tests a take-over id: a take-over, or a request that proves a team by its key.</summary>
    public static bool Proves(StoreRequest request) => request is TakeOver || KeyOf(request) is not null;

    /// <summary>
    /// Whether a request that <see cref="Proves"/> would be given a try now, without taking one: a request that would be
    /// refused is refused before it waits for anything.
    /// </summary>
    public bool CanStart(string address, StoreRequest request)
    {
        var held = SharesOf(address, KeyOf(request)?.SchoolId);
        lock (gate)
            return !IsUsedUp(held, clock.GetUtcNow());
    }

    bool IsUsedUp(List<(string Name, int Size)> held, DateTimeOffset now) =>
        held.Any(name => shares.TryGetValue(name.Name, out var share) && share.Refill(now) <= share.UnderWay);

    /// <summary>A try for a request that <see cref="Proves"/>, from the address; null while a share that it names has none left.</summary>
    public Trial? TryStart(string address, StoreRequest request)
    {
        var held = SharesOf(address, KeyOf(request)?.SchoolId);
        var charged = SharesOf(address, null);
        lock (gate)
        {
            var now = clock.GetUtcNow();
            if (IsUsedUp(held, now))
                return null;

            // Every share is found before any is drawn from, so that a request takes its tries all together or none.
            foreach (var share in held.Select(name => Find(name.Name, name.Size, now)).ToList())
                share.UnderWay++;
            if (shares.Count > Math.Min(mostRemembered, Math.Max(SweepFrom, 2 * sweptAt)))
                Sweep(now);
            return new Trial(this, held, [.. held.Union(charged)]);
        }
    }

    /// <summary>The shares of a team at the address and at its network; of the address and its network when it names none.</summary>
    List<(string Name, int Size)> SharesOf(string address, string? team)
    {
        var network = SignUpQuota.NetworkOf(address);
        var (perAddress, perNetwork) = team is null
            ? (limits.WrongIdsPerAddress, limits.WrongIdsPerNetwork)
            : (limits.WrongIdsPerTeam, Math.Max(1, limits.WrongIdsPerTeam * limits.WrongIdsPerNetwork / limits.WrongIdsPerAddress));
        var of = team is null ? "" : $" {team}";
        List<(string, int)> named = [($"{address}{of}", perAddress)];
        if (network != address)
            named.Add(($"{network}{of}", perNetwork));
        return named;
    }

    Share Find(string name, int size, DateTimeOffset now)
    {
        if (!shares.TryGetValue(name, out var share))
            shares[name] = share = new Share(size, limits.WrongIdRefill * limits.WrongIdsPerAddress / size, now);
        share.Refill(now);
        return share;
    }

    /// <summary>
    /// Forgets the shares that are full again with nothing under way, and then, past the most that are remembered, those
    /// with the fewest tries used, and of those alike the one used longest ago: a guesser who made the server forget one gets
    /// back no more than the few tries that it had still to grow, and those whose tries he used up are the last to go. Sweeping once the memory has doubled keeps this cheap.
    /// </summary>
    void Sweep(DateTimeOffset now)
    {
        foreach (var (name, share) in shares)
        {
            if (share.UnderWay == 0 && share.Refill(now) == share.Size)
                shares.Remove(name);
        }
        if (shares.Count > mostRemembered)
        {
            // By the tries used, not the share of them: shares made to push out a guesser's are a team's at an address, of
            // a few tries, and his address's own is of many; of those used alike, the one used longest ago goes first.
            var nearestToFull = shares.Where(entry => entry.Value.UnderWay == 0)
                .OrderBy(entry => entry.Value.Size - entry.Value.Left)
                .ThenBy(entry => entry.Value.LastUsed)
                .Take(shares.Count - mostRemembered * 3 / 4).Select(entry => entry.Key).ToList();
            nearestToFull.ForEach(name => shares.Remove(name));
        }
        sweptAt = shares.Count;
    }

    void End(List<(string Name, int Size)> held, List<(string Name, int Size)> wrong)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            foreach (var (name, size) in held)
                Find(name, size, now).UnderWay--;
            foreach (var (name, size) in wrong)
                Find(name, size, now).Draw(now);
            foreach (var (name, _) in held.Concat(wrong))
            {
                if (shares.TryGetValue(name, out var share) && share.UnderWay == 0 && share.Left == share.Size)
                    shares.Remove(name);
            }
        }
    }

    /// <summary>
    /// What one place may still try, and how many of its requests are being answered. It gains a try a period, a period
    /// being such that every share grows back whole in the time that an address's does.
    /// </summary>
    sealed class Share(int size, TimeSpan period, DateTimeOffset now)
    {
        DateTimeOffset refilledAt = now;

        public int Size { get; } = size;

        public int Left { get; private set; } = size;

        public int UnderWay { get; set; }

        /// <summary>Adds a try for each whole period since the last was added, and answers how many there are.</summary>
        public int Refill(DateTimeOffset now)
        {
            var periods = (now - refilledAt) / period;
            if (Left >= Size || periods >= Size)
                (Left, refilledAt) = (Size, now);
            else if (periods >= 1)
                (Left, refilledAt) = (Math.Min(Size, Left + (int)periods), refilledAt + (int)periods * period);
            return Left;
        }

        /// <summary>When a try was last drawn from it.</summary>
        public DateTimeOffset LastUsed { get; private set; }

        public void Draw(DateTimeOffset now)
        {
            Left = Math.Max(0, Left - 1);
            LastUsed = now;
        }
    }

    /// <summary>One request's try: counted against its shares once its id is known to be wrong, and given back when it ends.</summary>
    public sealed class Trial(WrongIds ids, List<(string Name, int Size)> held, List<(string Name, int Size)> charged)
        : IDisposable
    {
        bool isEnded;

        /// <summary>Counts the id as wrong; done before its answer goes out, so that no failure on the way lets it off.</summary>
        public void CountWrong()
        {
            if (isEnded)
                return;
            isEnded = true;
            ids.End(held, charged);
        }

        public void Dispose()
        {
            if (isEnded)
                return;
            isEnded = true;
            ids.End(held, []);
        }
    }

    /// <summary>Whether the store's answer, or its refusal, says that the id was wrong.</summary>
    public static bool IsWrong(StoreRequest request, object? answer) => request is TakeOver && answer is null;

    public static bool IsWrong(StoreException refusal) => refusal.Refusal == StoreRefusal.OwnedElsewhere;

    /// <summary>The team key that a request proves itself by, if any.</summary>
    static TeamKey? KeyOf(StoreRequest request)
    {
        PropertyInfo? property;
        lock (Keys)
        {
            var type = request.GetType();
            if (!Keys.TryGetValue(type, out property))
                Keys[type] = property = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                    .FirstOrDefault(candidate => candidate.PropertyType == typeof(TeamKey));
        }
        return property?.GetValue(request) as TeamKey;
    }
}
