namespace PimHoblins.Theme;

/// <summary>A raised box: a glossy face in its colour, on a darker side that shows below its rectangle.</summary>
public sealed class Slab : Image
{
    private const float GlossAlpha = 0.33f;
    private const float HoverAlpha = 0.16f;
    private const float DullAlpha = 0.75f;

    /// <summary>How far the side reaches below the face.</summary>
    public float Side { get; set; }

    /// <summary>The height of the shine along the top.</summary>
    public float Gloss { get; set; }

    /// <summary>How much of the side the face has been pressed over.</summary>
    public float Sunk { get; set; }

    /// <summary>From 0 to 1, how much the face is lit by the mouse.</summary>
    public float Glow { get; set; }

    /// <summary>Greys it, as a button that cannot be pressed.</summary>
    public bool IsDulled { get; set; }

    protected override void DrawBox(Painter painter, Rect area)
    {
        // The face overlaps the side, so they have to fade as one.
        var (opacity, alpha) = (painter.Opacity, Alpha * painter.Opacity);
        if (alpha <= 0)
        {
            return;
        }

        var depth = alpha < 1 ? painter.Fade(area.Inset(-Side - 1), alpha) : painter.Canvas.SaveCount;
        painter.Opacity = 1;
        DrawSide(painter, area);
        DrawFace(painter, area);
        painter.Opacity = opacity;
        painter.Canvas.RestoreToCount(depth);
    }

    private void DrawSide(Painter painter, Rect face)
    {
        if (Side > 0)
        {
            // Only the strip that shows is drawn: a panel's whole side would double the pixels it costs.
            var side = new Rect(face.Min.X, face.Min.Y - Side + Sunk, face.Width, Math.Min(face.Height, Radius * 2 + Side));
            var color = IsDulled ? Tone.Locked : (GradientTo ?? Color).WithAlpha(1);
            painter.DrawBox(side.Inset(OutlineWidth / 2), Radius - OutlineWidth / 2, Tone.Shade(color));
            painter.DrawOutline(side, Radius, OutlineColor, OutlineWidth);
        }
    }

    private void DrawFace(Painter painter, Rect face)
    {
        DrawFill(painter, face, Color.WithAlpha(1));
        var wash = IsDulled ? Tone.Locked.WithAlpha(DullAlpha) : Color.White.WithAlpha(Glow * HoverAlpha);
        painter.DrawBox(face.Inset(OutlineWidth / 2), Radius - OutlineWidth / 2, wash);

        var (fromTop, fromSide) = (OutlineWidth + Gloss * 0.14f, OutlineWidth + Math.Min(Radius, face.Height / 2) * 0.32f);
        var gloss = new Rect(face.Min.X + fromSide, face.Max.Y - fromTop - Gloss, face.Width - fromSide * 2, Gloss);
        painter.DrawBox(gloss, Gloss / 2, Color.White.WithAlpha(GlossAlpha));
        painter.DrawOutline(face, Radius, OutlineColor, OutlineWidth);
    }
}
