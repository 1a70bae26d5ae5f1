/*
 * Runs the entrance of a word whose letters are already built and placed. Start shrinks and hides
 * them, then DisplayText reveals them in list order, each with its own sparkle and scale tweens.
 * It needs an AudioSource on the same entity for the clip.
 */
namespace PimHoblins.Match;

/// <summary>Pops a word in, letter by letter.</summary>
public sealed class ReadyEffect : Component
{
    private static readonly Vector2 SparkleOffset = new Vector2(-0.2f, 0.5f) * CanvasEffects.UnitsPerWorldUnit;

    /// <summary>Real seconds from the first letter to the last.</summary>
    public float totalSeconds = 0.375f;

    /// <summary>Each half of a letter's pop.</summary>
    public float charSeconds = 0.3f;

    public float maxScale = 2;
    public required List<Label> texts;
    public required Template charEffect;
    public required Sound readyClip;

    public void AddColors(Color shadowColor, Color outlineColor) =>
        texts.ForEach(letter => (letter.ShadowColor, letter.OutlineColor) = (shadowColor, outlineColor));

    protected override void Start()
    {
        texts.ForEach(letter => letter.Hidden().Scaled(0));
        StartRoutine(DisplayText());
    }

    private IEnumerator<Wait> DisplayText()
    {
        yield return Wait.RealSeconds(0.3f);
        Entity.Get<AudioSource>().PlayOnce(readyClip, volume: 0.5f, pitch: 1);
        foreach (var letter in texts.Select(text => text.Entity))
        {
            letter.Active = true;
            Tween.Sequence(letter)
                .Then(letter.TweenScale(maxScale, charSeconds).Eased(EaseStyle.CubicEaseOut))
                .Then(letter.TweenScale(1, charSeconds));
            Entity.AddChild(charEffect).LocalPosition = letter.LocalPosition + SparkleOffset;
            // Spreads totalSeconds over the gaps between letters: six pieces make five gaps of
            // 0.075 s, so their pops of 0.6 s overlap. Max keeps the divisor at 1 for a single
            // piece.
            yield return Wait.RealSeconds(totalSeconds / Math.Max(texts.Count - 1, 1));
        }
    }
}
