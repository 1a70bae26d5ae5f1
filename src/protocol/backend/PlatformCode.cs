namespace PimHoblins.Protocol;

/// <summary>Proves a platform account, to sign in with it or to link it.</summary>
public sealed record PlatformCode(string Code);
