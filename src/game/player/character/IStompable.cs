namespace PimHoblins.Player;

/// <summary>A level object that counts the times a character played on this client lands on it or bumps into it.</summary>
public interface IStompable
{
    void Stomped();
}
