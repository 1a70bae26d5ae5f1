namespace PimHoblins.Frontend;

/// <summary>Each time it is enabled, its image shows one of the player's illustrations at random, or nothing.</summary>
public sealed class RandomFunnyFace : Component
{
    protected override void OnEnable()
    {
        var owned = GalleryScrollerController.OwnedIllustrations();
        Entity.Get<Image>().Enabled = owned.Count > 0;
        if (owned.Count > 0)
        {
            Entity.Get<Animator>().Clips = Host.CosmeticRandom.Pick(owned).Clips;
        }
    }
}
