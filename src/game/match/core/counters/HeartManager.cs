using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>A character's lives, as a row of hearts that go out from the right.</summary>
public sealed class HeartManager : PointsManager
{
    public const int HeartCount = 4;

    private const string SufferingSprite = "Textures/CommonColor#LifeLightsOn";

    /// <summary>The last lit heart; -1 when all are out.</summary>
    private int heartIndex = HeartCount - 1;

    public int LitHearts => heartIndex + 1;

    private List<Image> hearts =>
        field ??= [.. Enumerable.Range(1, HeartCount).Select(n => Entity.Child($"heart{n}").Get<Image>())];

    public void SetupLife(int numberofLifes, int colorID, bool shouldAnimate)
    {
        AddColorLife(colorID);
        for (var missing = numberofLifes; missing < HeartCount; missing++)
        {
            LoseHeart(shouldAnimate);
        }
    }

    public void LoseHeart(bool shouldAnimate)
    {
        if (heartIndex < 0)
        {
            return;
        }

        hearts[heartIndex--].Sprite = Assets.Sprite(DisabledSprite);
        if (heartIndex >= 0 && shouldAnimate)
        {
            // A punch that began in the middle of another would leave the counter out of line.
            Entity.CompleteTweens();
            ShowLitHearts(SufferingSprite);
            var punch = new Vector2(5 * Host.CosmeticRandom.Range(-1, 2), 9);
            Entity.PunchPosition(punch, seconds: 2, vibrato: 10, elasticity: 3).OnComplete(() => ShowLitHearts(LifeSprite));
        }
    }

    private void AddColorLife(int paletteID)
    {
        hearts.ForEach(heart => heart.Entity.Paint(paletteID));
        ShowLitHearts(LifeSprite);
    }

    private void ShowLitHearts(string sprite)
    {
        for (var i = 0; i <= heartIndex; i++)
        {
            hearts[i].Sprite = Assets.Sprite(sprite);
        }
    }
}
