namespace PimHoblins.Protocol;

/// <summary>A server's door: given a hello and the way to the client, the way to the server, or null when refused.</summary>
public delegate IMessageSink? ConnectionAcceptor(ReadOnlySpan<byte> hello, IMessageSink client);
