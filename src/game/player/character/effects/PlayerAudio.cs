namespace PimHoblins.Player;

/// <summary>A character's sounds: for each event one of its clips, at its own volume and a random pitch.</summary>
public sealed class PlayerAudio : Component
{
    private List<AudioSource> audioSources = [];
    private float multiplicative = 1;

    public void PlayIdle() => Play("character/idle", 0.2f, 1.2f, 1.5f);

    public void PlayWalking() => Play("character/walking", 0.35f, 1.2f, 1.5f);

    public void PlayAccelerating() => Play("character/accelerating", 0.75f, 0.7f, 0.9f);

    public void PlayBraking() => Play("character/braking", 0.07f, 0.8f, 1.2f);

    public void PlayFallling() => Play("character/falling", 0.3f, 0.3f, 0.5f);

    public void PlaySquashBeforeJumping() => Play("character/squash", 0.2f, 1, 1.4f, uncut: true);

    public void PlayCollidingWithPlatformFromBelow() => Play("character/hard-landing", 0.15f, 1.7f, 2);

    public void PlayCollidingWithPlatformOnTheLeft() => Play("character/wall-left", 0.08f, 1.5f, 1.8f);

    public void PlayCollidingWithPlatformOnTheRight() => Play("character/wall-right", 0.08f, 1, 1.3f);

    public void PlayCollidingWithPlatformFromAbove() => Play("character/head-hit", 0.15f, 0.5f, 0.7f, uncut: true);

    public void PlayCollidingWithAnotherPlayer() => Play("character/bump", 0.15f, 0.9f, 1.4f, uncut: true);

    public void PlayKilling() => Play("character/kill", 0.3f, 0.8f, 1, uncut: true);

    public void PlayLastkilling() => Play("character/last-kill", 0.5f, 0.8f, 1, uncut: true);

    public void PlayJumping() => Play("character/jump", 0.1f, 1, 1.2f, uncut: true);

    public void PlaySuperJumping() => Play("character/super-jump", 0.9f, 1.1f, 1.3f, uncut: true);

    public void PlayDied() => Play("character/died", 0.5f, 1.1f, 1.3f);

    public void PlayCelebrating() => Play("character/celebrating", 0.3f, 1, 1.3f, uncut: true);

    /// <summary>Silences every later sound.</summary>
    public void StopAnySound() => multiplicative = 0;

    /// <summary>Every sound cuts the one on the first source; an <paramref name="uncut"/> one plays on the second, and may overlap.</summary>
    public void PlayAudio(float volume, Sound clip, float pitch1, float pitch2, bool uncut)
    {
        if (audioSources.Count > 0)
        {
            audioSources[0].Stop();
            audioSources[uncut ? ^1 : 0].PlayOnce(clip, multiplicative * volume, Host.CosmeticRandom.Range(pitch1, pitch2));
        }
    }

    protected override void OnCreate() => audioSources = [.. Entity.Components.OfType<AudioSource>()];

    private void Play(string clips, float volume, float pitch1, float pitch2, bool uncut = false) =>
        PlayAudio(volume, Host.CosmeticRandom.Pick(Assets.SoundVariants(clips)), pitch1, pitch2, uncut);
}
