namespace PimHoblins.Player;

/// <summary>Replaces each paint that lies within its tolerance of a numbered key colour.</summary>
public sealed class RecoloringShader(string name, int keyCount) : Shader(name)
{
    /// <summary>0 for an opaque sprite.</summary>
    public const string Transparency = "_Alpha";

    /// <summary>The distance in RGB space that a tolerance of 1 allows.</summary>
    private const float ReachPerTolerance = 0.1f;

    public static RecoloringShader SixColors { get; } = new("Custom/ColorsChanger", 6);

    /// <summary>The material's value names for each key colour.</summary>
    public IReadOnlyList<(string Key, string Replacement, string Tolerance)> Slots { get; } =
        [.. Enumerable.Range(1, keyCount).Select(n => ($"_Color{n}", $"_ColorToBeChanged{n}", $"_Tolerance{n}"))];

    /// <summary>White, as opaque as the material says.</summary>
    public static Color OpacityOf(Material material) => Color.White.WithAlpha(1 - material.GetFloat(Transparency));

    protected override Color Tint(Material material) => OpacityOf(material);

    protected override Recoloring RecolorPaints(Material material) => new(Slots.Select(slot =>
        (material.GetColor(slot.Key),
            material.GetColor(slot.Replacement),
            material.GetFloat(slot.Tolerance) * ReachPerTolerance)));
}
