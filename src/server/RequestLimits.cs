namespace PimHoblins.Server;

/// <summary>
/// How fast the backend may be asked: each signed-in player, and each address that signs in or is not signed in,
/// has a bucket of so many requests that refills by so many each period of the server's clock; and all the requests of
/// an address, whoever makes them, count in a bucket of its own too. A request that finds one empty is answered 429.
/// </summary>
public sealed record RequestLimits
{
    /// <summary>Far above what a game asks, so that only a client that floods the server meets them.</summary>
    public static RequestLimits Default { get; } = new();

    public int PlayerBurst { get; init; } = 300;

    /// <summary>Nearly five times what the busiest play has asked in a minute, and twice that of two windows at once.</summary>
    public int PlayerRefill { get; init; } = 10;

    /// <summary>A thousand players on one machine, as a load test has them, sign in at once.</summary>
    public int AddressBurst { get; init; } = 2000;

    public int AddressRefill { get; init; } = 5;

    /// <summary>Those thousand players sign in and fetch their tickets at once; then ten play at their busiest.</summary>
    public int AllFromAddressBurst { get; init; } = 4000;

    public int AllFromAddressRefill { get; init; } = 20;

    public TimeSpan RefillPeriod { get; init; } = TimeSpan.FromSeconds(1);
}
