/*
 * Plays a jump bird's reactions when other code calls Jump, BigJump or CollisionWithoutJump. Both
 * jumps trigger an animation, halt the bird's mover if there is one, and spawn an effect; a big
 * jump adds a punch, a flash and a sound. Template builds the bird with a Renderer child, which
 * OnCreate looks up by name.
 */
namespace PimHoblins.Match;

/// <summary>The yellow bird that characters jump off. It only reacts; the jump itself is the character's.</summary>
public sealed class JumpButtonControl : Component, UniqueIdentificator
{
    public const string Tag = "Jump";

    private const float HaltRealSeconds = 0.25f;

    public int uniqueID;
    public required Template jumpEffect;
    public required Template bigJumpEffect;
    public required Sound bigJumpClip;

    private Entity rendererTransform = null!;
    private Animator animator = null!;
    private Tween? bigJumpSequence;

    public static Template Template { get; } = new("Jump Bird", bird =>
    {
        (bird.Tag, bird.Layer) = (Tag, Layers.JumpBird);
        bird.Add(new BoxCollider { IsTrigger = true, Size = new(0.62f, 0.36f) });
        bird.Add<AudioSource>();
        bird.Add(new JumpButtonControl
        {
            jumpEffect = bird.Assets.Effect("bird/jump"),
            bigJumpEffect = bird.Assets.Effect("bird/big-jump"),
            bigJumpClip = bird.Assets.Sound("level/big-jump"),
        });
        var renderer = bird.AddChild("Renderer");
        // The material belongs to this bird because BigJump changes its flash amount; a shared one
        // would flash other birds too.
        renderer.Add(new SpriteView { Order = DrawOrder.Props, Material = new Material(FlashShader.Instance) });
        renderer.Add(new Animator { Clips = bird.Assets.Clips("Animations/Props/JumpBird") });
    });

    public int GetUniqueID() => uniqueID;

    public void CollisionWithoutJump() => animator.Trigger("CollisionWithoutJump");

    public void Jump()
    {
        animator.Trigger("jumping");
        Halt();
        Scene.Instantiate(jumpEffect, Entity.Position + new Vector2(0, 0.15f));
    }

    public void BigJump()
    {
        animator.Trigger("bigJumping");
        // Finishes a punch and flash still running, so that quick repeats do not start from a
        // stretched picture.
        bigJumpSequence?.Complete();
        Halt();
        var material = rendererTransform.Get<SpriteView>().Material!;
        material.Set(FlashShader.FlashAmount, 0.9f);
        // Punches only the picture, leaving the trigger's size alone, while the flash fades from
        // 0.9 to 0.
        bigJumpSequence = Tween.Sequence(this)
            .Then(rendererTransform.PunchScale(1, 1, vibrato: 5))
            .With(material.TweenFloat(FlashShader.FlashAmount, 0, 0.25f));
        Scene.Instantiate(bigJumpEffect, Entity.Position);

        var audioSource = Entity.Get<AudioSource>();
        audioSource.Stop();
        audioSource.PlayOnce(bigJumpClip, 0.63f, Host.CosmeticRandom.Range(1.2f, 1.4f));
    }

    protected override void OnCreate()
    {
        rendererTransform = Entity.Child("Renderer");
        animator = rendererTransform.Get<Animator>();
        animator.Trigger("Idle");
    }

    /// <summary>
    /// StopBy counts game seconds, so the real time is scaled: at half speed 0.125 game seconds
    /// last 0.25 real ones. A bird without a mover has nothing to halt.
    /// </summary>
    private void Halt() => Entity.Find<MovingPlatformer>()?.StopBy(HaltRealSeconds * Clock.TimeScale);
}
