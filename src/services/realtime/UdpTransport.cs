/*
 * Opens UDP links to one host and lends them its clock, milliseconds since this object was made,
 * for stamping arrivals.
 */
using System.Diagnostics;

namespace PimHoblins.Services;

/// <summary>Reaches a server over UDP.</summary>
public sealed class UdpTransport(string hostName, int port) : IRealtimeTransport
{
    private readonly long startedAt = Stopwatch.GetTimestamp();

    public double Now => Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;

    public ILink Open(byte[] hello) => new UdpLink(this, hostName, port, hello);
}
