namespace PimHoblins.Match;

/// <summary>Particle effects for use under a canvas, where they are drawn in front of the interface.</summary>
public static class CanvasEffects
{
    public const float UnitsPerWorldUnit = 60;

    public static Template CanvasEffect(this AssetLibrary assets, string path) =>
        assets.Effect(path).With(effect => effect.LocalScale *= UnitsPerWorldUnit);
}
