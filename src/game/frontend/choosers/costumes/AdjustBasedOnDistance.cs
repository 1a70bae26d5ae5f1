/*
 * Derives a cell's scale from its distance to the centre, and for costumes also the alpha of name,
 * picture and padlock.
 */
namespace PimHoblins.Frontend;

/// <summary>Shrinks a strip's cells away from its centre; costumes also fade there, and lose their palette.</summary>
public sealed class AdjustBasedOnDistance : ScrollDistanceEffect
{
    public required Curve scaleCurve;
    public Curve textFadeCurve = new((0.1f, 1), (0.5f, 0));
    public Curve spriteFadeCurve = new((0.3f, 1), (1, 0.75f), (2, 0.3f));
    public bool shouldFadeText = true;
    public bool shouldFadeSprite = true;
    public bool shouldFadePadlock = true;

    protected override void Adjust(Entity cell, float distance)
    {
        var scale = scaleCurve.At(distance);
        cell.LocalScale = new Vector2(scale);
        if (cell.Find<ShameCellView>() is not { } costume)
        {
            return;
        }

        // The scale curve has to reach 1 near the centre, since at any smaller scale the costume
        // shows the catalogue's first colours.
        costume.ShowsPalette = scale >= 1;
        Fade(costume.shameNameText, shouldFadeText, textFadeCurve);
        Fade(costume.presentation, shouldFadeSprite, spriteFadeCurve);
        Fade(costume.padlock, shouldFadePadlock, spriteFadeCurve);

        // With fading off, the part's own alpha is written back, so a value set elsewhere
        // survives.
        void Fade(Graphic part, bool fades, Curve curve) => part.Alpha = fades ? curve.At(distance) : part.Alpha;
    }
}
