namespace PimHoblins.Player;

/// <summary>Swaps colours in an image's sprite once and for good. Of several key colours that match, the first wins.</summary>
public sealed class PaletteSwitch : Component
{
    /// <summary>The key colours.</summary>
    public Color[] currC = [];

    /// <summary>What each key colour becomes.</summary>
    public Color[] newC = [];

    /// <summary>A colour matches a key when it is nearer than this, in red, green, blue and alpha.</summary>
    public float[] torelances = [];

    protected override void OnCreate()
    {
        if (Entity.Find<Image>() is { Sprite: { } sprite } image)
        {
            image.Sprite = sprite.Recolored(new Recoloring(currC.Select((key, k) => (key, newC[k], Reach(key, torelances[k])))));
        }
    }

    /// <summary>Paints are opaque, so a key's own transparency uses up some of its tolerance.</summary>
    private static float Reach(Color key, float tolerance)
    {
        var transparency = 1 - key.A;
        var reachSquared = tolerance * tolerance - transparency * transparency;
        return tolerance > transparency ? MathF.BitDecrement(MathF.Sqrt(reachSquared)) : -1;
    }
}
