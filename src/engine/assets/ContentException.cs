namespace PimHoblins.Engine;

/// <summary>A piece of content is missing or broken. The message is one line that names the file and the field.</summary>
public sealed class ContentException(string message) : Exception(message);
