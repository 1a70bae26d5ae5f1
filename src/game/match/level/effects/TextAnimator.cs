/*
 * A routine reads the label's text once and keeps writing prefixes of it, so text set on the label
 * later is overwritten.
 */
namespace PimHoblins.Match;

/// <summary>Types a label's text out one character at a time, over and over.</summary>
public sealed class TextAnimator : Component
{
    private const float RealSecondsPerCharacter = 0.5f;

    private int currentLength = 1;

    protected override void Start() => StartRoutine(TypeOut(Entity.Get<Label>()));

    private IEnumerator<Wait> TypeOut(Label label)
    {
        var text = label.Text;
        // Starting at full length shows the whole text first: "abc" gives abc, a, ab, abc, a.
        currentLength = text.Length;
        while (text.Length > 0)
        {
            if (currentLength > text.Length)
            {
                currentLength = 1;
            }

            label.Text = text[..currentLength++];
            yield return Wait.RealSeconds(RealSecondsPerCharacter);
        }
    }
}
