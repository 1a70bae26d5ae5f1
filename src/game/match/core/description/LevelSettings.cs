namespace PimHoblins.Match;

/// <summary>What a level decides about its own looks. It sits on the level's camera.</summary>
public sealed class LevelSettings : Component
{
    public Color initialTextOutline = Tone.Ink;
    public Color initialTextShadow = Tone.Ink;

    /// <summary>Makes the level look like a tape being wound forward.</summary>
    public void ActivateVHSEffect(bool shouldActivate)
    {
        Entity.Find<TearingEffect>()?.Remove();
        Entity.Find<AnalogTvEffect>()?.Remove();
        if (shouldActivate)
        {
            Entity.Add(new TearingEffect { Intensity = 0.35f, Order = UiOrder.Hud - 1 });
            Entity.Add(new AnalogTvEffect { Noise = 0.1f, ScanLines = 563, CubicDistortion = 0.13f, Order = UiOrder.Hud - 1 });
        }
    }
}
