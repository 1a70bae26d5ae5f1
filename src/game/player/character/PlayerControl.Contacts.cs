using PimHoblins.Online;

namespace PimHoblins.Player;

// What running into another character or a platform does.
public sealed partial class PlayerControl
{
    private const float FasterPushSpeed = 2;
    private const float SlowerPushSpeed = 2.4f;
    private const float PushShake = 5;
    private const float AngleTolerance = 0.01f;
    private const int WallPushSteps = 45;

    /// <summary>
    /// Under a ceiling with less room than this above its bounce, a body could barely rise (a boss fills most gaps between two
    /// platforms), so it is squeezed out sideways instead of trembling on the spot.
    /// </summary>
    private const float SqueezedRoom = 0.35f;

    /// <summary>A wall push runs for as long as this is set.</summary>
    private bool addingContinuousForce;

    /// <summary>Goes along with a character that rises above this one, instead of being pressed through it.</summary>
    public void ColisionHack(Contact coll) => Body.VelocityY = coll.Other.Body!.VelocityY * 1.2f;

    /// <summary>Throws this character away from the other one; the slower of the two flies harder.</summary>
    public void StartCollidingWithAnotherPlayer(Vector2 centerPoint, bool playEffect, PlayerControl otherControl)
    {
        if (PlayerCurrentState is PlayerState.Killing or PlayerState.Died)
        {
            return;
        }

        if (playEffect)
        {
            ShowPush(centerPoint, IsPlayedHere || otherControl.IsPlayedHere);
        }

        var away = (Entity.Position - otherControl.Entity.Position).Normalized();
        var faster = Math.Abs(Body.VelocityX) > Math.Abs(otherControl.Body.VelocityX);
        var push = new Vector2(Geometry.Sign(away.X) * (faster ? FasterPushSpeed : SlowerPushSpeed), away.Y);
        if (IsOnlineAndLocal && !otherControl.IsSteering && otherControl.OnlinePlayer is { } owner)
        {
            Room.SendEvent(NetworkEvent.CollisionWithAnotherPlayer, owner, push, !faster);
            positionInterpolator?.Teleport();
        }

        if (!IsOnlineAndRemote)
        {
            Body.Velocity = push;
        }

        playerFSM.ChangeToCollidingWithAnotherPlayer();
        challengeCounter.frontDispute++;
        SendStateNow();
    }

    public void CollidedWithPlatform(Contact coll)
    {
        var platform = coll.Other.Entity;
        if (!IsOnlineAndRemote)
        {
            platform.FindInChildren<IStompable>()?.Stomped();
        }

        var angle = Geometry.AngleBetween(coll.Normal, Vector2.UnitY);
        var onSide = Math.Abs(angle - 90) < AngleTolerance;
        if (angle > 180 - AngleTolerance)
        {
            SqueezeOut(coll.Other);
            HitHead();
        }
        else if (angle < AngleTolerance || onSide)
        {
            platform.Find<IHaltable>()?.StopBy(Utilities.MovingPlatformStopTime);
        }

        if (onSide && !IsOnlineAndRemote)
        {
            StartRoutine(PushOffWall(Geometry.Sign(coll.Normal.X)));
        }
    }

    public void CollidedWithPlatformExit() => playerFSM.NotCollidingWithPlatformAnymore();

    private void ShowPush(Vector2 centerPoint, bool playerInteraction)
    {
        if (!Costume.ShouldSkinPlayCollidingWithAnotherPlayerEffect(centerPoint))
        {
            effects.PlayCollidingWithAnotherPlayerEffect(centerPoint, playerInteraction);
        }

        PlayPushSound();
        if (playerInteraction)
        {
            gameManager.CamShake().StartShakeX(PushShake);
        }
    }

    /// <summary>Stops the rise against a ceiling, and ends a wall jump.</summary>
    public void HitHead()
    {
        if (PlayerCurrentState == PlayerState.CollidingWithPlatformFromAbove)
        {
            return;
        }

        playerFSM.ChangeToCollidingWithPlatformFromAbove();
        PlayHeadHitEffect();
        addingContinuousForce = false;
        if (!IsOnlineAndRemote)
        {
            Desacelerate();
        }
    }

    /// <summary>Slides a body that is pressed between the ground and a ceiling towards the nearer end of the ceiling.</summary>
    private void SqueezeOut(Collider ceiling)
    {
        if (IsOnlineAndRemote || !(GroundIsClose(-halfStance) || GroundIsClose(0) || GroundIsClose(halfStance)))
        {
            return;
        }

        var middle = ceiling.Entity.Position.X + ceiling.Offset.X;
        Body.VelocityX = Geometry.Sign(Entity.Position.X - middle) * maxSpeed;

        bool GroundIsClose(float x) => Host.Physics.LineCast(
            Entity.Position + new Vector2(x, 0), groundCheck.Position + new Vector2(x, -SqueezedRoom), Layers.Ground) is not null;
    }

    /// <summary>Clings to the wall for a moment and then leaps off it, much farther with a button held.</summary>
    private IEnumerator<Wait> PushOffWall(int away)
    {
        var behind = direction == away;
        var onWall = behind ? PlayerState.CollidingWithPlatformOnTheRight : PlayerState.CollidingWithPlatformOnTheLeft;
        if (PlayerCurrentState == onWall)
        {
            yield break;
        }

        _ = behind ? playerFSM.ChangeToCollidingWithPlatformOnTheRight() : playerFSM.ChangeToCollidingWithPlatformOnTheLeft();
        challengeCounter.wallJumps++;
        Body.Constraints = Freeze.All;
        yield return Wait.Seconds(CollisionCode.Wall.WaitTime());
        if (IsDead())
        {
            yield break;
        }

        PlayWallEffect(behind);
        Body.Constraints = Free;
        var leap = IsSteering ? new Vector2(maxSpeed, 20) : new Vector2(maxSpeed * 0.2f, 12);
        addingContinuousForce = true;
        for (var step = 0; step < WallPushSteps && addingContinuousForce; step++)
        {
            Body.Velocity = new Vector2(leap.X * 0.95f * away, leap.Y / (0.7f * step + 1));
            yield return Wait.PhysicsStep;
        }

        addingContinuousForce = false;
    }

    private void PlayPushSound()
    {
        if (!Costume.ShouldSkinPlayCollidingWithAnotherPlayerAudio())
        {
            audio.PlayCollidingWithAnotherPlayer();
        }
    }

    private void PlayHeadHitEffect()
    {
        if (!Costume.ShouldSkinPlayHeadHit())
        {
            effects.PlayHeadHit();
        }
    }

    private void PlayWallEffect(bool behind)
    {
        if (behind && !Costume.ShouldSkinPlayCollidingWithPlatformOnTheRightEffect(direction))
        {
            effects.PlayCollidingWithPlatformOnTheRightEffect(direction);
        }
        else if (!behind && !Costume.ShouldSkinPlayCollidingWithPlatformOnTheLeftEffect(direction))
        {
            effects.PlayCollidingWithPlatformOnTheLeftEffect(direction);
        }
    }
}
