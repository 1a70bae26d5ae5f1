/*
 * Holds the key colours, replacements and tolerances in Slots and passes them to the material
 * under the names that the shader gives them. The numbered properties are only views of Slots, so
 * setting one changes nothing on screen until ApplyChanges runs. ChangeAlpha, Replace and
 * CopyValuesFrom do that themselves, and ApplyChanges then calls Write.
 */
namespace PimHoblins.Player;

/// <summary>Recolours a sprite: each key colour, within its tolerance, becomes the replacement of the same number.</summary>
public abstract class KeyColorsChanger(RecoloringShader recoloring) : MaterialChanger(recoloring)
{
    private static readonly Color Cyan = new(0, 1, 1);

    /// <summary>
    /// These four index Slots directly, so the shader must have at least four key colours.
    /// </summary>
    public Color _Color1 { get => Slots[0].Key; set => Slots[0].Key = value; }
    public Color _Color2 { get => Slots[1].Key; set => Slots[1].Key = value; }
    public Color _Color3 { get => Slots[2].Key; set => Slots[2].Key = value; }
    public Color _Color4 { get => Slots[3].Key; set => Slots[3].Key = value; }
    public Color _ColorToBeChanged1 { get => Slots[0].Replacement; set => Slots[0].Replacement = value; }
    public Color _ColorToBeChanged2 { get => Slots[1].Replacement; set => Slots[1].Replacement = value; }
    public Color _ColorToBeChanged3 { get => Slots[2].Replacement; set => Slots[2].Replacement = value; }
    public Color _ColorToBeChanged4 { get => Slots[3].Replacement; set => Slots[3].Replacement = value; }
    public float _Tolerance1 { get => Slots[0].Tolerance; set => Slots[0].Tolerance = value; }
    public float _Tolerance2 { get => Slots[1].Tolerance; set => Slots[1].Tolerance = value; }
    public float _Tolerance3 { get => Slots[2].Tolerance; set => Slots[2].Tolerance = value; }
    public float _Tolerance4 { get => Slots[3].Tolerance; set => Slots[3].Tolerance = value; }

    /// <summary>
    /// One slot for each key of the shader. It is an array because the setters assign to single
    /// fields of a tuple in place, which a list's indexer would not allow.
    /// </summary>
    protected (Color Key, Color Replacement, float Tolerance)[] Slots { get; } =
        [.. recoloring.Slots.Select(_ => (Cyan, Cyan, 1f))];

    public void ChangeAlpha(float newAlpha)
    {
        _Alpha = newAlpha;
        ApplyChanges();
    }

    protected void CopyValuesFrom(KeyColorsChanger another)
    {
        // The tuples are copied by value, so the two changers stay independent. The other may not
        // have more slots than this one, or CopyTo throws.
        another.Slots.CopyTo(Slots, 0);
        ChangeAlpha(another._Alpha);
    }

    /// <summary>Sets the leading replacement colours.</summary>
    protected void Replace(params ReadOnlySpan<Color> replacements)
    {
        // Slots past the end keep their replacement: five colours given to a six-key changer leave
        // the sixth alone.
        for (var i = 0; i < replacements.Length; i++)
        {
            Slots[i].Replacement = replacements[i];
        }

        ApplyChanges();
    }

    protected override void Write(Material material)
    {
        for (var i = 0; i < Slots.Length; i++)
        {
            var names = recoloring.Slots[i];
            material.Set(names.Key, Slots[i].Key);
            material.Set(names.Replacement, Slots[i].Replacement);
            material.Set(names.Tolerance, Slots[i].Tolerance);
        }
    }
}
