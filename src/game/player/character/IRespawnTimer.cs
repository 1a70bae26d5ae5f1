namespace PimHoblins.Player;

/// <summary>What a stomped character leaves behind to bring it back.</summary>
public interface IRespawnTimer
{
    /// <param name="timePassed">The physics steps until a human is back.</param>
    void Add(PlayerControl control, Color mainColor, int timePassed);
}
