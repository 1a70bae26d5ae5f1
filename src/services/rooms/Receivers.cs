namespace PimHoblins.Services;

/// <summary>Who gets a remote call or a room event.</summary>
public enum Receivers
{
    /// <summary>Every member. A call runs here at once; an event comes back through the server.</summary>
    All,
    Others,
    Master,

    /// <summary>Every member through the server, so that all see it in the same order.</summary>
    AllThroughServer,

    /// <summary>As <see cref="All"/>; a call is also kept for members who join later.</summary>
    AllAndLatecomers,

    /// <summary>As <see cref="Others"/>; a call is also kept for members who join later.</summary>
    OthersAndLatecomers,
}
