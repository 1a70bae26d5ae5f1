namespace PimHoblins.Frontend;

/// <summary>An arrow of a paged scroller, which shows only while there is a page to turn to.</summary>
public sealed class PrevNextUIMenuButtonControl : Component
{
    /// <summary>The page at which the arrow stops showing.</summary>
    public int value;

    /// <summary>Above 0 for the arrow to the next page.</summary>
    public int direction = 1;

    public void buttonChanged(int newPageValue)
    {
        foreach (var child in Entity.Children)
        {
            child.Find<Image>()?.Enabled = direction > 0 ? newPageValue < value : newPageValue > value;
        }
    }
}
