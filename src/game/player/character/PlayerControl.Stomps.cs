/*
 * Takes a stomp through both of its characters: StartedKilling handles the stomper and StartDied
 * the victim. The victim passes through Die, then ResetAndMakeInactive, which leaves it hidden at
 * its spawn point until Restart brings it back behind a shield. The active state of groundCheck
 * doubles as the in-play flag, so SetInPlay switches it together with the colliders. The routines
 * freeze and free the body through its constraints, so each one has to respect a stomp that
 * arrives while it waits.
 */
namespace PimHoblins.Player;

// Stomping, being stomped and coming back.
public sealed partial class PlayerControl
{
    /// <summary>Two characters in touch but farther apart than this met across the level's edge.</summary>
    public const float WrapDistance = 3;

    public const string TeleportableBodyName = "Teleportable Body";

    /// <summary>
    /// These three waits follow one another: 50 steps frozen, 120 dropping and 10 after the state
    /// change, so 180 physics steps pass between the stomp and the hiding.
    /// </summary>
    private const int FlattenedSteps = 50;
    private const int DroppingSteps = 120;
    private const int HidingSteps = 10;
    private const float KillingSeconds = 0.5f;
    private const float ShieldSeconds = 1.5f;

    /// <summary>Set from a stomp until the shield of the respawn is gone.</summary>
    public bool isInvencible;

    /// <summary>False from a stomp until the respawn.</summary>
    private bool IsInPlay => groundCheck.Active;

    /// <summary>Flattens this character under <paramref name="otherTransform"/>, normally the stomper's feet.</summary>
    public void StartDied(Entity otherTransform)
    {
        AbandonReplay();
        positionInterpolator?.Enabled = false;
        Body.Velocity = Vector2.Zero;
        isInvencible = true;
        addingContinuousForce = false;
        SetInPlay(false);
        if (!IsOnlineAndRemote)
        {
            challengeCounter.wonWithoutBeenStomped = 0;
            PlaceUnder(otherTransform.Position);
        }

        // Only a change that the state machine accepts starts the routine.
        if (playerFSM.ChangeToDied())
        {
            StartRoutine(Die());
        }
    }

    /// <param name="otherTransform">The victim.</param>
    /// <param name="canTakeLooserLife">False for a stomp only replayed here, which puts the stomper above its victim.</param>
    public void StartedKilling(Entity otherTransform, bool canTakeLooserLife)
    {
        Desacelerate();
        var victim = otherTransform.Get<PlayerControl>();
        // A stomp between two characters that nobody here plays leaves the camera and the
        // background alone.
        var playerInteraction = IsPlayedHere || victim.IsPlayedHere;
        if (playerInteraction)
        {
            gameManager.CamShake().StartShakeXY(5, 10);
        }

        Log.Debug("MATOU TTTTTTTTTTT");
        // The result tells whether this stomp settles the match, which selects the final effects
        // over the ordinary ones.
        var decidesMatch = gameManager.Killed(characterID, victim.characterID, true);
        challengeCounter.stomps++;
        if (!canTakeLooserLife && IsInPlay)
        {
            Entity.Position = otherTransform.Position + Vector2.UnitY;
        }

        if (decidesMatch)
        {
            ShowLastStomp();
        }
        else
        {
            ShowStomp((Entity.Position + victim.head.Position) / 2, playerInteraction);
        }

        // Online, word of a stomp can come from a character that has been flattened itself meanwhile.
        if (IsInPlay)
        {
            StartRoutine(Rebound());
        }
    }

    /// <summary>Brings the character back at its spawn point.</summary>
    public void Restart()
    {
        // A refused online return leaves before anything has been changed.
        if (IsOnline && !MayRestartOnline())
        {
            return;
        }

        Entity.Position = initialPosition;
        Entity.Rotation = 0;
        SetInPlay(true);
        renderer.Alpha = 1;
        ForgetMotion();
        RestartOnlineCopy();
        Entity.Active = true;
        playerFSM.ChangeToRestarting();
        // Hiding the entity stopped the bot's loop, so it has to be started again once the entity
        // is active.
        Entity.Find<AIControl>()?.StartAI();
        if (gameManager.gameFinished)
        {
            FinishAnySound();
        }

        // The held value is cleared first because DoButtonPressed ignores a press equal to
        // buttonPressed. This must also come after SetInPlay(true), since with the collider off
        // the press would only be remembered and the character would not move.
        if (buttonPressed is var held and not 0)
        {
            LogHeldButton();
            buttonPressed = 0;
            DoButtonPressed(held);
        }

        StartRoutine(ShieldAfterRespawn());
    }

    /// <summary>
    /// The feet of a remote copy stay off even in play. The box collider set here is also what the
    /// steering code checks before it acts on a press.
    /// </summary>
    private void SetInPlay(bool inPlay)
    {
        feet.Active = inPlay && !IsOnlineAndRemote;
        groundCheck.Active = collider2D.Enabled = circleCollider2D.Enabled = inPlay;
    }

    /// <summary>Hiding the character ended its routines, among them any that would have undone a freeze or a boost.</summary>
    private void ForgetMotion()
    {
        Body.Constraints = Free;
        aditionalAccelerationDirection = aditionalAccelerationDirectionMax = Vector2.Zero;
        Entity.FindChild(TeleportableBodyName)?.Active = true;
    }

