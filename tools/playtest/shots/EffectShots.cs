/*
 * Makes one shot per effect folder, with the folder's effects in a centred grid. Show works out
 * the grid from the number of effects, sizes the camera to hold it and starts all of them
 * together, so they are equally far along in the picture.
 */
namespace PimHoblins.Playtest;

/// <summary>Every particle effect, a folder to a picture, caught shortly after it starts.</summary>
public sealed class EffectShots : IShotList
{
    private const int Columns = 4;
    private const float Pitch = 2.6f;
    private const float SecondsIn = 0.3f;

    public IEnumerable<Shot> Shots => TestWorld.Assets.EffectPaths()
        .GroupBy(path => path.Split('/')[0])
        .Select(folder => new Shot($"effects-{folder.Key}", TestGame.Empty, game => Show(game, [.. folder])));

    private static void Show(TestGame game, string[] paths)
    {
        // Aims at about twice as many rows as columns, up to four columns: 10 effects give
        // ceil(sqrt(5)) = 3 columns and 4 rows.
        var columns = Math.Min(Columns, (int)MathF.Ceiling(MathF.Sqrt(paths.Length / 2f)));
        var rows = (paths.Length + columns - 1) / columns;
        // Half the height needed, or half the width divided by the aspect if that is larger, so
        // neither direction is cut off.
        var size = Math.Max(rows, columns / game.Host.Screen.Aspect) * Pitch / 2;
        game.Scene.Create("Camera")
            .Add(new Camera { Size = Math.Max(Camera.DefaultSize, size), Background = Color.Hex(0x5aa9d6) });
        for (var i = 0; i < paths.Length; i++)
        {
            var cell = new Vector2(i % columns - (columns - 1) / 2f, (rows - 1) / 2f - i / columns);
            game.Scene.Instantiate(TestWorld.Assets.Effect(paths[i]), cell * Pitch);
        }

        game.RunFor(SecondsIn);
    }
}
