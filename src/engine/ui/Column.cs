namespace PimHoblins.Engine;

/// <summary>
/// Stacks its active children from top to bottom, leaving no gaps for the others: around its own position, or from it
/// downwards when it stacks from the top.
/// </summary>
public sealed class Column : Component
{
    /// <summary>From the middle of one child to the middle of the next.</summary>
    public float Pitch { get; set; }

    /// <summary>The first active child takes the column's own position, and what a hidden one leaves closes up below.</summary>
    public bool StacksFromTop { get; set; }

    protected internal override void OnLateFrame()
    {
        var y = 0f;
        if (!StacksFromTop)
        {
            y = -Pitch / 2;
            foreach (var child in Entity.ChildList)
            {
                y += child.Active ? Pitch / 2 : 0;
            }
        }

        foreach (var child in Entity.ChildList)
        {
            child.LocalPosition = child.LocalPosition with { Y = y };
            y -= child.Active ? Pitch : 0;
        }
    }
}
