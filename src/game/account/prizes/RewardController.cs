using PimHoblins.Player;

namespace PimHoblins.Account;

/// <summary>Presents a list of rewards one at a time, and says when it is through.</summary>
public sealed class RewardController : Component
{
    public required Label rewardName;
    public required Image rewardImage;
    public List<PresentableData> singleDatas = [];

    /// <summary>The size of the image, before it is enlarged for a kind of reward.</summary>
    public Vector2 originalSizeDelta;

    private int rewardCount;

    public event Action? RewardRequestComplete;

    /// <summary>Shows an item in an image made for prizes, which is enlarged for the kinds drawn with a wide margin.</summary>
    public static void Present(PresentableData item, Image image, Vector2 size)
    {
        image.Rect().Size = size * (item.onlineCode.Contains("SHAME") ? 3.5f : item.onlineCode.Contains("ILUSTRATION") ? 3 : 1);
        image.Entity.Get<ColorsChanger>().AddValuesFromColorPalette(PrizeWidgets.PaletteOf(item));
        image.Entity.Get<Animator>().Clips = item.Clips;
    }

    public void ShowNextReward()
    {
        if (rewardCount == singleDatas.Count)
        {
            RewardRequestComplete?.Invoke();
            Entity.Active = false;
            return;
        }

        var item = singleDatas[rewardCount++];
        Present(item, rewardImage, originalSizeDelta);
        rewardName.Text = item.dataName;
    }
}
