namespace PimHoblins.Player;

/// <summary>Something in the boot gives off a cloud of stink every two seconds.</summary>
public sealed class PoopInTheBootSkin(Template stinkPrefab) : Skin
{
    private const float SecondsBetweenClouds = 2;

    private static readonly Vector2 CloudOffset = new(-0.3f, -0.5f);

    public override void Setup(PlayerControl playerControl, string _folderPath)
    {
        base.Setup(playerControl, _folderPath);
        StartRoutine(Stink());
    }

    /// <summary>Leaving play ended the routine, so a respawned character starts it again.</summary>
    public override void Restart()
    {
        base.Restart();
        StopAllRoutines();
        StartRoutine(Stink());
    }

    private IEnumerator<Wait> Stink()
    {
        var unpaused = Wait.Until(() => Clock.TimeScale > 0);
        while (true)
        {
            yield return unpaused;
            Scene.Instantiate(stinkPrefab, Entity.Position + CloudOffset, Entity);
            yield return Wait.SecondsAtThisPace(SecondsBetweenClouds);
        }
    }
}
