/*
 * Start gives the graphic a material of its own, so the alpha that OnFrame writes each frame
 * leaves other users of the old material alone.
 */
namespace PimHoblins.Match;

/// <summary>Pulses a graphic between clear and opaque.</summary>
public sealed class OscillateAlpha : Component
{
    private const float RadiansPerSecond = 2;

    private Material material = null!;

    protected override void Start()
    {
        var graphic = Entity.Get<Graphic>();
        graphic.Material = material = graphic.Material?.Copy() ?? new Material(Shader.Default);
    }

    /// <summary>
    /// The sine's -1 to 1 becomes alpha 0 to 1, one pulse taking about 3.14 seconds.
    /// </summary>
    protected override void OnFrame() =>
        material.Color = material.Color.WithAlpha(MathF.Sin(RadiansPerSecond * Clock.TimeInScene) * 0.5f + 0.5f);
}
