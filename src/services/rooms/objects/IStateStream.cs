namespace PimHoblins.Services;

/// <summary>
/// A component beside a <see cref="NetworkView"/> whose state flows from the owner to the copies. States can be lost.
/// </summary>
public interface IStateStream
{
    void OnNetworkSerializeView(StateWriter writer);

    /// <summary>Reads the values in the order they were written. It may stop early.</summary>
    void OnNetworkSerializeView(StateReader reader);
}
