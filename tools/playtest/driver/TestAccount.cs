using PimHoblins.Server;

namespace PimHoblins.Playtest;

/// <summary>Who a signed-in <see cref="TestGame"/> plays as, and what the server holds for them.</summary>
public sealed record TestAccount
{
    /// <summary>Null for the next of a few short names.</summary>
    public string? Name { get; init; }

    /// <summary>Null for what a new account has.</summary>
    public int? Coins { get; init; }

    /// <summary>Item codes given on top of a new account's: costumes, illustrations, colour tokens, bonuses.</summary>
    public IReadOnlyList<string> Goods { get; init; } = [];

    /// <summary>Any further change: tier, rank, pass, unclaimed prizes.</summary>
    public Action<Progress>? Progress { get; init; }
}
