namespace PimHoblins.Engine;

/// <summary>
/// Draws a set of labels at one size, the largest at which each of them fits its box, so that a row of buttons reads alike in
/// any language. Each label keeps the size it was given as the most it may grow to.
/// </summary>
public sealed class SharedFontSize : Component
{
    private readonly List<Entry> entries = [];

    public void Add(params ReadOnlySpan<Label> added)
    {
        foreach (var label in added)
        {
            entries.Add(new Entry(label, label.FontSize));
        }
    }

    /// <summary>Fits again only when a text or a box has changed, since each fit lays out every label.</summary>
    protected internal override void OnLateFrame()
    {
        var changed = false;
        foreach (var entry in entries)
        {
            changed |= entry.HasChanged();
        }

        if (!changed)
        {
            return;
        }

        var shared = float.MaxValue;
        foreach (var entry in entries)
        {
            entry.Label.FontSize = entry.Size;
            shared = Math.Min(shared, entry.Label.DrawnFontSize);
        }

        foreach (var entry in entries)
        {
            entry.Label.FontSize = Math.Min(entry.Size, shared);
        }
    }

    private sealed class Entry(Label label, float size)
    {
        private string? fittedText;
        private Vector2 fittedBox;

        public Label Label { get; } = label;

        public float Size { get; } = size;

        /// <summary>Whether the text or the box differs from the last fit; remembers them for the next.</summary>
        public bool HasChanged()
        {
            var box = Label.Rect().Size;
            if (Label.Text == fittedText && box == fittedBox)
            {
                return false;
            }

            (fittedText, fittedBox) = (Label.Text, box);
            return true;
        }
    }
}
