using System.Net;
using Dolvane.Online.Store;

namespace Dolvane.Server;

/// <summary>
/// Bounds the teams that are signed up from one address, and from the addresses of one network, in a day and in a week, so
/// that nobody fills a week's rankings with teams made in bulk. A person makes a team or two; a school's network, behind
/// one address, makes a class's worth in a day.
/// </summary>
sealed class SignUpQuota(TimeProvider clock, int perAddress)
{
    public const int PerAddress = 30;

    static readonly TimeSpan Day = TimeSpan.FromDays(1);
    static readonly TimeSpan Week = TimeSpan.FromDays(7);

    // Past so many addresses, those without a sign-up in the last week are forgotten.
    const int Remembered = 10_000;

    readonly Lock gate = new();
    readonly Dictionary<string, List<DateTimeOffset>> signUps = [];

    /// <summary>Takes a place for a sign-up, or answers null; the place is given back if the sign-up is not answered.</summary>
    public Taken? TryTake(string address)
    {
        // The network is an address's neighbours: its /24 in IPv4, its /48 in IPv6, which one site is usually given.
        var network = NetworkOf(address);
        lock (gate)
        {
            var now = clock.GetUtcNow();
            if (IsFull(address, now, perAddress) || IsFull(network, now, 2 * perAddress))
                return null;

            signUps[address].Add(now);
            signUps[network].Add(now);
            if (signUps.Count > Remembered)
                Forget(now);
            return new Taken(this, address, network, now);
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

    /// <summary>Whether so many were signed up in the last day, or twice as many in the last week.</summary>
    bool IsFull(string key, DateTimeOffset now, int perDay)
    {
        if (!signUps.TryGetValue(key, out var times))
            signUps[key] = times = [];
        times.RemoveAll(time => now - time >= Week);
        return times.Count(time => now - time < Day) >= perDay || times.Count >= 2 * perDay;
    }

    void Forget(DateTimeOffset now)
    {
        foreach (var (key, times) in signUps)
        {
            if (times.TrueForAll(time => now - time >= Week))
                signUps.Remove(key);
        }
    }

    public sealed class Taken(SignUpQuota quota, string address, string network, DateTimeOffset time)
    {
        public void GiveBack()
        {
            lock (quota.gate)
            {
                quota.signUps.GetValueOrDefault(address)?.Remove(time);
                quota.signUps.GetValueOrDefault(network)?.Remove(time);
            }
        }
    }
}

static class SignUpQuotaEndpoint
{
    static readonly string SignUpPath = StoreWire.Path + nameof(SignUp);

    /// <summary>Refuses a sign-up past the quota of its address with a 429 that says why; only answered ones count.</summary>
    public static void UseSignUpQuota(this WebApplication app, ServerOptions options)
    {
        var quota = new SignUpQuota(options.Clock, options.SignUpsPerAddress);
        app.Use(async (context, next) =>
        {
            if (!HttpMethods.IsPost(context.Request.Method) || context.Request.Path != SignUpPath)
            {
                await next(context);
                return;
            }

            if (quota.TryTake(ClientAddress.Of(context, options.IsBehindProxy)) is not { } taken)
            {
                context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
                context.Response.ContentType = "text/plain; charset=utf-8";
                await context.Response.WriteAsync("Too many teams were signed up from this network today. Try again tomorrow.");
                return;
            }

            try
            {
                await next(context);
            }
            finally
            {
                if (context.Response.StatusCode != StatusCodes.Status200OK)
                    taken.GiveBack();
            }
        });
    }
}
