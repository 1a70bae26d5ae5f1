using System.Collections.Concurrent;

namespace PimHoblins.Engine;

/// <summary>An emitter's file, checked and with its sprites and curves ready. All instances of an effect share it.</summary>
internal sealed class Emitter
{
    private readonly ConcurrentDictionary<(int Sprite, Color Tint), Sprite> tinted = new();
    private readonly string fileName;

    public Emitter(AssetLibrary assets, string fileName, EmitterFile file)
    {
        this.fileName = fileName;
        File = file;
        Require(file.Life.Min > 0, "life", "must be above 0");
        Require(file.Seconds > 0 || (file.Seconds == 0 && !file.Loop), "seconds", "must be above 0");
        Require(file.Burst >= 0 && file.Rate >= 0 && file.PerUnit >= 0, "burst, rate and perUnit", "cannot be negative");
        foreach (var sprite in file.Sprites)
        {
            Require(sprite.Split('+').All(assets.HasSprite), "sprites", $"names \"{sprite}\", which does not exist");
        }

        Sprites = [.. file.Sprites.Select(assets.Sprite)];
        SizeOverLife = OverLife(file.SizeOverLife, "sizeOverLife");
        AlphaOverLife = OverLife(file.AlphaOverLife, "alphaOverLife");
        LargestSize = file.Size.Max * file.SizeOverLife.Select(key => key[1]).DefaultIfEmpty(1).Max();
        Require(LargestSize > 0, "size", "must be above 0");
        Require(file.Children.All(child => child is not null), "children", "must be emitters");
        Children = [.. file.Children.Select(child => new Emitter(assets, fileName, child))];
    }

    public EmitterFile File { get; }
    public Sprite[] Sprites { get; }
    public Curve SizeOverLife { get; }
    public Curve AlphaOverLife { get; }
    public Emitter[] Children { get; }

    /// <summary>Sprites are rasterised once, for this size, and scaled down from it.</summary>
    public float LargestSize { get; }

    /// <summary>With the colour in the image, hundreds of particles are drawn in a few batches instead of one by one.</summary>
    public Sprite Tinted(int sprite, Color tint) =>
        tinted.GetOrAdd((sprite, tint), static (key, sprites) => sprites[key.Sprite].Tinted(key.Tint), Sprites);

    private Curve OverLife(float[][] keys, string field)
    {
        Require(keys.All(key => key is { Length: 2 }), field, "needs keys written [fraction of life, factor]");
        return keys is [] ? new Curve((0, 1)) : new Curve([.. keys.Select(key => (key[0], key[1]))]);
    }

    private void Require(bool condition, string field, string rule)
    {
        if (!condition)
        {
            throw new ContentException($"{fileName}: {field} {rule}.");
        }
    }
}
