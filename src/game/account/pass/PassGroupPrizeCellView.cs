namespace PimHoblins.Account;

/// <summary>A row that shows four tiers of the pass side by side, greyed once they are reached.</summary>
public sealed class PassGroupPrizeCellView : Component
{
    public const int TiersInGroup = 4;

    private const float LargestImage = 64;

    private static readonly Color Reached = new(0.9f, 0.9f, 0.9f);

    /// <summary>One per tier, each with the children "Text", "Image" and "tier".</summary>
    public List<Entity> prizesObject = [];

    private PassGroupPrizeData? prizeGroupData;

    public void SetData(PassGroupPrizeData _prizeGroupData, int currentTier)
    {
        prizeGroupData = _prizeGroupData;
        foreach (var (index, (slot, prize)) in prizesObject.Zip(prizeGroupData.prizesData).Index())
        {
            slot.Child("Text").Get<Label>().Text = prize.dataName;
            var image = slot.Child("Image").Get<Image>();
            RewardController.Present(prize, image, image.Rect().Size);
            image.Scaled(Math.Min(1, LargestImage / image.Rect().Height));
            slot.Child("tier").Get<Label>().Text += TierOf(index);
        }

        UpdateData(currentTier);
    }

    public void UpdateData(int currentTier)
    {
        foreach (var slot in prizesObject.Where((_, index) => currentTier >= TierOf(index)))
        {
            slot.Get<Image>().Color = Reached;
        }
    }

    private int TierOf(int slot) => slot + TiersInGroup * (prizeGroupData?.multiplier ?? 0) + 1;
}
