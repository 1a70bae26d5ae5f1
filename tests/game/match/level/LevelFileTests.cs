/*
 * Holds level files to their rules. One test breaks a sound level in memory, one fault at a time,
 * and expects LevelCheck to refuse it. Others go through the levels of both orientations and
 * measure their layout, from the coordinates in the file and by asking the physics of a started
 * match where ground lies. The last one walks a character over the edge of a running level.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;

namespace PimHoblins.Tests;

public sealed class LevelFileTests
{
    private const string File = "levels/Level 1.json";

    /// <summary>
    /// Each key is both a theory row and the expected start of the complaint after the file's name,
    /// so rewording a message in LevelCheck means changing its key here. Each function should cause
    /// just one fault: id 9 is used where the id itself is not at issue, so that the check gets as
    /// far as the reveal of 77 or the 0 seconds.
    /// </summary>
    private static readonly Dictionary<string, Func<LevelFile, LevelFile>> Faults = new()
    {
        ["\"spawns\" needs 4"] = level => level with { Spawns = [Vector2.Zero] },
        ["\"background\""] = level => level with { Theme = "moon" },
        ["\"platforms[0]\""] = level => level with { Platforms = [new(default, 1, Tile: "jelly")] },
        ["\"decor[0]\" is missing"] = level => level with { Decor = [null!] },
        ["\"boxes[0]\" has the id 1 of \"jumpBirds[0]\""] = level => level with { Boxes = [new(1, default)] },
        ["\"boxes[0]\" reveals 77"] = level => level with { Boxes = [new(9, default, Reveals: 77)] },
        ["\"wheels[0].seats[0]\" has the id 9"] = level => level with { Wheels = [new(9, default, 1, 1, [new(0, BirdId: 9)])] },
        ["\"movingPlatforms[0]\""] = level => level with { MovingPlatforms = [new(9, default, default, 1, Seconds: 0)] },
        ["\"boostPads[0]\" needs its id"] = level => level with { BoostPads = [new(0, default, Vector2.One)] },
    };

    public static TheoryData<string> Complaints => [.. Faults.Keys];

    public static TheoryData<string> Levels =>
    [
        .. LevelScene.Worlds(TestWorld.Assets, isLandscape: false).Select(world => $"Level {world}"),
        .. LevelScene.Worlds(TestWorld.Assets, isLandscape: true).Select(world => $"Level {world} landscape"),
    ];

    [Theory]
    [MemberData(nameof(Complaints))]
    public void A_faulty_level_is_refused_naming_the_file_and_the_object(string complaint)
    {
        var level = Faults[complaint](LevelFile.Load(TestWorld.Assets, File));
        // The check is constructed before Assert.Throws is entered, so only an exception from Run
        // itself counts as the refusal.
        var refusal = Assert.Throws<ContentException>(new LevelCheck(TestWorld.Assets, File, level).Run);
        Assert.StartsWith($"{File}: {complaint}", refusal.Message);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_has_room_for_a_boss_and_its_prizes_in_plain_view(string name)
    {
        var match = DevPreload.For(name).levelData!;
        using var game = TestGame.AtStartOf(match);
        var level = LevelFile.Load(TestWorld.Assets, $"levels/{name}.json");
        bool IsFree(Vector2 point) => game.Host.Physics.ColliderAt(point, Layers.Ground) is null;

        // Fifty sample points around a spawn, from 0.54 left to 0.54 right and from 0.42 below to
        // 1.47 above; ground at a single one fails the level.
        var boss = from x in Enumerable.Range(-2, 5) from y in Enumerable.Range(-2, 10) select new Vector2(x * 0.27f, y * 0.21f);
        Assert.All(level.Spawns, spawn => Assert.True(boss.All(offset => IsFree(spawn + offset))));

        // Rect takes its lower left corner and its size, so landscape prizes must lie between -1.9
        // and 2.0 in height and portrait ones between -3.7 and 4.0.
        var clearOfTheHud = match.isLandscape ? new Rect(-4.8f, -1.9f, 9.6f, 3.9f) : new Rect(-2.6f, -3.7f, 5.2f, 7.7f);
        Vector2[] prizes = [.. level.Coins, .. level.LateCoins, .. level.FlagBirds, .. level.ConquerSpots.SelectMany(set => set)];
        Assert.All(prizes, prize => Assert.True(clearOfTheHud.Contains(prize)));
        // A conquer spot needs ground at the point 0.55 below it.
        Assert.All(level.ConquerSpots.SelectMany(set => set), spot => Assert.False(IsFree(spot - new Vector2(0, 0.55f))));
    }

    /// <summary>One whose centre lay beyond an edge would stick out further on one side than on the other.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_platform_is_centred_within_the_level(string name)
    {
        // The level is centred on the origin, so half its size is the farthest a platform's centre
        // may lie either way.
        var half = Scenery.SizeOf(name.EndsWith("landscape", StringComparison.Ordinal)) / 2;
        var level = LevelFile.Load(TestWorld.Assets, $"levels/{name}.json");

        Assert.All(level.Platforms, platform => Assert.True(
            Math.Abs(platform.At.X) <= half.X && Math.Abs(platform.At.Y) <= half.Y, $"{platform.At} lies beyond {half}"));
    }

    [Fact]
    public void A_platform_that_crosses_the_edge_carries_a_character_round()
    {
        using var game = TestGame.InMatch(bots: 1);
        var human = game.Human.Entity;
        human.Position = new Vector2(2.6f, -2.5f);
        game.KeyDown(Key.D);

        // Walking right from 2.6, the human can reach a negative X this soon only by coming in
        // again at the left edge.
        game.RunUntil(() => human.Position.X < 0, 2);
        // Ground between the human and -3.2 shows that the platform goes on at the other side and
        // the human has not dropped past it.
        Assert.NotNull(game.Host.Physics.LineCast(human.Position, human.Position with { Y = -3.2f }, Layers.Ground));
    }
}
