namespace Brask.Gdpr;

/// <summary>The server's word on whether consent rules apply.</summary>
public sealed record GdprResponse(bool isgdpr);
