namespace PimHoblins.Engine;

/// <summary>A component that is drawn.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies the graphic's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }
    public Material? Material { get; set; }

    /// <summary>Higher is drawn later; equals are drawn in the order of the tree.</summary>
    public int Order { get; set; }

    /// <summary>Everything below this entity is drawn by this graphic, as one layer, instead of by the scene.</summary>
    protected internal virtual bool DrawsChildren => false;

    /// <summary>Draws in the entity's own space, with y up.</summary>
    protected internal abstract void Draw(Painter painter);
}
