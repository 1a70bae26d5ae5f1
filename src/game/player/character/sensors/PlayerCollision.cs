using PimHoblins.Match;

namespace PimHoblins.Player;

/// <summary>Sorts what a character's body touches: other characters, platforms and jump birds.</summary>
public sealed class PlayerCollision : Component
{
    private const float StuckSeconds = 1.7f;
    private const float UnstickDistance = 0.75f;

    private PlayerControl control = null!;
    private Body rigidbody = null!;
    private bool gameIsOnline;
    private float timeStuck;
    private (Entity? Other, long Step) lastMeeting;

    /// <summary>A trigger met by the character's bird sensor.</summary>
    public void Collision(Collider other)
    {
        // A stomped character drops through everything.
        if (other.Entity.Tag != JumpButtonControl.Tag || !control.groundCheck.Active)
        {
            return;
        }

        var bird = other.Entity.Get<JumpButtonControl>();
        if (rigidbody.VelocityY > 0)
        {
            bird.CollisionWithoutJump();
        }
        else
        {
            control.JumpTriggerEnter(bird);
            bird.Jump();
        }
    }

    /// <summary>Flips the character about its upright axis, which narrows it and opens it out mirrored.</summary>
    public IEnumerator<Wait> TurnAround()
    {
        var width = Math.Abs(Entity.LocalScale.X);
        var yaw = Entity.LocalScale.X < 0 ? 180f : 0;
        var target = yaw + control.direction * 180;
        Log.Debug($"{target}");
        while (Math.Abs(target - yaw) > 4)
        {
            yaw = float.Lerp(yaw, target, Math.Min(1, 15 * Clock.DeltaTime));
            Entity.LocalScale = Entity.LocalScale with { X = width * MathF.Cos(float.DegreesToRadians(yaw)) };
            yield return Wait.NextFrame;
        }
    }

    protected override void OnCreate()
    {
        control = Entity.Get<PlayerControl>();
        rigidbody = Entity.Get<Body>();
        gameIsOnline = GameManager.instance.levelData.isOnline;
    }

    protected override void OnContactEnter(Contact contact)
    {
        var other = contact.Other.Entity;
        if (other.Layer == Layers.Ground)
        {
            control.CollidedWithPlatform(contact);
        }
        else if (other.Layer is Layers.Character or Layers.BossBody && lastMeeting != (other, Clock.Step))
        {
            // Each character has two shapes, and one meeting can bring both into touch.
            lastMeeting = (other, Clock.Step);
            MeetCharacter(contact, other);
        }
    }

    /// <summary>Online, a copy can be pressed into the local character by the network; this works the two apart.</summary>
    protected override void OnContactStay(Contact contact)
    {
        if (!gameIsOnline || control.IsOnlineAndRemote)
        {
            return;
        }

        timeStuck += Clock.StepSeconds;
        if (timeStuck > StuckSeconds)
        {
            Log.Debug("MAIOR");
            var inwards = -Math.Sign(Entity.Position.X);
            Entity.Position += new Vector2(inwards, Math.Abs(inwards)) * UnstickDistance;
        }
    }

    protected override void OnContactExit(Contact contact)
    {
        timeStuck = 0;
        if (contact.Other.Entity.Layer == Layers.Ground)
        {
            control.CollidedWithPlatformExit();
        }
    }

    private void MeetCharacter(Contact contact, Entity other)
    {
        var (here, there) = (Entity.Position, other.Position);
        var risesAbove = there.Y - here.Y >= 0.5f && contact.Other.Body!.VelocityY > 0;
        if (other.Layer == Layers.Character && risesAbove && rigidbody.VelocityY < 0)
        {
            Log.Debug("Collision Hack triggered");
            control.ColisionHack(contact);
        }

        // Both characters hear of the contact, and one of them pushes the pair.
        var pushesPair = control.IsOnline ? control.IsOnlineAndLocal : here.X >= there.X;
        if (pushesPair && other.FindInParents<PlayerControl>() is { } otherControl)
        {
            var acrossEdge = Vector2.Distance(here, there) > PlayerControl.WrapDistance;
            var midpoint = (here + there) / 2;
            control.StartCollidingWithAnotherPlayer(acrossEdge ? here : midpoint, true, otherControl);
            otherControl.StartCollidingWithAnotherPlayer(acrossEdge ? there : midpoint, false, control);
        }
    }
}
