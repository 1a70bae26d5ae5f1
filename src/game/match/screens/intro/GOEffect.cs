namespace PimHoblins.Match;

/// <summary>Grows the word "go", holds it for a moment, and bursts it.</summary>
public sealed class GOEffect : Component
{
    public required Sound goClip;

    protected override void Start() => Entity.TweenScale(1, 0.25f).OnComplete(() => StartRoutine(ScaleToFade()));

    private IEnumerator<Wait> ScaleToFade()
    {
        // On the parent's source, which plays on after the word is hidden.
        Entity.FindInParents<AudioSource>()!.PlayOnce(goClip, volume: 0.5f, pitch: 1);
        yield return Wait.RealSeconds(0.45f);

        var text = Entity.Get<Label>();
        Entity.TweenScale(5, 0.3f);
        text.TweenAlpha(0, 0.3f);
        Tween.Color(text, () => text.OutlineColor, color => text.OutlineColor = color, Color.White, 0.1f)
            .OnComplete(() => Entity.Active = false);
    }
}
