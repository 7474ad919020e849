using System.Net;

namespace Dolvane.Server;

/// <summary>
/// Bounds the teams that are signed up from one address, and from the addresses of one network, in a day and in a week, so
/// that nobody fills a week's rankings with teams made in bulk. A person makes a team or two; a school's network, behind
/// one address, makes a class's worth in a day.
/// </summary>
/// <remarks>
/// The framework's rate limiters count requests in a window; this counts only the sign-ups that the store made, over a day
/// and a week at once, for an address and its network together, and a place taken for a sign-up that then fails is given
/// back. So it is written here.
/// </remarks>
sealed class SignUpQuota(TimeProvider clock, ServerLimits limits)
{
    static readonly TimeSpan Day = TimeSpan.FromDays(1);
    static readonly TimeSpan Week = TimeSpan.FromDays(7);

    readonly Lock gate = new();

    // Only addresses and networks with a sign-up in the last week, or one being made, are here.
    readonly Dictionary<string, List<DateTimeOffset>> signUps = [];
    int sweptAt;

    /// <summary>How many addresses and networks are remembered.</summary>
    public int Remembered
    {
        get
        {
            lock (gate)
                return signUps.Count;
        }
    }

    /// <summary>Takes a place for a sign-up, or answers null; the place is given back unless it is kept.</summary>
    public Place? TryTake(string address)
    {
        // The network is an address's neighbours: its /24 in IPv4, its /48 in IPv6, which one site is usually given.
        var network = NetworkOf(address);
        lock (gate)
        {
            var now = clock.GetUtcNow();
            if (IsFull(address, now, limits.SignUpsPerAddress) || IsFull(network, now, limits.SignUpsPerNetwork))
                return null;

            Add(address, now);
            Add(network, now);
            if (signUps.Count > Math.Max(limits.SignUpAddressesRemembered, 2 * sweptAt))
                Sweep(now);
            return new Place(this, address, network, now);
        }
    }

    /// <summary>The network that an address belongs to, in the form that <see cref="ClientAddress"/> writes addresses.</summary>
    public static string NetworkOf(string address)
    {
        if (!IPAddress.TryParse(address.Split('/')[0], out var ip) || ip.Equals(IPAddress.IPv6Loopback))
            return address;

        var bytes = ip.GetAddressBytes();
        var kept = bytes.Length == 4 ? 3 : 6;
        bytes.AsSpan(kept).Clear();
        return $"{new IPAddress(bytes)}/{kept * 8}";
    }

    /// <summary>Whether so many were signed up in the last day, or a week's worth in the last week.</summary>
    bool IsFull(string key, DateTimeOffset now, int perDay)
    {
        if (!signUps.TryGetValue(key, out var times))
            return false;
        times.RemoveAll(time => now - time >= Week);
        return times.Count(time => now - time < Day) >= perDay || times.Count >= limits.SignUpDaysAWeek * perDay;
    }

    void Add(string key, DateTimeOffset time)
    {
        if (!signUps.TryGetValue(key, out var times))
            signUps[key] = times = [];
        times.Add(time);
    }

    void Remove(string key, DateTimeOffset time)
    {
        if (signUps.TryGetValue(key, out var times) && times.Remove(time) && times.Count == 0)
            signUps.Remove(key);
    }

    /// <summary>
    /// Forgets what is a week old, and then, past the most that are remembered, those whose last sign-up is oldest: they are
    /// the ones least likely to be near their quota. Sweeping again only once the memory has doubled keeps this cheap.
    /// </summary>
    void Sweep(DateTimeOffset now)
    {
        foreach (var (key, times) in signUps)
        {
            times.RemoveAll(time => now - time >= Week);
            if (times.Count == 0)
                signUps.Remove(key);
        }

        var most = limits.SignUpAddressesRemembered;
        if (signUps.Count > most)
        {
            var oldest = signUps.OrderBy(entry => entry.Value.Max()).Take(signUps.Count - most * 3 / 4).ToList();
            foreach (var (key, _) in oldest)
                signUps.Remove(key);
        }
        sweptAt = signUps.Count;
    }

    /// <summary>A place in the quota: kept once the store has made the team, and otherwise given back when disposed of.</summary>
    public sealed class Place(SignUpQuota quota, string address, string network, DateTimeOffset time) : IDisposable
    {
        bool isSettled;

        public void Keep() => isSettled = true;

        public void Dispose()
        {
            if (isSettled)
                return;
            isSettled = true;
            lock (quota.gate)
            {
                quota.Remove(address, time);
                quota.Remove(network, time);
            }
        }
    }
}
