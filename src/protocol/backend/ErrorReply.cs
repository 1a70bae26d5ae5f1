namespace PimHoblins.Protocol;

/// <summary>The body of every answer that is not a success: a key for programs and a sentence for people.</summary>
public sealed record ErrorReply(string Key, string Message);
