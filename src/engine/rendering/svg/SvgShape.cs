using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>An element of a drawing, ready to be drawn in any palette: an outline of its own, or a group of others.</summary>
internal sealed record SvgShape(
    SvgStyle Style, SKMatrix Transform, float Opacity, SKPath? Clip, SKPath? Path, SvgShape[] Children)
{
    private const float MiterLimit = 4;

    /// <param name="brush">Borrowed for the drawing, and left in any state.</param>
    public void Draw(SKCanvas canvas, SKPaint brush, Recoloring? recoloring, in SvgStyle outer = default)
    {
        var style = Style.Within(outer);
        var (fill, stroke) = (style.Fill ?? SvgPaint.Black, style.Stroke ?? SvgPaint.None);
        var depth = canvas.Save();
        canvas.Concat(Transform);
        if (Clip is not null)
        {
            canvas.ClipPath(Clip, antialias: true);
        }

        // Parts that overlap fade as one, which takes a layer; a single coat of paint can simply be thinned.
        var thinning = Opacity;
        if (Opacity < 1 && (Path is null || (fill != SvgPaint.None && stroke != SvgPaint.None)))
        {
            brush.Reset();
            brush.Color = Color.White.WithAlpha(Opacity).ToSkia();
            canvas.SaveLayer(brush);
            thinning = 1;
        }

        if (Path is not null)
        {
            brush.Reset();
            Coat(canvas, brush, fill, thinning * (style.FillOpacity ?? 1), recoloring);
            using var dashes = style.Dashes is null ? null : SKPathEffect.CreateDash(style.Dashes, 0);
            (brush.IsStroke, brush.StrokeWidth) = (true, style.StrokeWidth ?? 1);
            (brush.StrokeMiter, brush.PathEffect) = (MiterLimit, dashes);
            (brush.StrokeCap, brush.StrokeJoin) = (style.Cap ?? SKStrokeCap.Butt, style.Join ?? SKStrokeJoin.Miter);
            var line = style.StrokeWidth == 0 ? SvgPaint.None : stroke;
            Coat(canvas, brush, line, thinning * (style.StrokeOpacity ?? 1), recoloring);
        }

        foreach (var child in Children)
        {
            child.Draw(canvas, brush, recoloring, style);
        }

        canvas.RestoreToCount(depth);
    }

    /// <summary>Adds the area that the shape covers to a clip path.</summary>
    public void AddTo(SKPathBuilder area, SKMatrix outer)
    {
        var transform = outer.PreConcat(Transform);
        if (Path is not null)
        {
            area.AddPath(Path, transform);
        }

        Array.ForEach(Children, child => child.AddTo(area, transform));
    }

    private void Coat(SKCanvas canvas, SKPaint brush, SvgPaint paint, float opacity, Recoloring? recoloring)
    {
        if (paint.Colors.Length == 0)
        {
            return;
        }

        using var gradient = paint.Colors.Length > 1 ? paint.Gradient(Path!.TightBounds, recoloring) : null;
        var color = gradient is null ? recoloring?.Apply(paint.Colors[0]) ?? paint.Colors[0] : Color.White;
        (brush.Color, brush.Shader, brush.IsAntialias) = (color.WithAlpha(color.A * opacity).ToSkia(), gradient, true);
        canvas.DrawPath(Path, brush);
    }
}
