using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>Lets the characters of a match take part in a level's add-on.</summary>
public class AddOnManager : Component
{
    public virtual void AddInteractorToPlayer(PlayerControl playerControl) => playerControl.Entity.Add<CageInteractor>();
}
