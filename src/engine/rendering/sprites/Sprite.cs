using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>A vector drawing with a pivot. It is only a description; pixels are made when it is first drawn.</summary>
public sealed record Sprite
{
    /// <summary>Units of an SVG file to a unit of the world.</summary>
    public const float SvgUnits = 100;

    private Sprite(string name, SvgFrame[] layers)
    {
        Name = name;
        Layers = layers;
        Box = layers.Select(layer => layer.Box).Aggregate(SKRect.Union);
    }

    public string Name { get; init; }

    /// <summary>What the drawing covers around its pivot, in world units with y up.</summary>
    public Rect Bounds => new(Box.Left / SvgUnits, -Box.Bottom / SvgUnits, Box.Width / SvgUnits, Box.Height / SvgUnits);

    /// <summary>The drawing has borders that keep their size when it is resized.</summary>
    public bool IsResizable => Layers[0].Slices is not null;

    private SvgFrame[] Layers { get; }

    /// <summary>The bounds in SVG units, with y down.</summary>
    internal SKRect Box { get; private init; }

    internal Recoloring? Recoloring { get; private init; }

    internal Color Tint { get; private init; } = Color.White;

    /// <summary>The drawing at another size, in world units, with the pivot in its middle.</summary>
    public Sprite Resized(Vector2 size)
    {
        var half = size * SvgUnits / 2;
        return this with { Box = new SKRect(-half.X, -half.Y, half.X, half.Y) };
    }

    /// <summary>The drawing with its key colours replaced for good.</summary>
    public Sprite Recolored(Recoloring recoloring) => this with { Recoloring = recoloring };

    /// <summary>The drawing multiplied by a colour for good, which draws far faster than a graphic's changing colour.</summary>
    public Sprite Tinted(Color tint) => this with { Tint = tint };

    /// <summary>Draws the vectors over an area of a canvas whose y runs down.</summary>
    public void Draw(SKCanvas canvas, SKRect area, Recoloring? recoloring = null)
    {
        recoloring = Recoloring?.Then(recoloring) ?? recoloring;
        using var brush = new SKPaint();
        canvas.Save();
        canvas.ClipRect(area);
        canvas.Translate(area.Location);
        canvas.Scale(area.Width / Box.Width, area.Height / Box.Height);
        canvas.Translate(-Box.Left, -Box.Top);
        foreach (var layer in Layers)
        {
            var slices = layer.Slices ?? new Slices(0, 0, 0, 0, SliceFill.Stretch);
            var target = Layers.Length == 1 ? Box : layer.Box;
            slices.Draw(canvas, () => layer.Shape.Value.Draw(canvas, brush, recoloring), layer.Box, target);
        }

        if (Tint != Color.White)
        {
            canvas.DrawColor(Tint.ToSkia(), SKBlendMode.Modulate);
        }

        canvas.Restore();
    }

    internal static Sprite Load(AssetLibrary assets, string name) =>
        new(name, [.. name.Split('+').Select(layer => SvgFile.Frame(assets, layer))]);
}
