namespace PimHoblins.Server;

/// <summary>The server could not start; the message is one line meant for whoever runs it.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
