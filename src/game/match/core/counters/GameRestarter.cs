/*
 * Add starts a routine that waits, shows an effect at the character's spawn point, waits again,
 * calls Restart on the character and, a second later, destroys its own entity, so one entity
 * serves one return.
 */
using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>Counts down to one stomped character's return, and announces it at the spawn point.</summary>
public sealed class GameRestarter : Component, IRespawnTimer
{
    public const string Tag = "GameRestarter";

    private const int BotWaitSteps = 160;
    private const int AnnouncementSteps = 100;

    private static readonly Vector2 EffectOffset = new(0, 0.1f);

    public required Template npcRestartEffect;
    public required Template playerRestartEffect;

    /// <param name="timePassed">The physics steps until a human is back.</param>
    public void Add(PlayerControl control, Color mainColor, int timePassed) =>
        StartRoutine(Restart(control, mainColor, timePassed));

    private IEnumerator<Wait> Restart(PlayerControl control, Color mainColor, int timePassed)
    {
        // For a human the two waits add up to timePassed: 250 steps split into 150 and 100, 60
        // into 0 and 60. A bot waits 160 first, whatever timePassed is.
        yield return Wait.PhysicsSteps(control.humanID == 0 ? BotWaitSteps : Math.Max(timePassed - AnnouncementSteps, 0));
        if (control.Exists)
        {
            Announce(control, mainColor);
        }

        yield return Wait.PhysicsSteps(Math.Min(timePassed, AnnouncementSteps));
        // The character can vanish during either wait, so it is checked again; the entity is still
        // destroyed at the end.
        if (control.Exists)
        {
            control.Restart();
        }

        yield return Wait.Seconds(1);
        Entity.Destroy();
    }

    private void Announce(PlayerControl control, Color mainColor)
    {
        // Online, a nonzero humanID is not enough: the character must also be local to get the
        // player effect.
        var steeredHere = control.IsOnline ? control.IsOnlineAndLocal : control.humanID != 0;
        var template = steeredHere ? playerRestartEffect : npcRestartEffect;
        var effect = Scene.Instantiate(template, control.initialPosition + EffectOffset);
        PlayerEffects.Tint(effect.Get<Particles>(), mainColor);
        var lightning = effect.Child("lightning").Get<Particles>();
        lightning.SetStartColor(Utilities.NewColorBasedOnMainColorHue(mainColor, lightning.StartColor, true));
    }
}
