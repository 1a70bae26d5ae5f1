namespace PimHoblins.Match;

/// <summary>A small bird that got out of a box.</summary>
public sealed class SmallBirdController : Component
{
    private const float FlightTilt = 20;

    public required Sound birdAudio;

    public static Template Template { get; } = new("Small Bird", bird =>
    {
        bird.Add(new SpriteView { Order = DrawOrder.Props });
        bird.Add(new Animator { Clips = bird.Assets.Clips("Animations/Props/SmallBird") });
        bird.Add<AudioSource>();
        bird.Add(new SmallBirdController { birdAudio = bird.Assets.Sound("level/small-bird") });
    });

    public void PlaySound() => Chirp(0.12f, Host.CosmeticRandom.Range(0.8f, 1.2f));

    /// <summary>Spreads the voices of a flock over a second.</summary>
    public void PlaySoundAnotherRandomTime() => After(Wait.RealSeconds(Host.CosmeticRandom.Value), () => Chirp(0.1f, 0.7f));

    public void Face(int side) => Entity.Get<SpriteView>().FlipX = side < 0;

    /// <summary>Starts flapping, and answers how fast this bird is beside the average one.</summary>
    public float TakeWing()
    {
        Entity.LocalRotation += FlightTilt;
        Entity.Get<Animator>().Trigger("fly");
        return Host.CosmeticRandom.Range(0.8f, 1.2f);
    }

    private void Chirp(float volume, float pitch) => Entity.Get<AudioSource>().PlayOnce(birdAudio, volume, pitch);
}
