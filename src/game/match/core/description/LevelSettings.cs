using PimHoblins.Theme;

namespace PimHoblins.Match;

/// <summary>What a level decides about its own looks. It sits on the level's camera.</summary>
public sealed class LevelSettings : Component
{
    public Color initialTextOutline = Tone.Ink;
    public Color initialTextShadow = Tone.Ink;

    /// <summary>Makes the level look like a tape being wound forward.</summary>
    public void ActivateVHSEffect(bool shouldActivate)
    {
        Entity.Find<GlitchEffect>()?.Remove();
        Entity.Find<AnalogTvEffect>()?.Remove();
        if (shouldActivate)
        {
            Entity.Add(new GlitchEffect { TearingIntensity = 0.35f });
            Entity.Add(new AnalogTvEffect { NoiseIntensity = 0.1f, ScanLines = 563, CubicDistortion = 0.13f });
        }
    }
}
