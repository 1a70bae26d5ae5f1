using System.Net;
using System.Net.Sockets;

namespace PimHoblins.Server;

/// <summary>Who a client is, as far as its address tells, for the limits that count by address.</summary>
internal static class ClientKey
{
    /// <summary>A single home or host is given a whole /64 of IPv6, and can take any address in it at will.</summary>
    private const int IPv6PrefixBytes = 8;

    /// <summary>
    /// An IPv4 address as it is, also when it comes mapped into IPv6; an IPv6 address by its /64.
    /// An unknown address (a test without a socket) makes one client of its own.
    /// </summary>
    public static string Of(IPAddress? address)
    {
        if (address is null)
        {
            return "";
        }

        if (address.IsIPv4MappedToIPv6)
        {
            return address.MapToIPv4().ToString();
        }

        if (address.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return address.ToString();
        }

        var bytes = address.GetAddressBytes();
        bytes.AsSpan(IPv6PrefixBytes).Clear();
        return $"{new IPAddress(bytes)}/{IPv6PrefixBytes * 8}";
    }
}
