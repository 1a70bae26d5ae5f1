/*
 * Checks the boss and bomb modes in whole matches. The boss tests start from WithBoss, where
 * person 1 is the boss and person 2 a hoblin, wait until the characters are bouncing, then set
 * positions and velocities by hand to stage a stomp, a wrap or a tight spot. The bomb tests read
 * the life counters after one stomp and try the mode's check on a level.
 */
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Tests;

public sealed class BossAndBombTests
{
    /// <summary>High above anything in a level.</summary>
    private static readonly Vector2 OpenAir = new(0, 4);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_boss_stomps_and_is_stomped_and_comes_back_whole(bool bossOnTop)
    {
        using var game = WithBoss();
        var (boss, hoblin) = (game.Person(1), game.Person(2));
        var (upper, lower) = bossOnTop ? (boss, hoblin) : (hoblin, boss);
        // The product is non-zero only when both move vertically, so this waits until neither is
        // still standing at the start.
        game.RunUntil(() => lower.rigidbody2DComponent.VelocityY * upper.rigidbody2DComponent.VelocityY != 0);
        (lower.Entity.Position, lower.rigidbody2DComponent.Constraints) = (OpenAir - new Vector2(0, 1.5f), Freeze.All);
        // The lower character is frozen in the open air and the upper one put 0.9 above its head
        // with no speed, so the upper can only fall onto it.
        upper.Entity.Position = lower.head.Position + new Vector2(0.4f, 0.9f);
        upper.rigidbody2DComponent.Velocity = Vector2.Zero;

        game.RunUntil(lower.IsDead, seconds: 1);
        Assert.Equal((3, 2), (game.Battle.LivesOf(upper), game.Battle.LivesOf(lower)));
        game.RunUntil(() => !lower.isInvencible);
        Assert.True(boss.Entity.Child(PlayerControl.TeleportableBodyName).Active);
    }

    /// <summary>
    /// Each case gives a spot at the right, left or bottom edge and the way out of the level there.
    /// </summary>
    [Theory]
    [InlineData(3.1f, 4, 1, 0)]
    [InlineData(-3.1f, 4, -1, 0)]
    [InlineData(0, -5.7f, 0, -1)]
    public void A_boss_wraps_round_once(float x, float y, int wayX, int wayY)
    {
        using var game = WithBoss();
        var boss = game.Person(1);
        var (way, wraps) = (new Vector2(wayX, wayY), 0);
        boss.Entity.Get<Teleportable>().Teleported += () => wraps++;
        game.RunUntil(() => boss.rigidbody2DComponent.VelocityY > 1);
        (boss.Entity.Position, boss.rigidbody2DComponent.Velocity) = (new Vector2(x, y), way * 2.5f);
        game.RunFor(0.25f);
        Assert.Equal(1, wraps);
        // A negative product means the boss is now on the side opposite its way out: leaving right
        // at x = 3.1, it must be left of -2. Counting exactly one wrap rules out being sent
        // straight back.
        Assert.True(Vector2.Dot(boss.Entity.Position, way) < -2);
    }

    [Fact]
    public void A_boss_has_room_to_bounce_between_the_wood_door_and_the_log_beside_it()
    {
        using var game = WithBoss(world: 9);
        var boss = game.Person(1);
        var door = game.Scene.FindAll<ShowHidePlatform>().Single(platform => platform.uniqueID == 3).Entity.Get<BoxCollider>();
        // Waiting for the door to open and then to close catches it just after it turns solid,
        // which leaves time for the four seconds that follow before it swaps again.
        game.RunUntil(() => !door.Enabled, seconds: 10);
        game.RunUntil(() => door.Enabled, seconds: 10);
        (boss.Entity.Position, boss.rigidbody2DComponent.Velocity) = (new Vector2(-0.85f, 0), Vector2.Zero);
        game.RunFor(2);

        var heights = Enumerable.Range(0, 2 * Clock.FramesPerSecond).Select(_ =>
        {
            game.RunFrames(1);
            return boss.Entity.Position.Y;
        }).ToList();

        // The two seconds before the sampling let the boss settle. A spread under 0.6 would mean
        // it is wedged and hardly bouncing.
        Assert.InRange(heights.Max() - heights.Min(), 0.6f, 1.5f);
    }

