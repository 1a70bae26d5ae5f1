using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>The trigger with which a character catches the flag birds that it touches.</summary>
public sealed class FlagCatcher : Component
{
    private PlayerControl control => field ??= Entity.Parent!.Get<PlayerControl>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!control.IsOnlineAndRemote && !control.hasBeenChased && other.Entity.Find<FlagBirdControl>() is { } bird)
        {
            bird.SetupFlagForCharacter(control, wasStolen: false, bird.CatchTimeFor(control));
        }
    }
}
