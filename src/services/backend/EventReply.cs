namespace PimHoblins.Services;

/// <summary>The answer to an event: its errors by key, such as "offline"; none when it succeeded.</summary>
public sealed record EventReply(IReadOnlyDictionary<string, string> Errors)
{
    public bool HasErrors => Errors.Count > 0;
}
