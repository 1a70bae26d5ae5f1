/*
 * Scales and fades the pass's rows by their distance from a focus entity. PassLayout subscribes
 * OnValueChanged to the list's scrolling, and it then goes through the list's current cells. The
 * two other public methods fade the pictures or ticks of a single row that the caller passes in.
 */
namespace PimHoblins.Account;

/// <summary>Makes the pass's rows stand out more the nearer they are to the list's focus. Distances are in world units.</summary>
public sealed class PrizesAdjustBasedOnDistance : Component
{
    public required ListView list;

    /// <summary>The focus.</summary>
    public required Entity scrollSnapRectTransform;

    public required Curve scaleCurve;
    public required Curve textFadeCurve;
    public required Curve spriteFadeCurve;
    public bool shouldFadeText = true;

    public void OnValueChanged()
    {
        foreach (var child in list.Cells)
        {
            var distance = DistanceOf(child);
            // The path follows the names given in PassCells.BuildTier. A cell without that child
            // keeps its scale.
            child.FindChild("special/content")?.LocalScale = new Vector2(scaleCurve.At(distance));
            if (shouldFadeText)
            {
                child.Get<PimPrizeCellView>().prizeName.Alpha = textFadeCurve.At(distance);
            }
        }
    }

    public void UpdateSpriteFade(Entity child)
    {
        var cell = child.Get<PimPrizeCellView>();
        // Both pictures take the paid one's colour, with the alpha from the curve.
        cell.freePrizeSprite.Color = cell.specialPrizeSprite.Color = Faded(cell.specialPrizeSprite, child);
    }

    public void UpdateCheckFade(Entity child)
    {
        var cell = child.Get<PimPrizeCellView>();
        // Here the free tick's colour goes to both.
        cell.specialChecked.Color = cell.freeChecked.Color = Faded(cell.freeChecked, child);
    }

    private Color Faded(Image image, Entity child) => image.Color.WithAlpha(spriteFadeCurve.At(DistanceOf(child)));

    private float DistanceOf(Entity child) => Vector2.Distance(child.Position, scrollSnapRectTransform.Position);
}
