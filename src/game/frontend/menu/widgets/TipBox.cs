namespace PimHoblins.Frontend;

/// <summary>Shows one of the game's hints, picked at random.</summary>
public sealed class TipBox : Component
{
    private const int Tips = 10;

    public required Label tipText;

    protected override void Start() => tipText.Term = "tip" + Host.CosmeticRandom.Range(1, Tips + 1);
}
