namespace PimHoblins.Frontend;

/// <summary>Spares the costumes that are out of sight their animation and their drawing.</summary>
public sealed class HideDistantScrollItems : ScrollDistanceEffect
{
    /// <summary>In cells.</summary>
    public float threshold = 1;

    protected override void Adjust(Entity cell, float distance) =>
        cell.Active = distance <= threshold || cell.Find<ShameCellView>() is null;
}