    /// <summary>
    /// Normally x is halfway between the two: a stomper at 4 and a victim at 5 give 4.5. Across the
    /// level's edge, say at -9 and 9, halfway would be 0, in the middle of the level, so the
    /// stomper's own x is used. A stomper at y 2 puts the victim at 1.6, or at 0.4 if it has the
    /// big body, which stays off until ForgetMotion.
    /// </summary>
    private void PlaceUnder(Vector2 stomper)
    {
        var x = Vector2.Distance(stomper, Entity.Position) > WrapDistance ? stomper.X : (stomper.X + Entity.Position.X) / 2;
        var y = stomper.Y - 0.4f;
        if (Entity.FindChild(TeleportableBodyName) is { } bigBody)
        {
            bigBody.Active = false;
            y -= 1.2f;
        }

        Entity.Position = new Vector2(x, y);
    }

    /// <summary>
    /// The body is freed before it gets its downward velocity, as a frozen one would not drop.
    /// </summary>
    private IEnumerator<Wait> Die()
    {
        Body.Constraints = Freeze.All;
        yield return Wait.PhysicsSteps(FlattenedSteps);
        Body.Constraints = Free;
        if (!Costume.ShouldSkinPlayDieEffect())
        {
            effects.PlayDieEffect(IsPlayedHere);
        }

        if (!Costume.ShouldSkinPlayDiedAudio())
        {
            audio.PlayDied();
        }

        Body.Velocity = new Vector2(0, -maxFallSpeed);
        if (IsOnlineAndRemote)
        {
            // Whether it comes back is its owner's news; until then the copy waits out of sight.
            StartRoutine(ResetAndMakeInactive());
        }
        else
        {
            AskToReturn();
        }
    }

    /// <summary>
    /// Online, the match is asked by the player's number instead of characterID. When the return is
    /// granted, the announcement or the timer comes first and the character is then hidden in both
    /// cases.
    /// </summary>
    private void AskToReturn()
    {
        Log.Debug("CanReturnToGame 1");
        if (gameManager.CanReturnToGame(IsOnline ? OnlinePlayer!.Number : characterID))
        {
            if (IsOnline)
            {
                AnnounceReturn();
            }
            else
            {
                StartRespawnTimer();
            }

            StartRoutine(ResetAndMakeInactive());
            Log.Debug("CanReturnToGame2");
        }
        else if (IsOnline)
        {
            Log.Debug("OOOOO OOOOOO OOOOO CANT RETURN TO GAME");
            gameManager.PlayerDefeatedAndCantGoBack();
        }
    }

    private void StartRespawnTimer() =>
        Scene.Instantiate(gameRestarter).Get<IRespawnTimer>().Add(this, effects.mainColor, Utilities.RestarttotalTime);

    private IEnumerator<Wait> ResetAndMakeInactive()
    {
        Log.Debug("ResetAndMakeInactive");
        isInvencible = true;
        yield return Wait.PhysicsSteps(DroppingSteps);
        playerFSM.ChangeToRestarting();
        yield return Wait.PhysicsSteps(HidingSteps);
        foreach (var smoke in Entity.Children.Where(child => child.Name.Contains(PlayerEffects.DieEffectName)))
        {
            smoke.Destroy();
        }

        Entity.Position = initialPosition;
        // Deactivating comes last because it ends the character's routines, this one included.
        Entity.Active = false;
    }

    private void ShowLastStomp()
    {
        if (!Costume.ShouldSkinPlayLastStompEffect())
        {
            effects.PlayLastStompEffect();
        }

        gameManager.BGKillEffect(true, effects.mainColor);
        if (!Costume.ShouldSkinPlayLastkillingAudio())
        {
            audio.PlayLastkilling();
        }
    }

    /// <summary>
    /// A costume method that returns true has supplied its own effect or sound, so the shared one
    /// is skipped.
    /// </summary>
    private void ShowStomp(Vector2 midpoint, bool playerInteraction)
    {
        if (!Costume.ShouldSkinPlayKillEffect(midpoint))
        {
            effects.PlayKillEffect(midpoint, playerInteraction);
        }

        if (playerInteraction)
        {
            gameManager.BGKillEffect(false, Color.White);
        }

        if (!Costume.ShouldSkinPlayKillingAudio())
        {
            audio.PlayKilling();
        }
    }

    /// <summary>
    /// The velocity is read before the freeze and given back half a second later with an extra push
    /// upwards. If the stomper has been stomped during the pause, the constraints belong to Die,
    /// and freeing them here would cut its flattening short.
    /// </summary>
    private IEnumerator<Wait> Rebound()
    {
        playerFSM.ChangeToKilling();
        var velocity = Body.Velocity;
        Body.Constraints = Freeze.All;
        yield return Wait.Seconds(KillingSeconds);
        if (!IsDead())
        {
            Body.Constraints = Free;
            Body.Velocity = velocity;
            Body.AddForce(new Vector2(0, bounceForce * 1.5f));
        }
    }

    /// <summary>Keeps a respawned character safe long enough to find its feet.</summary>
    private IEnumerator<Wait> ShieldAfterRespawn()
    {
        // The flag has been up since the stomp, so this routine only has to clear it, together
        // with the shield.
        shield.Active = true;
        yield return Wait.SecondsAtThisPace(ShieldSeconds);
        LogHeldButton();
        shield.Active = false;
        isInvencible = false;
    }

    private void LogHeldButton()
    {
        if (humanID != 0)
        {
            Log.Debug("BUTTONPRESSED: " + buttonPressed);
        }
    }
}
