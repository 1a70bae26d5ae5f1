/*
 * Turns each request from a Conquerer into an egg that flies to the team's counter, and scores the
 * point only when the egg lands. Eggs fly for remote characters too, but their landing scores
 * nothing here: the character's own client scores through PointsRules and sends the team's new
 * total, and the others catch up to it. Both paths meet in ShowLanding, which plays the landing
 * sound or, on a win, shuts the bird down. After that canConquer refuses new eggs, while those in
 * flight still land.
 */
using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>The crowned hen. This file has the eggs that she lays for whoever touches her; the other has her jumps.</summary>
public sealed partial class ConquerBirdControl : RoomComponent
{
    public const string Tag = "ConquerBird";

    private const float EggFlightSeconds = 1;
    private const float ShrinkSeconds = 0.475f;
    private const int FinalNotes = 15;
    private const float FinalNoteSeconds = 0.04f;

    /// <summary>False once a team has won.</summary>
    public bool canConquer = true;

    public required Template spherePowerPointPrefab;
    public required Template spawnEffect;
    public required Template endLevelEffect;
    public required Sound spawnEggClip;
    public required Sound eggReachedTargetClip;
    public required Sound endLevelClip;
    public required Sound showingDuringTeleportClip;
    public required Sound AnnouncingTeleportClip;

    private Entity Renderer => field ??= Entity.Child(ModeTemplates.RendererName);
    private FlashController flashController => field ??= Renderer.Get<FlashController>();
    private AudioSource audioSource => field ??= Entity.Get<AudioSource>();
    private PointsRules Rules => field ??= Scene.Get<PointsRules>();

    /// <summary>Launches an egg towards the counter of the character's team.</summary>
    public void ConqueredPoint(PlayerControl playerControl, Color conquererColor, bool shouldFlash)
    {
        // A team enters playersPoints only when its counter is set up, so without this check the
        // egg could have no target.
        if (isTeleporting || !canConquer || !Rules.playersPoints.ContainsKey(playerControl.team))
        {
            return;
        }

        var start = Entity.Position + new Vector2(0, 0.5f);
        var target = Rules.Match.CharactersPointsManager(playerControl.team).Entity.Position + new Vector2(0, -0.2f);
        // Shifts the middle of the path sideways. From x = 4 to x = -8 the quarter point is 1, so
        // the midpoint moves from -2 to -1. From -4 to -8 it is -5, which the sign turns into 5,
        // so the midpoint moves from -6 to -1.
        var bow = new Vector2(Vector2.Lerp(start, target, 0.25f).X * Geometry.Sign(start.X), 0);
        var egg = Scene.Instantiate(spherePowerPointPrefab, start);
        if (shouldFlash)
        {
            flashController.flash(conquererColor, seconds: 0.18f, amount: 0.7f);
        }

        egg.Get<ConquerBirdEgg>().SetEffectColor(conquererColor, shouldFlash);
        Vector2[] path = [start + Vector2.UnitY, (start + target) / 2 + bow, target + new Vector2(0, -0.6f), target];
        egg.TweenPath(path, EggFlightSeconds).OnComplete(() => SpherePowerCompletedPath(playerControl, egg, conquererColor));

        StandStill().PunchScale(0.6f, seconds: 0.7f, vibrato: 1);
        Renderer.Get<Animator>().Trigger("lay");
        audioSource.PlayOnce(spawnEggClip, volume: 0.25f, Host.CosmeticRandom.Range(0.8f, 1.2f));
    }

    private void SpherePowerCompletedPath(PlayerControl playerControl, Entity spherePower, Color conquererColor)
    {
        spherePower.Destroy();
        playerControl.challengeCounter.eggsConquered++;

        // The point of another client's character is that client's to report.
        if (playerControl.IsOnlineAndRemote)
        {
            return;
        }

        var won = Rules.PointReceived(playerControl, out var points);
        if (playerControl.IsOnline)
        {
            // Sends the team's total, not a single point, so a client that stands at 7 and hears 9
            // scores two and makes up for a missed message.
            View.Call(nameof(OnlinePointReceived), Receivers.Others, playerControl.View.Id, points);
        }

        ShowLanding(won, conquererColor);
    }

    [RemoteCall]
    private void OnlinePointReceived(int playerID, int onlinePoints, RoomMember sender)
    {
        if (Room.FindCharacter(playerID, sender) is { } character)
        {
            ShowLanding(Rules.CatchUp(character, onlinePoints), character.effects.mainColor);
        }
    }

    private void ShowLanding(bool won, Color conquererColor)
    {
        // A win reported after the bird has ended matches neither branch and stays silent.
        // ConquerRules gives that answer for eggs that land once an online match is over.
        if (won && canConquer)
        {
            EndConquering(conquererColor);
        }
        else if (!won)
        {
            audioSource.PlayOnce(eggReachedTargetClip, volume: 0.25f, Host.CosmeticRandom.Range(0.9f, 1.1f));
        }
    }

    private void EndConquering(Color conquererColor)
    {
        // Cleared first, so that later landings cannot start the ending a second time.
        canConquer = false;
        Renderer.KillTweens();
        Renderer.TweenScale(0, ShrinkSeconds);
        Scene.Instantiate(endLevelEffect, Entity.Position).Get<Particles>().SetStartColor(conquererColor);
        StartRoutine(PlayEndLevelAudio());
    }

    private IEnumerator<Wait> PlayEndLevelAudio()
    {
        for (var note = 0; note < FinalNotes; note++)
        {
            yield return Wait.RealSeconds(FinalNoteSeconds);
            // The pitch climbs from 0.9 to 2.3 over the 15 notes, which take about 0.6 seconds.
            audioSource.PlayOnce(spawnEggClip, volume: 0.7f, pitch: 0.9f + 0.1f * note);
        }

        audioSource.PlayOnce(endLevelClip, volume: 0.7f);
    }

    /// <summary>Ends whatever the picture was doing, at its full size.</summary>
    private Entity StandStill()
    {
        // A tween killed halfway leaves the scale where it was, so the reset keeps the punches of
        // quickly laid eggs from adding up.
        Renderer.KillTweens();
        Renderer.LocalScale = Vector2.One;
        return Renderer;
    }
}
