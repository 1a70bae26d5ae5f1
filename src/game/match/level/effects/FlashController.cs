namespace PimHoblins.Match;

/// <summary>Makes the sprites that share a flash material light up in a colour.</summary>
public sealed class FlashController : Component
{
    /// <summary>The material of the entity's own sprite, where it has one.</summary>
    public Material flashMaterial = new(FlashShader.Instance);

    /// <summary>Fades to <paramref name="amount"/> of the colour in so many game seconds, and back in as many.</summary>
    public void flash(Color color, float seconds, float amount)
    {
        StopFlash();
        flashMaterial.Set(FlashShader.FlashColor, color);
        flashMaterial.TweenFloat(FlashShader.FlashAmount, amount, seconds).Loops(2, LoopKind.Yoyo);
    }

    public void ChangeDefaultColor(Color newDefaultColor) => flashMaterial.Color = newDefaultColor;

    public void StopFlash() => flashMaterial.CompleteTweens(withCallbacks: false);

    protected override void OnCreate()
    {
        if (Entity.Find<SpriteView>() is { } sprite)
        {
            flashMaterial = sprite.Material ??= flashMaterial;
        }
    }

    protected override void OnEnable()
    {
        flashMaterial.Color = Color.White;
        flashMaterial.Set(FlashShader.FlashColor, Color.White);
        flashMaterial.Set(FlashShader.FlashAmount, 0);
    }
}
