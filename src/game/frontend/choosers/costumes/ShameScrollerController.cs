namespace PimHoblins.Frontend;

/// <summary>Keeps a list of costumes from snapping while a pointer is down.</summary>
public sealed class ShameScrollerController : Component
{
    public required ListView myScroller;

    protected override void OnFrame()
    {
        foreach (var input in Host.Input.Events)
        {
            if (input.Kind is InputKind.PointerDown or InputKind.PointerUp)
            {
                myScroller.Snapping = input.Kind == InputKind.PointerUp;
            }
        }
    }
}
