namespace PimHoblins.Player;

/// <summary>A level object in motion that a character's touch holds still for a moment.</summary>
public interface IHaltable
{
    void StopBy(float seconds);
}
