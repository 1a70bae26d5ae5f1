/*
 * Stages a boss match for each of four costumes, renders it and counts colours around the bot's
 * head, so the check rests on drawn pixels rather than on skin data. The match gets its boss and
 * costume before its scene loads, and the boss is posed before the picture is taken.
 */
using PimHoblins.Player;
using SkiaSharp;

namespace PimHoblins.Tests;

public sealed class BossLooksTests
{
    private static readonly SKColor Green = new(0xffa9c98a), Lilac = new(0xffe0e0ff), Gold = new(0xffffd83a);

    [Theory]
    [InlineData("SHAME_NAKED")]
    [InlineData("SHAME_CAST")]
    [InlineData("SHAME_BALL_IN_THE_FACE")]
    [InlineData("SHAME_MY_PROFILE")]
    public void A_boss_keeps_his_green_skin_and_his_crown_in_any_costume(string code)
    {
        var match = TestGame.MatchOf(Match.GameMode.Boss, bots: 1);
        using var game = TestGame.AtStartOf(match);
        (match.initialPositions, match.boss) = ([0, 1], [false, true]);
        match.shames = [SkinManager.instance.shameDatasOrder.ToList().IndexOf(code)];
        game.Scene.Load(match.SceneName());
        game.RunFor(TestGame.IntroSeconds + 0.6f);
        var boss = game.Bots[0];
        (boss.Entity.Position, boss.Rigidbody2DComponent.Constraints) = (Vector2.Zero, Freeze.All);
        // Hides the human so that none of his pixels can enter the colour counts.
        game.Human.Entity.Active = false;

        using var picture = game.Picture();
        var (topLeft, bottomRight) = (game.ToWindow(new(-0.5f, 2.3f)), game.ToWindow(new(0.5f, 0.5f)));
        using var head = new SKBitmap();
        picture.ExtractSubset(head, new SKRectI((int)topLeft.X, (int)topLeft.Y, (int)bottomRight.X, (int)bottomRight.Y));
        var pixels = head.Pixels;

        // A ratio leaves room for stray lilac: 30 such pixels demand at least 301 green ones.
        Assert.True(pixels.Count(Green) > 10 * pixels.Count(Lilac));
        Assert.True(pixels.Count(Gold) > 200);
        Assert.Equal(boss.Entity.Child("Renderer").Scale, boss.playerFSM.skin.Entity.Scale);
    }
}