    [Fact]
    public void The_marker_sits_just_above_the_boss()
    {
        using var game = WithBoss();
        var boss = game.Person(1).Entity;
        Assert.InRange(boss.Child(MatchTemplates.Marker.Name).Position.Y - boss.Child("Head").Position.Y, 0.6f, 1);
    }

    /// <summary>
    /// Person 1 stomps person 3, who drops from 4 lives to 3. In pairs the lives are pooled, so the
    /// counters read 4 + 4 = 8 and 3 + 4 = 7, and only the two on show are read.
    /// </summary>
    [Theory]
    [InlineData(TeamMode.Individual, "4 4 3 4")]
    [InlineData(TeamMode.Couple, "8 7")]
    public void Bomb_counters_show_the_lives_left(TeamMode teams, string shown)
    {
        using var game = QuietMatch.Start(GameMode.Bomb, teams);
        game.Stomp(game.Person(1), game.Person(3));
        var counters = Enumerable.Range(1, 4).Where(number => game.Shows($"Life{number}")).Select(game.Counter);
        Assert.Equal(shown, string.Join(' ', counters));
    }

    [Fact]
    public void A_bomb_match_asks_a_level_for_the_flag_bird_at_which_it_opens()
    {
        var level = LevelFile.Load(TestWorld.Assets, "levels/Level 1.json");
        var bomb = ModeDescriptions.Of(GameMode.Bomb);
        // Null means the check has nothing to object to; otherwise it returns a message that opens
        // with the name of the missing property.
        Assert.Null(bomb.Check(level));
        Assert.StartsWith("\"flagBirds\"", bomb.Check(level with { FlagBirds = [] }));
    }

    [Fact]
    public void A_boss_that_rises_out_over_the_ground_at_the_bottom_bumps_its_head_and_a_hoblin_still_wraps()
    {
        // The blocks at the bottom of the valley leave a hoblin room to come in under them, but not a boss.
        using var game = WithBoss(world: 0);
        var (boss, hoblin) = (game.Person(1), game.Person(2));
        var wraps = new Dictionary<PlayerControl, int> { [boss] = 0, [hoblin] = 0 };
        game.RunUntil(() => boss.rigidbody2DComponent.VelocityY > 1 && hoblin.rigidbody2DComponent.VelocityY > 1);
        // Both start at y = 5.7, rising at 4, on opposite sides so that they do not meet.
        foreach (var (character, x) in new[] { (boss, 1.5f), (hoblin, -1.5f) })
        {
            character.Entity.Get<Teleportable>().Teleported += () => wraps[character]++;
            (character.Entity.Position, character.rigidbody2DComponent.Velocity) = (new Vector2(x, 5.7f), new Vector2(0, 4));
        }

        var lowest = float.MaxValue;
        for (var frame = 0; frame < 30; frame++)
        {
            game.RunFrames(1);
            lowest = Math.Min(lowest, boss.Entity.Position.Y);
        }

        // The hoblin comes in under the blocks, bumps its head on them and falls out at the bottom again.
        Assert.Equal((0, true), (wraps[boss], wraps[hoblin] > 0));
        // Had the boss come in at the bottom even for one frame, its lowest y would be below 0. It
        // must also be falling by the end, having been turned back.
        Assert.InRange(lowest, 0, 6.4f);
        Assert.True(boss.rigidbody2DComponent.VelocityY < 0);
    }

    /// <summary>
    /// The boss flags have four entries for two players; only the first is set, which makes person
    /// 1 the boss.
    /// </summary>
    private static TestGame WithBoss(int world = 1)
    {
        var match = TestGame.MatchOf(GameMode.Boss, bots: 0, humans: 2);
        match.world = world;
        (match.initialPositions, match.boss) = ([0, 1], [true, false, false, false]);
        return TestGame.InMatch(match);
    }
}
