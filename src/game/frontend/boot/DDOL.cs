namespace PimHoblins.Frontend;

/// <summary>The keep-alive of the managers' object.</summary>
public sealed class DDOL : DontDestroy;
