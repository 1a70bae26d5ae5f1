using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>Draws a game on a Skia canvas, and keeps what it has rasterised from one frame to the next.</summary>
public sealed partial class Painter : IDisposable
{
    private const int MostTints = 512;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly List<(Graphic Graphic, int Place)> layers = [];
    private readonly SpriteCache sprites = new();
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private readonly SKPaint paint = new();
    private GameHost host = null!;
    private int? pictureClip;

    /// <summary>What fills the window beside the picture.</summary>
    public static Color BarColor => Color.Hex(0x2a1b3d);

    /// <summary>Without GL they take a third of a second a frame: fine for a picture, not for play.</summary>
    public bool ShowsScreenEffects { get; init; } = true;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Maps the world to window pixels.</summary>
    public Matrix3x2 View { get; private set; }

    /// <summary>Maps the space being drawn in to window pixels.</summary>
    public Matrix3x2 Matrix
    {
        get;
        set
        {
            field = value;
            Canvas.SetMatrix(new SKMatrix(value.M11, value.M21, value.M31, value.M12, value.M22, value.M32, 0, 0, 1));
        }
    }

    /// <summary>Multiplies the alpha of everything drawn, for groups that fade as one.</summary>
    public float Opacity { get; set; } = 1;

    public void Paint(GameHost game, SKCanvas canvas)
    {
        (host, Canvas) = (game, canvas);
        game.MakeCurrent();
        var viewport = game.Screen.Viewport;
        View = game.Screen.ViewOf(Camera.VisibleIn(game));
        sprites.BeginFrame(viewport.Size, game.Scene.Name);

        canvas.Clear(BarColor.ToSkia());
        var depth = canvas.Save();
        pictureClip = null;
        ClipToPicture(true);
        if (Camera.Of(game)?.Background is { } background && background != BarColor)
        {
            canvas.Clear(background.ToSkia());
        }

        DrawLayers();
        ClipToPicture(true);
        if (ShowsScreenEffects)
        {
            ScreenEffect.ApplyAll(game, canvas);
        }

        canvas.RestoreToCount(depth);
        pictureClip = null;
    }

    /// <summary>Draws one graphic in the space that <paramref name="toPixels"/> maps to the window.</summary>
    public void Draw(Graphic graphic, Matrix3x2 toPixels)
    {
        Matrix = toPixels;
        try
        {
            graphic.Draw(this);
        }
        catch (Exception exception)
        {
            // Switched off, or it would fill the log sixty times a second.
            graphic.Enabled = false;
            host.Log.Error(exception);
        }
    }

    /// <summary>Stretches a sprite over <paramref name="area"/> of the current space, moved by <paramref name="pose"/>.</summary>
    public void DrawSprite(Sprite sprite, Rect area, Color color, Material? material = null, Matrix3x2? pose = null)
    {
        color *= material?.Tint ?? Color.White;
        var space = Matrix;
        var pixels = space.AxisLengths() * Vector2.Abs(area.Size);
        if (color.A * Opacity <= 0 || pixels.X < 0.5f || pixels.Y < 0.5f)
        {
            return;
        }

        // The pose plays no part in the choice of size, so that squash and stretch reuse one image.
        var (image, margin) = sprites.Get(sprite, material?.Recoloring, pixels);
        Matrix = Matrix3x2.CreateScale(area.Width, -area.Height)
            * Matrix3x2.CreateTranslation(area.Min.X, area.Max.Y)
            * (pose ?? Matrix3x2.Identity)
            * space;
        paint.Color = Color.White.WithAlpha(color.A * Opacity).ToSkia();
        paint.ColorFilter = material?.Filter ?? TintFilter(color.ToSkia().WithAlpha(255));
        DrawImage(image, new SKRect(-margin.X, -margin.Y, 1 + margin.X, 1 + margin.Y), material?.Shading);
        Matrix = space;
    }

    public void Dispose()
    {
        sprites.Dispose();
        paint.Dispose();
        shapePaint.Dispose();
        clip.Dispose();
        ForgetTints();
    }

    private void DrawImage(SKImage image, SKRect area, SKShader? shading)
    {
        if (shading is null)
        {
            Canvas.DrawImage(image, area, Smooth, paint);
            return;
        }

        var fit = SKMatrix.CreateScaleTranslation(area.Width / image.Width, area.Height / image.Height, area.Left, area.Top);
        using var pixels = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, fit);
        using var shaded = SKShader.CreateBlend(SKBlendMode.Modulate, pixels, shading);
        paint.Shader = shaded;
        Canvas.DrawRect(area, paint);
        paint.Shader = null;
    }

    private void DrawLayers()
    {
        layers.Clear();
        Collect(host.Scene.RootList);
        layers.Sort(static (a, b) => (a.Graphic.Order, a.Place).CompareTo((b.Graphic.Order, b.Place)));
        foreach (var (graphic, _) in layers)
        {
            ClipToPicture(graphic is not Canvas { SpansWindow: true });
            var toWorld = graphic.Entity.ToWorld;
            toWorld.Translation += graphic.Entity.FindInParents<Body>()?.DrawingLag ?? Vector2.Zero;
            Opacity = 1;
            Draw(graphic, toWorld * View);
        }
    }

    /// <summary>Only what spans the window is drawn in the bars beside the picture.</summary>
    private void ClipToPicture(bool clip)
    {
        if (clip == (pictureClip is not null))
        {
            return;
        }

        if (pictureClip is { } unclipped)
        {
            Canvas.RestoreToCount(unclipped);
            pictureClip = null;
        }
        else
        {
            pictureClip = Canvas.Save();
            Canvas.ResetMatrix();
            Canvas.ClipRect(host.Screen.Viewport.ToSkia());
        }

        // A restore takes the matrix back with it.
        Matrix = Matrix;
    }

    private void Collect(List<Entity> entities)
    {
        foreach (var entity in entities)
        {
            var descend = entity.IsActiveInScene;
            for (var i = 0; descend && i < entity.Components.Count; i++)
            {
                if (entity.Components[i] is Graphic graphic)
                {
                    descend = !graphic.DrawsChildren;
                    if (graphic.IsRunning)
                    {
                        layers.Add((graphic, layers.Count));
                    }
                }
            }

            if (descend)
            {
                Collect(entity.ChildList);
            }
        }
    }

    private SKColorFilter? TintFilter(SKColor tint)
    {
        if (tint == SKColors.White)
        {
            return null;
        }

        if (!tints.TryGetValue(tint, out var filter))
        {
            if (tints.Count >= MostTints)
            {
                ForgetTints();
            }

            tints[tint] = filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        return filter;
    }

    private void ForgetTints()
    {
        foreach (var filter in tints.Values)
        {
            filter.Dispose();
        }

        tints.Clear();
    }
}
