namespace PimHoblins.Frontend;

/// <summary>Opens the pages of world buttons where the player has got to, and lights the dot of the page on show.</summary>
public sealed class WorldsScroller : Component
{
    private const int LevelsOnFirstPage = 40;

    /// <summary>Its children are the dots, one for each page.</summary>
    public required Entity pageControl;
    public Color pageControlSelectedColor = new(0.2901961f, 0.7098039f, 0.2862745f);
    public Color pageControlNonSelectedColor = new(0.9198113f, 0.9329331f, 0.6196079f);

    public void TargetItemSelected(int dataIndex)
    {
        foreach (var (page, dot) in pageControl.Children.Index())
        {
            dot.Get<Image>().Color = page == dataIndex ? pageControlSelectedColor : pageControlNonSelectedColor;
        }
    }

    protected override void OnCreate()
    {
        var pages = Entity.Get<SnapScroller>();
        pages.ClosestChanged += TargetItemSelected;
        After(Wait.EndOfFrame, () => pages.JumpTo(Settings.GetInt(SettingKeys.StoryLevel, 1) > LevelsOnFirstPage ? 1 : 0));
    }
}
