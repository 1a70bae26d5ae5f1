/*
 * Turns an XML element into a shape, a style or a gradient, and throws a ContentException that
 * names the file and element when it meets something it cannot read. Shape is the main way in: it
 * checks the attributes, then gathers style, transform, clip, outline and children. Children go
 * back through SvgFile.ShapeOf, which makes a new reader for each element not yet stored, while
 * paints and clip paths are reached through Linked. The depth handed down on both ways is what
 * stops links that run in a circle.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>Reads one element of an SVG file. It knows what flat cartoon art needs of SVG, and refuses the rest.</summary>
internal readonly struct SvgReader(SvgFile file, XElement element, int depth = 0)
{
    private const int DeepestNesting = 64;
    private const string LinkStart = "url(";

    /// <summary>
    /// Shape checks against this list, so a name added here without code to read it would be
    /// ignored in silence. Gradients and their stops are not read through Shape, which is why
    /// stop-color and the like are absent.
    /// </summary>
    private static readonly HashSet<string> KnownAttributes =
    [
        "id", "xmlns", "viewBox", "data-box", "data-slice", "data-fill", "transform", "opacity", "clip-path", "href",
        "d", "points", "x", "y", "width", "height", "cx", "cy", "r", "rx", "ry", "x1", "y1", "x2", "y2",
        "fill", "fill-opacity", "fill-rule",
        "stroke", "stroke-opacity", "stroke-width", "stroke-linecap", "stroke-linejoin", "stroke-dasharray",
    ];

    private string Kind => element.Name.LocalName;
    /// <summary>
    /// The id of the element or of its closest ancestor that has one, to help find the fault in the
    /// file.
    /// </summary>
    private string NearestId => element.AncestorsAndSelf().Attributes("id").FirstOrDefault()?.Value ?? "svg";

    public SvgShape Shape()
    {
        if (element.Attributes().FirstOrDefault(attribute => !KnownAttributes.Contains(attribute.Name.LocalName)) is { } unknown)
        {
            throw Broken($"has {unknown.Name}, which the game does not draw");
        }

        var transform = Transform("transform");
        // PreConcat puts the shift before the element's own transform: with scale(2) and x 3, the
        // linked shape's origin lands at 6.
        transform = Kind == "use"
            ? transform.PreConcat(SKMatrix.CreateTranslation(Number("x") ?? 0, Number("y") ?? 0))
            : transform;
        // These kinds only hold other elements. Any other kind goes to Outline, which refuses what
        // it does not know.
        var path = Kind is "svg" or "g" or "use" or "clipPath" ? null : Outline();
        return new SvgShape(Style(), transform, Number("opacity") ?? 1, Clip(), path, Children());
    }

    /// <summary>
    /// What the element does not set stays null, which keeps it apart from a value such as "none".
    /// The dashes are written twice because a dash pattern needs an even count: 4 2 1 becomes 4 2 1
    /// 4 2 1, which looks the same.
    /// </summary>
    public SvgStyle Style() => new(
        Paint("fill"),
        Paint("stroke"),
        Number("fill-opacity"),
        Number("stroke-opacity"),
        Number("stroke-width"),
        Choice<SKStrokeCap>("stroke-linecap"),
        Choice<SKStrokeJoin>("stroke-linejoin"),
        Numbers("stroke-dasharray") is { } dashes ? [.. dashes, .. dashes] : null);

    public float[]? Numbers(string attribute) => Text(attribute) is { } text ? Numbers(attribute, text) : null;

    private string? Text(string attribute) => element.Attribute(attribute)?.Value;

    /// <summary>
    /// A missing attribute gives null, but one that holds no number or several throws.
    /// </summary>
    private float? Number(string attribute) => Numbers(attribute) switch
    {
        null => null,
        [var number] => number,
        _ => throw Broken($"needs one number for {attribute}"),
    };

    private float[] Numbers(string attribute, string text)
    {
        // A word that is no number becomes NaN, so the one test below refuses it together with
        // infinite values. "0,0 10,5" gives four numbers, while "10px" and "50%" throw.
        var numbers = Array.ConvertAll(
            text.Split([' ', ',', '\n'], StringSplitOptions.RemoveEmptyEntries),
            word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN);
        return Array.TrueForAll(numbers, float.IsFinite) ? numbers : throw Broken($"needs plain numbers for {attribute}");
    }

    /// <summary>
    /// Names are matched to the enum without regard to case, so "round" finds SKStrokeCap.Round.
    /// </summary>
    private T? Choice<T>(string attribute) where T : struct, Enum => Text(attribute) is not { } text ? null
        : Enum.TryParse<T>(text, ignoreCase: true, out var choice) ? choice : throw Broken($"has an unknown {attribute}");

    private SvgShape[] Children()
    {
        // Groups count towards the depth as well as links, since a loop can run through both.
        // Depth 64 still passes and 65 throws.
        if (depth > DeepestNesting)
        {
            throw Broken("leads back to itself");
        }

        // A lambda in a struct cannot use the primary constructor's parameters, so they are copied
        // to locals first.
        var (home, below) = (file, depth + 1);
        if (Kind == "use")
        {
            var (other, target) = file.Follow(Text("href") ?? "");
            // The target is read by the file that holds it, so that its own links are resolved
            // from there.
            return [other.ShapeOf(target, below)];
        }

        // These are drawn only where a link asks for them, not where they stand.
        var drawn = element.Elements()
            .Where(child => child.Name.LocalName is not ("defs" or "clipPath" or "linearGradient" or "radialGradient"));
        return [.. drawn.Select(child => home.ShapeOf(child, below))];
    }

    private SKPath Outline()
    {
        var fillType = Text("fill-rule") == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
        using var outline = new SKPathBuilder { FillType = fillType };
        // A radius given for one direction serves for both: rx 3 alone gives 3 and 3. An r wins
        // over either, and none at all gives 0, a rect with square corners.
        var (rx, ry) = (Number("r") ?? Number("rx") ?? Number("ry") ?? 0, Number("r") ?? Number("ry") ?? Number("rx") ?? 0);
        switch (Kind)
        {
            case "path":
                using (var path = SKPath.ParseSvgPathData(Text("d") ?? "") ?? throw Broken("has broken path data"))
                {
                    // The parsed path is added to the builder rather than returned, so that the
                    // fill rule chosen above applies to it.
                    outline.AddPath(path);
                }

                break;
            case "circle" or "ellipse":
                outline.AddOval(SKRect.Create((Number("cx") ?? 0) - rx, (Number("cy") ?? 0) - ry, 2 * rx, 2 * ry));
                break;
            case "rect":
                var box = SKRect.Create(Number("x") ?? 0, Number("y") ?? 0, Number("width") ?? 0, Number("height") ?? 0);
                // Radii stop at half the side: a rect 10 wide with rx 8 is rounded by 5.
                outline.AddRoundRect(box, Math.Min(rx, box.Width / 2), Math.Min(ry, box.Height / 2));
                break;
            case "line":
                outline.AddPoly([Point("x1", "y1", default), Point("x2", "y2", default)], close: false);
                break;
            case "polygon" or "polyline":
                // The numbers are taken in pairs. A last number without a partner serves as both x
                // and y, because pair[^1] is then pair[0].
                var corners = (Numbers("points") ?? []).Chunk(2).Select(pair => new SKPoint(pair[0], pair[^1]));
                outline.AddPoly([.. corners], close: Kind == "polygon");
                break;
            default:
                throw Broken("is not something the game draws");
        }

        return outline.Detach();
    }

    private SKPath? Clip()
    {
        if (Text("clip-path") is not { } link)
        {
            return null;
        }

        using var area = new SKPathBuilder();
        // The clip path is read as a shape of its own, and its outlines are gathered into one
        // area.
        Linked(link).Shape().AddTo(area, SKMatrix.Identity);
        return area.Detach();
    }

    private SKMatrix Transform(string attribute)
    {
        var matrix = SKMatrix.Identity;
        // "translate(3 4) scale(2)" is cut into "translate(3 4" and "scale(2", and each step is
        // then cut at its opening bracket.
        var steps = (Text(attribute) ?? "").Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var step in steps)
        {
            var parts = step.Split('(');
            // Each step goes in front of those before it, so the last one written applies first:
            // the point 1, 1 is scaled to 2, 2 and then moved to 5, 6. A name with the wrong count
            // of numbers throws. SVG lists a matrix by columns and SKMatrix takes rows, hence the
            // order a, c, e, b, d, f.
            matrix = matrix.PreConcat((parts[0].Trim(' ', ','), Numbers(attribute, parts[^1])) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                ("skewX", [var degrees]) => SKMatrix.CreateSkew(MathF.Tan(float.DegreesToRadians(degrees)), 0),
                ("skewY", [var degrees]) => SKMatrix.CreateSkew(0, MathF.Tan(float.DegreesToRadians(degrees))),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
                _ => throw Broken($"has a broken {attribute}"),
            });
        }

        return matrix;
    }

    /// <summary>
    /// Null means that the attribute is missing, and None that the shape is not to be painted.
    /// Links are tested before colours, which would refuse them.
    /// </summary>
    private SvgPaint? Paint(string attribute) => Text(attribute) switch
    {
        null => null,
        "none" => SvgPaint.None,
        var link when link.StartsWith(LinkStart, StringComparison.Ordinal) => Linked(link).Gradient(),
        _ => new SvgPaint(Colour(attribute)),
    };

    private SvgPaint Gradient()
    {
        var home = file;
        var stops = element.Elements().Select(stop => new SvgReader(home, stop)).ToList();
        var radial = Kind == "radialGradient";
        // Colours and offsets come from the same stops in the same order, so both arrays have the
        // same length, as Skia needs.
        return new SvgPaint([.. stops.Select(stop => stop.Colour("stop-color").WithAlpha(stop.Number("stop-opacity") ?? 1))])
        {
            Offsets = [.. stops.Select(stop => stop.Number("offset") ?? 0)],
            From = radial ? Point("cx", "cy", new(0.5f, 0.5f)) : Point("x1", "y1", default),
            To = Point("x2", "y2", new(1, 0)),
            Radius = radial ? Number("r") ?? 0.5f : null,
            FitsShape = Text("gradientUnits") != "userSpaceOnUse",
            Transform = Transform("gradientTransform"),
        };
    }

    private Color Colour(string attribute) =>
        Color.TryParse(Text(attribute), out var color)
            ? color
            : throw Broken($"needs a colour such as \"#ff8800\" for {attribute}");

    /// <summary>
    /// Each coordinate falls back on its own, so giving only one of them is enough.
    /// </summary>
    private SKPoint Point(string x, string y, SKPoint fallback) => new(Number(x) ?? fallback.X, Number(y) ?? fallback.Y);

    private SvgReader Linked(string link)
    {
        // "url(../sky.svg#dawn)" becomes "../sky.svg#dawn", which Follow can open. The depth goes
        // on counting through the link.
        var (home, target) = file.Follow(link.Replace(LinkStart, "").TrimEnd(')'));
        return new SvgReader(home, target, depth + 1);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write it in a throw
    /// expression.
    /// </summary>
    private ContentException Broken(string fault) =>
        new($"{file.Name}: a <{Kind}> in \"{NearestId}\" {fault}.");
}
