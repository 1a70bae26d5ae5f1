/*
 * Turns a character's events into one-shot sounds. The named methods pass a clip folder, a volume,
 * a pitch range and a state to Play, which picks one variant and hands it to PlayAudio. There the
 * state decides between the first and the last audio source, and PlayOnSource does the playing; a
 * costume can enter at either of these two with its own clip. The sources are gathered in
 * OnCreate, and until then calls do nothing.
 */
using static PimHoblins.Player.PlayerState;

namespace PimHoblins.Player;

/// <summary>A character's sounds: for each event one of its clips, at its own volume and a random pitch.</summary>
public sealed class PlayerAudio : Component
{
    /// <summary>
    /// These are names for Assets.SoundVariants, which gives the clips that Play picks from, so one
    /// name can stand for several recordings.
    /// </summary>
    private const string idleClips = "character/idle";
    private const string walkingClips = "character/walking";
    private const string acceleratingClips = "character/accelerating";
    private const string brakingClips = "character/braking";
    private const string fallingClips = "character/falling";
    private const string squashBeforeJumpingClips = "character/squash";
    private const string collidingWithPlatformFromBelowClips = "character/hard-landing";
    private const string collidingWithPlatformOnTheLeftClips = "character/wall-left";
    private const string collidingWithPlatformOnTheRightClips = "character/wall-right";
    private const string collidingWithPlatformFromAboveClips = "character/head-hit";
    private const string collidingWithAnotherPlayerClips = "character/bump";
    private const string killingClips = "character/kill";
    private const string lastKillClips = "character/last-kill";
    private const string jumpingClips = "character/jump";
    private const string superJumpingClips = "character/super-jump";
    private const string diedClips = "character/died";
    private const string celebratingClips = "character/celebrating";

    /// <summary>
    /// Keeps the order of the entity's components, which matters: index 0 is the source that gets
    /// cut, the last one is for sounds that may overlap.
    /// </summary>
    private List<AudioSource> audioSources = [];
    /// <summary>
    /// Scales the volume of each sound as it starts. Nothing in this class raises it again once
    /// StopAnySound has set it to 0.
    /// </summary>
    private float multiplicative = 1;

    /// <summary>
    /// The two numbers after the volume bound the random pitch. The state at the end plays no part
    /// in choosing the clip, it just selects the source.
    /// </summary>
    public void PlayIdle() => Play(idleClips, 0.2f, 1.2f, 1.5f, IdleGoingUp);

    public void PlayWalking() => Play(walkingClips, 0.35f, 1.2f, 1.5f, WalkingGoingUp);

    public void PlayAccelerating() => Play(acceleratingClips, 0.75f, 0.7f, 0.9f, Accelerating);

    public void PlayBraking() => Play(brakingClips, 0.07f, 0.8f, 1.2f, Braking);

    public void PlayFallling() => Play(fallingClips, 0.3f, 0.3f, 0.5f, Falling);

    public void PlaySquashBeforeJumping() => Play(squashBeforeJumpingClips, 0.2f, 1, 1.4f, SquashBeforeJumping);

    /// <summary>
    /// Here the platform is under the feet, hence the hard-landing clips; the collision from above
    /// is the one that uses the head hits.
    /// </summary>
    public void PlayCollidingWithPlatformFromBelow() =>
        Play(collidingWithPlatformFromBelowClips, 0.15f, 1.7f, 2, CollidingWithPlatformFromBelow);

    public void PlayCollidingWithPlatformOnTheLeft() =>
        Play(collidingWithPlatformOnTheLeftClips, 0.08f, 1.5f, 1.8f, CollidingWithPlatformOnTheLeft);

    public void PlayCollidingWithPlatformOnTheRight() =>
        Play(collidingWithPlatformOnTheRightClips, 0.08f, 1, 1.3f, CollidingWithPlatformOnTheRight);

    public void PlayCollidingWithPlatformFromAbove() =>
        Play(collidingWithPlatformFromAboveClips, 0.15f, 0.5f, 0.7f, CollidingWithPlatformFromAbove);

    public void PlayCollidingWithAnotherPlayer() =>
        Play(collidingWithAnotherPlayerClips, 0.15f, 0.9f, 1.4f, CollidingWithAnotherPlayer);

    public void PlayKilling() => Play(killingClips, 0.3f, 0.8f, 1, Killing);

    /// <summary>
    /// Passes Killing as its state, like an ordinary kill, so it too goes to the last source.
    /// </summary>
    public void PlayLastkilling() => Play(lastKillClips, 0.5f, 0.8f, 1, Killing);

    public void PlayJumping() => Play(jumpingClips, 0.1f, 1, 1.2f, Jumping);

    public void PlaySuperJumping() => Play(superJumpingClips, 0.9f, 1.1f, 1.3f, SuperJumping);

    public void PlayDied() => Play(diedClips, 0.5f, 1.1f, 1.3f, Died);

    public void PlayCelebrating() => Play(celebratingClips, 0.3f, 1, 1.3f, Celebrating);

    /// <summary>Silences every later sound.</summary>
    public void StopAnySound() => multiplicative = 0;

    /// <summary>Every sound cuts the one on the first source. Those of the big moments play on the second, and overlap.</summary>
    public void PlayAudio(float volume, Sound clip, float pitch1, float pitch2, PlayerState currentSound)
    {
        // A state missing from this list plays on the first source and is cut by the next sound. A
        // new event that must ring out has to be added here.
        var uncut = currentSound is CollidingWithAnotherPlayer or Jumping or SuperJumping or SquashBeforeJumping
            or CollidingWithPlatformFromAbove or Killing or Celebrating;
        PlayOnSource(volume, clip, pitch1, pitch2, uncut);
    }

    /// <summary>For a costume that decides by itself which of its sounds are never cut.</summary>
    public void PlayOnSource(float volume, Sound clip, float pitch1, float pitch2, bool uncut)
    {
        // A character without audio sources stays silent, and the index below needs at least one.
        if (audioSources.Count > 0)
        {
            // The first source is stopped even when the new sound goes to the last one, so a jump
            // ends a walking sound.
            audioSources[0].Stop();
            // With a single source, ^1 and 0 are the same one, so an uncut sound is then stopped
            // by the next like the others.
            audioSources[uncut ? ^1 : 0].PlayOnce(clip, multiplicative * volume, Host.CosmeticRandom.Range(pitch1, pitch2));
        }
    }

    protected override void OnCreate() => audioSources = [.. Entity.Components.OfType<AudioSource>()];

    private void Play(string clips, float volume, float pitch1, float pitch2, PlayerState currentSound) =>
        PlayAudio(volume, Host.CosmeticRandom.Pick(Assets.SoundVariants(clips)), pitch1, pitch2, currentSound);
}
