namespace PimHoblins.Engine;

/// <summary>
/// Draws a set of labels at one size, the largest at which each of them fits its box, so that a row of buttons reads alike in
/// any language. Each label keeps the size it was given as the most it may grow to.
/// </summary>
public sealed class SharedFontSize : Component
{
    private readonly List<(Label Label, float Size)> labels = [];
    private string fittedFor = "";

    public void Add(params ReadOnlySpan<Label> added)
    {
        foreach (var label in added)
        {
            labels.Add((label, label.FontSize));
        }

        fittedFor = "";
    }

    /// <summary>Fits again only when a text or a box has changed, since each fit lays out every label.</summary>
    protected internal override void OnLateFrame()
    {
        var wanted = string.Join('\n', labels.Select(entry => $"{entry.Label.Text}\t{entry.Label.Rect().Size}"));
        if (wanted == fittedFor)
        {
            return;
        }

        fittedFor = wanted;
        var shared = float.MaxValue;
        foreach (var (label, size) in labels)
        {
            label.FontSize = size;
            shared = Math.Min(shared, label.DrawnFontSize);
        }

        foreach (var (label, size) in labels)
        {
            label.FontSize = Math.Min(size, shared);
        }
    }
}
