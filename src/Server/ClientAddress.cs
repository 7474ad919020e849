using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.HttpOverrides;

namespace Dolvane.Server;

/// <summary>
/// Who a client is, for the limits that count by address. Behind a proxy on this machine, the framework's forwarded
/// headers set a request's remote address from the one entry of X-Forwarded-For that the proxy itself added, the last; what
/// comes before it the client may have written itself. Without a proxy the header is not read at all.
/// </summary>
static class ClientAddress
{
    /// <summary>The proxy is on this machine: one hop, from loopback.</summary>
    public static ForwardedHeadersOptions Forwarding()
    {
        var forwarding = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor, ForwardLimit = 1 };
        forwarding.KnownIPNetworks.Clear();
        forwarding.KnownIPNetworks.Add(System.Net.IPNetwork.Parse("127.0.0.0/8"));
        forwarding.KnownProxies.Clear();
        forwarding.KnownProxies.Add(IPAddress.IPv6Loopback);
        return forwarding;
    }

    /// <summary>Whether a connection from this peer is the proxy's, which passes on many players.</summary>
    public static bool IsProxy(this ForwardedHeadersOptions forwarding, IPAddress peer)
    {
        if (peer.IsIPv4MappedToIPv6)
            peer = peer.MapToIPv4();
        return forwarding.KnownProxies.Contains(peer) || forwarding.KnownIPNetworks.Any(network => network.Contains(peer));
    }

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
    /// The network of an address as <see cref="Of(IPAddress?)"/> writes it, its /24 or its /48, which one host or site is
    /// usually given, to be counted with its neighbours; null where the address has no neighbours to count with.
    /// </summary>
    public static string? NetworkOf(string address) =>
        SignUpQuota.NetworkOf(address) is var network && network != address ? network : null;

    /// <summary>The request's client, as the forwarded headers have left it.</summary>
    public static string Of(HttpContext context) => Of(context.Connection.RemoteIpAddress);
}
