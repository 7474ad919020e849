using System.Net;
using System.Net.Sockets;

namespace Dolvane.Server;

/// <summary>Hands out places, while there are fewer than a limit in all and another limit for the one address.</summary>
sealed class Places(int inAll, int perAddress)
{
    readonly Lock gate = new();
    readonly Dictionary<string, int> held = [];
    int total;

    public int Count
    {
        get
        {
            lock (gate)
                return total;
        }
    }

    /// <returns>The place, to be disposed of when it is given back; null when there is none.</returns>
    public IDisposable? TryTake(string address)
    {
        lock (gate)
        {
            var count = held.GetValueOrDefault(address);
            if (total >= inAll || count >= perAddress)
                return null;

            held[address] = count + 1;
            total++;
            return new Place(this, address);
        }
    }

    void GiveBack(string address)
    {
        lock (gate)
        {
            total--;
            if (--held[address] == 0)
                held.Remove(address);
        }
    }

    sealed class Place(Places places, string address) : IDisposable
    {
        bool isGiven;

        public void Dispose()
        {
            if (!isGiven)
                places.GiveBack(address);
            isGiven = true;
        }
    }
}

/// <summary>What a client is counted by.</summary>
static class ClientAddress
{
    /// <summary>
    /// The text of an IPv4 address, or of the first 64 bits of an IPv6 one, which is the least that one home or host is given.
    /// </summary>
    public static string Of(IPAddress? address)
    {
        if (address is null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6 || IPAddress.IsLoopback(address))
            return address.ToString();

        var bytes = address.GetAddressBytes();
        bytes.AsSpan(8).Clear();
        return $"{new IPAddress(bytes)}/64";
    }

    /// <summary>
    /// The client's address. Behind a proxy on this machine, it is the one that the proxy adds last to X-Forwarded-For, since
    /// whatever comes before it the client may have written itself.
    /// </summary>
    public static string Of(HttpContext context, bool isBehindProxy)
    {
        var peer = context.Connection.RemoteIpAddress;
        if (isBehindProxy && peer is not null && IPAddress.IsLoopback(peer)
            && context.Request.Headers["X-Forwarded-For"].LastOrDefault()?.Split(',')[^1].Trim() is { } forwarded
            && IPAddress.TryParse(forwarded, out var client))
            return Of(client);
        return Of(peer);
    }
}
