namespace PimHoblins.Player;

/// <summary>
/// A costume. It lays its own animated sprite over the body; a subclass overrides the states it treats differently, and the
/// effects and sounds it plays itself.
/// </summary>
public partial class Skin : Component
{
    public const string MatchFolder = "Skins/";
    public const string MenuFolder = "UISkinsBig/";

    /// <summary>The costume's clip folder; the template's name when it is empty.</summary>
    public string animationFolderName = "";

    public Animator? animator;

    /// <summary>The real seconds that the costume's clip lasts, as of the last <see cref="GetAnimation"/>.</summary>
    protected float currentAnimationLength;

    protected Entity? rendererObject;
    protected SpriteView? spriteRenderer;
    protected string folderPath = MatchFolder;
    protected ColorsChanger? colorChanger;
    protected int volumeMultiplicative = 1;
    protected Sprite? defaultSprite;

    public virtual void Setup(PlayerControl playerControl, string _folderPath)
    {
        var renderer = Entity.Child("Renderer");
        Bind(renderer);
        Entity.SetParent(playerControl.Entity.Child("Renderer"), keepLocal: true);
        Entity.LocalScale = renderer.LocalScale;
        Entity.LocalPosition = renderer.LocalPosition;
        spriteRenderer!.FlipX |= playerControl.direction < 0;
        folderPath = _folderPath;
        DefineAnimationClips();
    }

    /// <summary>Swaps the animator's clips for their namesakes in the costume's folder.</summary>
    public virtual void DefineAnimationClips()
    {
        animationFolderName = animationFolderName == "" ? Entity.Name : animationFolderName;
        animator!.Clips = animator.Clips?.OverriddenBy(Assets.FindClips("Animations/" + folderPath + animationFolderName));
    }

    public virtual void Animate(PlayerState playerState, string animationName) => animator?.Trigger(animationName);

    public virtual void Restart() => spriteRenderer?.Alpha = 1;

    public virtual void ChangeAlpha(float alpha)
    {
        colorChanger?.ChangeAlpha(alpha);
        spriteRenderer?.Alpha = alpha;
    }

    /// <summary>The timed states last as long as the costume's clip rather than the body's.</summary>
    public virtual bool ShouldGetSkinAnimationInfo() => false;

    /// <summary>The character's shadow has just been laid on a platform or a wall close by.</summary>
    public virtual void ShadowActive(ShadowData shadowData) { }

    public virtual void TurnSide(int _direction) => spriteRenderer?.FlipX = _direction <= 0;

    public virtual void ResetDefault() => spriteRenderer?.Sprite = defaultSprite;

    public void StopAnySound() => volumeMultiplicative = 0;

    /// <summary>Takes the sprite, animator and recolouring of <paramref name="renderer"/> as the costume's own.</summary>
    protected void Bind(Entity renderer)
    {
        rendererObject = renderer;
        spriteRenderer = renderer.Get<SpriteView>();
        defaultSprite = spriteRenderer.Sprite;
        colorChanger = renderer.Find<ColorsChanger>();
        animator = renderer.Get<Animator>();
    }

    /// <summary>Hides the body; the costume's sprite takes its colours, and is flipped and faded in its place.</summary>
    protected void ReplaceBody(PlayerControl playerControl)
    {
        Hide(playerControl.renderer);
        playerControl.renderer = spriteRenderer!;
        colorChanger?.AddValuesFromColorsChanger(playerControl.colorChanger);
    }

    protected static void Hide(SpriteView layer) => layer.Enabled = layer.Entity.Get<Animator>().Enabled = false;

    /// <summary>Measures the clip that plays at the end of this frame.</summary>
    protected IEnumerable<Wait> GetAnimation(Animator skinAnimator)
    {
        yield return Wait.EndOfFrame;
        currentAnimationLength = skinAnimator.ClipSeconds / Clock.Pace;
    }
}
