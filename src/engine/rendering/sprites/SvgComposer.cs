/*
 * Builds one SVG text from a frame that may draw on several files. Compose makes a composer for
 * one document and walks the frame's elements with Copy, which hands use elements to Inline. Where
 * an attribute links to a gradient or clip path, Define copies the target into the shared
 * definitions and gives back its new id. The file is passed along at each step because a link is
 * resolved from the file it stands in.
 */
using System.Xml.Linq;

namespace PimHoblins.Engine;

/// <summary>Turns a frame into an SVG document that stands alone: links followed, key colours replaced.</summary>
internal sealed class SvgComposer
{
    private const int DeepestLink = 32;
    private const string PaintLink = "url(#";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] Placing = ["id", "viewBox", "width", "height", "x", "y", "href", "xmlns", "xlink", "version"];

    private readonly Recoloring? recoloring;
    /// <summary>
    /// Keyed by the element itself, not by its id, since two files may use one id for different
    /// things.
    /// </summary>
    private readonly Dictionary<XElement, string> definitionIds = [];
    private readonly XElement definitions = new(Svg + "defs");
    private int linkDepth;

    private SvgComposer(Recoloring? recoloring) => this.recoloring = recoloring;

    /// <summary>The document's origin is the top left corner of the frame's box.</summary>
    public static string Compose(SvgFrame frame, Recoloring? recoloring)
    {
        var composer = new SvgComposer(recoloring);
        var (file, box) = (frame.File, frame.Box);
        // A root frame is taken as its children, because the group around them already carries the
        // root's styles.
        var shapes = frame.Element == file.Root ? file.Root.Elements() : [frame.Element];
        var document = new XElement(
            Svg + "svg",
            new XAttribute("viewBox", FormattableString.Invariant($"{box.Left} {box.Top} {box.Width} {box.Height}")),
            new XAttribute("width", box.Width),
            new XAttribute("height", box.Height),
            composer.definitions,
            new XElement(Svg + "g", composer.Styles(file, file.Root), composer.CopyAll(file, shapes)));
        return document.ToString(SaveOptions.DisableFormatting);
    }

    private List<XElement> CopyAll(SvgFile file, IEnumerable<XElement> elements) =>
        [.. elements.Where(element => element.Name.LocalName != "defs").Select(element => Copy(file, element))];

    /// <summary>
    /// Old ids are dropped because an element linked twice is copied twice; only Define gives out
    /// ids.
    /// </summary>
    private XElement Copy(SvgFile file, XElement element) => element.Name.LocalName == "use"
        ? Inline(file, element)
        : new XElement(
            Svg + element.Name.LocalName,
            element.Attributes().Where(attribute => attribute.Name != "id" && !attribute.IsNamespaceDeclaration).Select(kept => Copy(file, kept)),
            CopyAll(file, element.Elements()));

    private XElement Inline(SvgFile file, XElement use)
    {
        var link = use.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href")?.Value ?? "";
        // Counts links open inside each other, not links in all: it goes down again after the
        // copy, so many may stand side by side.
        if (++linkDepth > DeepestLink)
        {
            throw new ContentException($"{file.Name}: \"{link}\" leads back to itself.");
        }

        var (home, target) = file.Follow(link);
        var copy = Copy(home, target);
        linkDepth--;
        // The shift stands last and so applies to the shape first: scale(2) with x 3 gives
        // "scale(2) translate(3 0)", which moves it by 6.
        var transform = $"{use.Attribute("transform")?.Value} translate({use.Attribute("x")?.Value ?? "0"} {use.Attribute("y")?.Value ?? "0"})";

        // A clip path may hold shapes but no groups.
        if (use.Parent?.Name.LocalName == "clipPath")
        {
            copy.SetAttributeValue("transform", $"{transform} {copy.Attribute("transform")?.Value}".Trim());
            return copy;
        }

        var group = new XElement(Svg + "g", Styles(file, use), copy);
        // Styles has already copied any transform of the use element, and this replaces it.
        group.SetAttributeValue("transform", transform.Trim());
        return group;
    }

    private IEnumerable<XAttribute> Styles(SvgFile file, XElement element) =>
        element.Attributes().Where(attribute => !Placing.Contains(attribute.Name.LocalName)).Select(style => Copy(file, style));

    private XAttribute Copy(SvgFile file, XAttribute attribute)
    {
        var value = attribute.Value;
        if (attribute.Name.LocalName == "href")
        {
            value = "#" + Define(file, value);
        }
        else if (value.StartsWith(PaintLink, StringComparison.Ordinal))
        {
            // "url(#sky)" is cut to "sky", looked up as "#sky" and written back as, say,
            // "url(#d0)".
            value = $"{PaintLink}{Define(file, "#" + value[PaintLink.Length..].TrimEnd(')'))})";
        }
        else if (recoloring is not null && Color.TryParse(value, out var color))
        {
            value = recoloring.Apply(color).ToHex();
        }

        return new XAttribute(attribute.Name, value);
    }

    /// <summary>Copies a gradient or clip path into the document, under an id that no other file's can clash with.</summary>
    private string Define(SvgFile file, string link)
    {
        var (home, element) = file.Follow(link);
        if (!definitionIds.TryGetValue(element, out var id))
        {
            // The id is kept before the copy is made, so links inside the definition get other
            // numbers, and one that leads back here finds the id instead of copying without end.
            definitionIds[element] = id = $"d{definitionIds.Count}";
            var copy = Copy(home, element);
            copy.SetAttributeValue("id", id);
            definitions.Add(copy);
        }

        return id;
    }
}
