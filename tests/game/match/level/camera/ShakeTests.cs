using PimHoblins.Match;
using SkiaSharp;

namespace PimHoblins.Tests;

public sealed class ShakeTests
{
    public static TheoryData<int, bool, int, int> Levels
    {
        get
        {
            var levels = new TheoryData<int, bool, int, int>();
            foreach (var isLandscape in new[] { false, true })
            {
                foreach (var world in LevelScene.Worlds(TestWorld.Assets, isLandscape))
                {
                    levels.Add(world, isLandscape, 540, 960);
                    levels.Add(world, isLandscape, 768, 1024);
                }
            }

            return levels;
        }
    }

    /// <summary>
    /// Shaken three times as hard as a stomp shakes it, the picture shows nothing at its edges that it did not show
    /// still: neither the frame beside the level nor what lies past the background.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void A_shake_bares_no_strip_at_the_edge_of_the_picture(int world, bool isLandscape, int width, int height)
    {
        var match = TestGame.MatchOf(bots: 3);
        (match.world, match.isLandscape) = (world, isLandscape);
        using var game = TestGame.InMatch(match, new TestOptions { WindowSize = new(width, height) });
        var still = BareEdges(game);
        game.Host.MakeCurrent();
        game.GameManager.CamShake().StartShakeXY(30, 30);
        for (var frame = 0; frame < 3; frame++)
        {
            game.RunFrames(1);
            Assert.Equal(still, BareEdges(game));
        }

        game.RunFor(0.5f);
        Assert.Equal(Vector2.Zero, game.Scene.Get(Camera.EntityName).Position);
    }

    /// <summary>
    /// Which edges of the picture (left, right, top, bottom) are drawn in the colour of the window's bars. The middle half of
    /// each is looked at, which a plum outline along the edge would not fill.
    /// </summary>
    private static bool[] BareEdges(TestGame game)
    {
        using var picture = game.Picture();
        var (min, size) = game.Host.Screen.Viewport;
        var (left, top, right, bottom) = ((int)min.X, (int)min.Y, (int)(min.X + size.X) - 1, (int)(min.Y + size.Y) - 1);
        var bar = Painter.BarColor.ToSkia();
        bool IsBare(IEnumerable<SKColor> line) => line.Count(pixel => pixel == bar) >= 0.9f * line.Count();
        var (rows, columns) = (Middle(top, bottom), Middle(left, right));
        return
        [
            IsBare(rows.Select(y => picture.GetPixel(left, y))), IsBare(rows.Select(y => picture.GetPixel(right, y))),
            IsBare(columns.Select(x => picture.GetPixel(x, top))), IsBare(columns.Select(x => picture.GetPixel(x, bottom))),
        ];
    }

    private static IEnumerable<int> Middle(int first, int last) => Enumerable.Range(first + (last - first) / 4, (last - first) / 2);
}
