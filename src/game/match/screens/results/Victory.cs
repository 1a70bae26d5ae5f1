using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>The big word that pops in over the level when a match ends.</summary>
public sealed class Victory : Component
{
    private const float PopSeconds = 0.4f;

    public required Sound victoryClip;
    public required Sound defeatedClip;

    private bool isVictory = true;

    private Label Text => Entity.Get<Label>();

    public void ChangeTextToDefeated()
    {
        Text.Term = "defeated";
        isVictory = false;
    }

    public void StartAnimation(Color outlineColor, Color shadowColor)
    {
        Text.OutlineColor = Utilities.NewColorBasedOnMainColorHue(outlineColor, Text.OutlineColor, true);
        Text.ShadowColor = Utilities.NewColorBasedOnMainColorHue(shadowColor, Text.ShadowColor, true);
        StartRoutine(Animate());
    }

    /// <summary>Shrinks away, since in landscape the end screen is too narrow to cover it.</summary>
    public void MakeWay() => Entity.TweenScale(0, PopSeconds);

    private IEnumerator<Wait> Animate()
    {
        Entity.TweenScale(1, PopSeconds);
        Text.TweenColor(Color.White, PopSeconds);
        yield return Wait.Seconds(0.3f);
        Entity.Get<AudioSource>().PlayOnce(isVictory ? victoryClip : defeatedClip, volume: 1, pitch: 1);
    }
}
