/*
 * Parses an art file, indexes its elements by id and turns them into shapes on demand. Frame
 * splits a sprite name into file and id, opens the file through the asset library and returns a
 * frame whose shape is still unread. Reading that shape runs Picture and ShapeOf, where an
 * SvgReader builds the element and calls ShapeOf again for its children and Follow for its links.
 * Finished shapes are kept per file and shared by the frames that use them.
 */
using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>A file of the art folder, whose elements are each read once, however many frames use them.</summary>
internal sealed class SvgFile
{
    private readonly AssetLibrary assets;
    private readonly Dictionary<string, XElement> elements = [];
    private readonly ConcurrentDictionary<XElement, SvgShape> shapes = new();

    private SvgFile(AssetLibrary assets, string file)
    {
        (this.assets, Name) = (assets, file);
        try
        {
            Root = XElement.Parse(assets.ReadText(file));
        }
        catch (XmlException exception)
        {
            throw new ContentException($"{file} is broken: {exception.Message}");
        }

        // Descendants leaves out the root, so an id on the root element itself cannot be linked
        // to.
        foreach (var id in Root.Descendants().Attributes("id"))
        {
            if (!elements.TryAdd(id.Value, id.Parent!))
            {
                throw new ContentException($"{file} has the id \"{id.Value}\" twice.");
            }
        }
    }

    public string Name { get; }
    public XElement Root { get; }

    /// <summary>
    /// The file is opened only when there is an id to look for.
    /// </summary>
    public static bool Exists(AssetLibrary assets, string sprite) =>
        Split(sprite) is var (file, id) && assets.HasFile(file) && (id is null || Open(assets, file).elements.ContainsKey(id));

    public static SvgFrame Frame(AssetLibrary assets, string sprite)
    {
        var (name, id) = Split(sprite);
        var file = Open(assets, name);
        var element = id is null ? file.Root : file.Element(id);
        // A missing data-box falls back to the root's viewBox, but one without exactly four
        // numbers throws.
        var box = file.Numbers(element, "data-box")
            ?? file.Numbers(file.Root, "viewBox")
            ?? throw new ContentException($"{name} has no viewBox.");
        var fill = (element.Attribute("data-fill") ?? file.Root.Attribute("data-fill"))?.Value switch
        {
            "stretch" => SliceFill.Stretch,
            "space" => SliceFill.Space,
            _ => SliceFill.Repeat,
        };
        var slices = (file.Numbers(element, "data-slice") ?? file.Numbers(file.Root, "data-slice")) is { } borders
            ? new Slices(borders.X, borders.Y, borders.Z, borders.W, fill)
            : null;
        // The shape is read at the first use of its value, so faults in the drawing show only
        // then, while faults in the box or slices show at once.
        return new SvgFrame(new(() => file.Picture(element)), SKRect.Create(box.X, box.Y, box.Z, box.W), slices);
    }

    /// <summary>Reads all of the file, so that whatever is broken in it shows.</summary>
    public static SvgShape Check(AssetLibrary assets, string sprite) => Frame(assets, sprite).Shape.Value;

    /// <summary>
    /// A shape is stored only once its children are done, so a loop of links finds nothing stored
    /// and goes deeper until SvgReader refuses the depth. Two threads may build the same shape at
    /// once; GetOrAdd keeps the first and gives it to both.
    /// </summary>
    public SvgShape ShapeOf(XElement element, int depth) =>
        shapes.TryGetValue(element, out var shape)
            ? shape
            : shapes.GetOrAdd(element, new SvgReader(this, element, depth).Shape());

    /// <summary>Follows a link such as "#boot" or "../hoblin/parts.svg#boot".</summary>
    public (SvgFile File, XElement Element) Follow(string link)
    {
        if (link.Split('#') is not [var path, var id])
        {
            throw new ContentException($"{Name} links to \"{link}\", which names no element.");
        }

        // From art/forest/trees.svg, the path "../hoblin/parts.svg" names art/hoblin/parts.svg.
        var file = path == "" ? this : Open(assets, Beside(path));
        return (file, file.Element(id));
    }

    private static (string File, string? Id) Split(string sprite) =>
        sprite.Split('#') is [var path, var id] ? ($"art/{path}.svg", id) : ($"art/{sprite}.svg", null);

    private static SvgFile Open(AssetLibrary assets, string file) =>
        assets.Once(file, static (assets, file) => new SvgFile(assets, file));

    /// <summary>The content file that a path relative to this one names.</summary>
    private string Beside(string path) =>
        Uri.UnescapeDataString(new Uri(new Uri($"content://files/{Name}"), path).AbsolutePath[1..]);

    private XElement Element(string id) =>
        elements.GetValueOrDefault(id) ?? throw new ContentException($"{Name} has no element \"{id}\".");

    /// <summary>A frame is drawn alone, but in the style that the file's root sets.</summary>
    private SvgShape Picture(XElement element)
    {
        var shape = ShapeOf(element, 0);
        // The root's style goes onto a copy, so the stored shape keeps only its own style for
        // others that link to it.
        return shape with { Style = shape.Style.Within(new SvgReader(this, Root).Style()) };
    }

    private Vector4? Numbers(XElement element, string attribute) => new SvgReader(this, element).Numbers(attribute) switch
    {
        null => null,
        { Length: 4 } numbers => new Vector4(numbers),
        _ => throw new ContentException($"{Name}: {attribute} needs four numbers."),
    };
}
