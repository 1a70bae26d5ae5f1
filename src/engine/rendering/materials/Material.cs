/*
 * Stores a shader with its named values and caches the four results that the shader derives from
 * them. Setting a value or the shader only marks the cache as stale; the next read of the tint,
 * recolouring, filter or shading rebuilds all four together. Numbers and colours share one
 * dictionary of vectors, so a name holds whatever was set last.
 */
using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>A shader and its values by name. Graphics that share a material change together.</summary>
public sealed class Material(Shader shader)
{
    private const string ColorName = "_Color";

    private Dictionary<string, Vector4> values = [];
    private (Color Tint, Recoloring? Recoloring, SKColorFilter? Filter, SKShader? Shading) look;
    /// <summary>
    /// True from the start, so that the first read builds the look.
    /// </summary>
    private bool changed = true;

    public string Name { get; init; } = "";
    public Shader Shader { get; set { field = value; changed = true; } } = shader;
    public Color Color { get => GetColor(ColorName); set => Set(ColorName, value); }

    internal Color Tint => Look.Tint;
    internal Recoloring? Recoloring => Look.Recoloring;
    internal SKColorFilter? Filter => Look.Filter;
    internal SKShader? Shading => Look.Shading;

    private (Color Tint, Recoloring? Recoloring, SKColorFilter? Filter, SKShader? Shading) Look
    {
        get
        {
            if (changed)
            {
                // The material owns its filter and shading, so neither may be kept by a caller
                // across a change of values.
                look.Filter?.Dispose();
                look.Shading?.Dispose();
                look = (Shader.Tint(this), Shader.RecolorPaints(this), Shader.FilterPixels(this), Shader.ShadeByPlace(this));
                changed = false;
            }

            return look;
        }
    }

    /// <summary>
    /// The values are duplicated, so later changes stay separate. The look is not carried over: the
    /// copy builds and disposes its own.
    /// </summary>
    public Material Copy() => new(Shader) { Name = Name, values = new(values) };

    /// <summary>0 until it is set.</summary>
    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => values.GetValueOrDefault(name);

    /// <summary>White until it is set.</summary>
    public Color GetColor(string name) => Color.FromVector(values.GetValueOrDefault(name, Vector4.One));

    /// <summary>
    /// Fills all four components, of which GetFloat reads back the first.
    /// </summary>
    public void Set(string name, float value) => Set(name, new Vector4(value));

    public void Set(string name, Color value) => Set(name, value.ToVector());

    public void Set(string name, Vector4 value)
    {
        // Setting an equal value again keeps the cached look, while a first set counts as a change
        // even if it equals the default.
        changed |= !values.TryGetValue(name, out var old) || old != value;
        values[name] = value;
    }

    /// <summary>
    /// Each step goes through Set, so the look is rebuilt as the value moves.
    /// </summary>
    public Tween TweenFloat(string name, float to, float seconds) =>
        Tween.Float(this, () => GetFloat(name), value => Set(name, value), to, seconds);
}
