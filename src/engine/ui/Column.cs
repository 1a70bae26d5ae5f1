namespace PimHoblins.Engine;

/// <summary>Stacks its active children from top to bottom around its own position, leaving no gaps for the others.</summary>
public sealed class Column : Component
{
    /// <summary>From the middle of one child to the middle of the next.</summary>
    public float Pitch { get; set; }

    protected internal override void OnLateFrame()
    {
        var y = -Pitch / 2;
        foreach (var child in Entity.ChildList)
        {
            y += child.Active ? Pitch / 2 : 0;
        }

        foreach (var child in Entity.ChildList)
        {
            child.LocalPosition = child.LocalPosition with { Y = y };
            y -= child.Active ? Pitch : 0;
        }
    }
}
