/*
 * Puts small levels made in memory into a running arena and checks how their props move, halt,
 * crack, swap and throw characters. Most tests derive a level from Bare, hand it to Add, and then
 * run the clock or wait for a condition. xUnit makes a new instance for each test, so each has its
 * own arena and disposes of it afterwards. RunFor takes real seconds while a mover's times are in
 * game seconds, which is why some waits are divided by TimeScale.
 */
using PimHoblins.Match;

namespace PimHoblins.Tests;

public sealed class PropTests : IDisposable
{
    /// <summary>
    /// Shared by the tests, which take changed copies of it through with expressions and so leave
    /// it as it is.
    /// </summary>
    private static readonly LevelFile Bare = new("", "meadow", "background", Color.White, Color.White, [], []);

    private readonly Arena arena = new();

    private TestGame Game => arena.Game;

    public void Dispose() => arena.Dispose();

    [Fact]
    public void A_flying_bird_goes_there_and_back_facing_its_way()
    {
        Add(Bare with { JumpBirds = [new(1, new(1, 3), To: new(-1, 3), Seconds: 2)] });
        var bird = Game.Get<MovingPlatformer>().Entity;
        var picture = bird.Child("Renderer").Get<SpriteView>();
        Assert.True(picture.FlipX);

        foreach (var end in new[] { -1, 1, -1 })
        {
            // Two game seconds take 2 / TimeScale real ones, and the extra 0.03 s carries the bird
            // just past its turn. At x = -1 it therefore already faces right, with FlipX false.
            Game.RunFor(2 / Game.TimeScale + 0.03f);
            Assert.Equal(end, bird.Position.X, 0.05f);
            Assert.Equal(end > 0, picture.FlipX);
        }
    }

    [Fact]
    public void Platforms_wait_for_the_end_of_the_intro_and_birds_do_not()
    {
        // Uses a game at the start of its match in place of the arena's, as the intro still has to
        // be running.
        using var game = TestGame.AtStartOf(TestGame.MatchOf());
        var level = Bare with
        {
            JumpBirds = [new(1, new(0, 3), To: new(2, 3))],
            MovingPlatforms = [new(2, new(0, 2), new(2, 2), Width: 1, Seconds: 6)],
        };
        new LevelProps("Test", level).AddTo(game.Scene);
        var movers = game.Scene.FindAll<MovingPlatformer>();

        game.RunFor(2);
        // Both movers start at x = 0, so a greater x means one has set off. The bird comes first
        // in the list and the platform second.
        Assert.Equal([true, false], movers.Select(mover => mover.Entity.Position.X > 0));
        game.RunFor(2);
        Assert.True(movers[1].Entity.Position.X > 0);
    }

    [Fact]
    public void A_wheel_turns_with_its_riders_upright_and_the_last_halt_decides_when_it_goes_on()
    {
        var wheel = AddWheel();
        var (rotor, step) = (wheel.circularChild!, Game.Host.Clock.Step);
        var angle = rotor.Rotation;
        Game.RunFor(1);
        // The wheel turns 0.5 degrees a clock step, and clockwise lowers the angle: 100 steps take
        // 50 degrees off. Counting the steps really run keeps the rounding of seconds to frames
        // out of the sum.
        Assert.Equal(angle - 0.5f * (Game.Host.Clock.Step - step), rotor.Rotation, 0.01f);
        Assert.All([rotor.Child("Platform"), rotor.Child("Jump Bird")], rider => Assert.Equal(0, rider.Rotation, 0.001f));
        Assert.Same(rotor.Child("Jump Bird"), UniqueIds.instance.GetSceneComponent(2));

        var touched = rotor.Child("Platform").Get<MovingPlatformer>();
        touched.StopBy(5);
        Game.RunFor(0.1f);
        // Halting one rider halts the whole wheel, and the later call replaces the earlier one
        // even though it is shorter. The wheel must stand still 0.7 game seconds after it and turn
        // again by 0.9, long before the first halt of 5 would have ended.
        touched.StopBy(0.75f);
        angle = rotor.Rotation;
        Game.RunFor(0.7f / Game.TimeScale);
        Assert.Equal(angle, rotor.Rotation);
        Game.RunFor(0.2f / Game.TimeScale);
        Assert.True(rotor.Rotation < angle);
    }

    [Theory]
    [InlineData(Key.A, 1)]
    [InlineData(Key.D, -1)]
    public void Only_a_character_going_the_wheels_way_reverses_it(Key steering, int directionAfter)
    {
        var wheel = AddWheel();
        // The key is held for five frames and let go before the character is put at the wheel's
        // middle, so what counts is the way it is already going, not a key still held down.
        Game.KeyDown(steering);
        Game.RunFrames(5);
        Game.KeyUp(steering);
        arena.Place(arena.One, wheel.Entity.Position);
        Game.RunFor(0.25f);

        Assert.Equal(directionAfter, wheel.direction);
        Assert.Equal(directionAfter > 0, wheel.Entity.Child("Direction").Get<SpriteView>().FlipX);
    }

    [Fact]
    public void Bouncing_on_a_box_cracks_it_bursts_it_and_uncovers_a_bird()
    {
        // Reveals names the id of the bird lying at the same spot; the bird cannot be found in the
        // scene until the box bursts.
        Add(Bare with { Boxes = [new(1, new(0, 2), Reveals: 2)], JumpBirds = [new(2, new(0, 2))] });
        var box = Game.Get<BreakablePlatform>();
        // Kept as a function so that each check reads the clip playing at that moment.
        var clip = () => box.renderer.Get<Animator>().Clip!.Name;
        arena.Place(arena.One, new(0, 3.2f));

        Game.RunUntil(() => box.stompCount == 12);
        Assert.Equal("Idle", clip());
        Game.RunUntil(() => box.stompCount == 15);
        Assert.Equal("semi break", clip());
        Assert.Null(Game.Find<JumpButtonControl>());

        // The small birds already in the scene are noted before the last stomp, so that only the
        // eight the burst lets out are counted.
        var earlier = Game.Scene.FindAll<SmallBirdController>();
        Game.RunUntil(() => box.stompCount == 16);
        Assert.Equal(8, Game.Scene.FindAll<SmallBirdController>().Except(earlier).Count());
        Game.RunUntil(() => arena.One.challengeCounter.jumpsOnYellowBird > 0, 3);
        Game.RunFor(6);
        Assert.True(box.Entity.Position.Y < -6);
        Assert.Null(Game.Find<SmallBirdController>());
    }

    [Fact]
    public void A_pair_swaps_every_six_seconds_after_a_second_of_warning()
    {
        Add(Bare with { ShowHidePairs = [new(new(1, new(-1, 3), 1), new(2, new(1, 3), 1))] });
        var pair = Game.Scene.FindAll<ShowHidePlatform>();
        float Flash(int index) =>
            pair[index].Entity.Child("Renderer").Get<SpriteView>().Material!.GetFloat(FlashShader.FlashAmount);

        // A round takes 4.8 + 1 + 0.25 = 6.05 s: no flash up to 4.8 s, a flash above 0.9 by 5.8 s
        // with the same platform still solid, then the swap at 6 s. Each round so starts 0.05 s
        // later after its swap than the last, which the margins absorb over three rounds.
        foreach (var solid in new[] { 0, 1, 0 })
        {
            Assert.Equal(0, arena.Watch(4.8f, () => Flash(solid)).Max());
            Assert.True(arena.Watch(1, () => Flash(solid)).Max() > 0.9f);
            Assert.Equal([solid == 0, solid == 1], pair.Select(platform => platform.Entity.Get<BoxCollider>().Enabled));
            Assert.Equal([solid == 1, solid == 0], pair.Select(platform => platform.Entity.Child("Renderer Hidden").Active));
            Game.RunFor(0.25f);
        }
    }

    [Fact]
    public void A_platform_that_comes_back_around_a_character_lets_it_out_before_it_firms_up()
    {
        Add(Bare with { ShowHidePairs = [new(new(1, new(-1, 3), 1), new(2, new(1.5f, 3), 1))] });
        var ghost = Game.Scene.FindAll<ShowHidePlatform>().Single(platform => platform.isHidden).Entity;
        Game.RunFor(5.8f);
        // Watch is used here for its callback, which pins the character inside the hidden platform
        // from 5.8 to 6.2 s, across the swap at 6 s. The platform may then show its picture but
        // must keep its collider off until the character has left.
        arena.Watch(0.4f, () => arena.One.Entity.Position = new Vector2(1.5f, 3.2f));
        Assert.Equal((true, false), (ghost.Child("Renderer").Active, ghost.Get<BoxCollider>().Enabled));

        arena.One.Entity.Position = new Vector2(1.5f, 4.5f);
        Game.RunFrames(2);
        Assert.True(ghost.Get<BoxCollider>().Enabled);
    }

    [Fact]
    public void A_pad_throws_a_rising_character_high_and_is_then_spent_for_a_while()
    {
        Add(Bare with { BoostPads = [new(1, new(-1.5f, 1.35f), new(0, 2.5f))] });
        var pad = Game.Get<AceleratorController>();
        List<float> Heights(float seconds) => arena.Watch(seconds, () => arena.One.Entity.Position.Y);

        Game.RunUntil(() => !pad.isActive, 2);
        Assert.True(Heights(0.75f).Max() > 3.5f);
        Game.RunFor(1.3f);
        // Covers 2.05 to 3.05 s after the pad was used. The character keeps bouncing but stays
        // under 2.2, so a spent pad does not throw; the next height above 3.5, within 2 s more,
        // shows that it is back.
        Assert.True(Heights(1).Max() < 2.2f);
        Assert.False(pad.isActive);
        Game.RunUntil(() => arena.One.Entity.Position.Y > 3.5f, 2);
    }

    [Fact]
    public void A_spent_pad_fades_only_its_arrows_and_stands_upright_on_a_post_down_to_the_floor()
    {
        var floor = new LevelFile.Platform(new(0, -0.5f), 9, Height: 1);
        Add(Bare with { Platforms = [floor], BoostPads = [new(1, new(-1.5f, 1.35f), new(0, 2.5f))] });
        var pad = Game.Get<AceleratorController>();
        var post = pad.Entity.Child("Mount").Child("Post");
        var bounds = post.Get<SpriteView>().Sprite!.Bounds;
        // Adding the sprite's bounds to the position gives the true ends only because the post is
        // not rotated. The floor is centred at -0.5 and 1 high, so its top, where the post must
        // end, is at 0.
        var (bottom, top) = (post.Position.Y + bounds.Min.Y, post.Position.Y + bounds.Max.Y);
        Assert.Equal(0, post.Rotation, 0.01f);
        Assert.Equal(0, bottom, 0.05f);
        // A pad that throws straight up stands on its end, so it is half the board's length,
        // BoardHalf.X, that reaches down from its centre at 1.35 to meet the post.
        Assert.InRange(top, 1.35f - PadMount.BoardHalf.X, 1.35f);

        Game.RunUntil(() => !pad.isActive, 2);
        Game.RunFor(1.5f);
        Assert.False(pad.Entity.Get<BoxCollider>().Enabled);
        Assert.Equal(0.3f, pad.Entity.Get<SpriteView>().Alpha, 0.01f);
        Assert.All([post, pad.Entity.Child("Board")], part => Assert.Equal(1, part.Get<SpriteView>().Alpha));
    }

    /// <summary>
    /// A throw straight along or straight up uses the "run-" frames, and a slanting one the
    /// "sideways-" frames. The frame's name is what follows the last # in the sprite's name.
    /// </summary>
    [Theory]
    [InlineData(7, 0, "run-")]
    [InlineData(0, 2.5f, "run-")]
    [InlineData(7, 2.5f, "sideways-")]
    public void A_pads_arrows_point_the_way_it_throws_even_stood_on_its_end_and_after_it_comes_back(
        float along, float up, string frames)
    {
        Add(Bare with { BoostPads = [new(1, new(-1.5f, 1.35f), new(along, up))] });
        var pad = Game.Get<AceleratorController>().Entity;
        var arrows = pad.Get<SpriteView>();
        Assert.StartsWith(frames, arrows.Sprite!.Name.Split('#')[^1]);

        // Switching the entity off and on must not leave the arrows on the frames of another
        // direction.
        pad.Active = false;
        Game.RunFrames(1);
        pad.Active = true;
        Game.RunFor(0.5f);
        Assert.StartsWith(frames, arrows.Sprite!.Name.Split('#')[^1]);
    }

    /// <summary>
    /// A level pad loses 0.505 of the distance between its centre and the ledge's: 1.2 leaves a
    /// post of 0.695, and 3.6 - 2.5 = 1.1 a hanger of 0.595. Stood on its end it loses 0.725, so
    /// 1.6 leaves 0.875. At 2.5 the lower ledge is too far for a post, and an upper one at 5.5 too
    /// far for a hanger. At x = -1 there is no ledge above or below, so a balloon holds the pad.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.2f, 3.6f, false, "Post", 0.695f)]
    [InlineData(1.5f, 1.6f, 3.6f, true, "Post", 0.875f)]
    [InlineData(1.5f, 2.5f, 3.6f, false, "Hanger", 0.595f)]
    [InlineData(1.5f, 2.5f, 5.5f, false, "Balloon", 0)]
    [InlineData(-1, 1.2f, 3.6f, false, "Balloon", 0)]
    [InlineData(-3.1f, 1.2f, 3.6f, false, "Post", 0.695f)]
    public void A_pad_stands_on_the_ledge_below_else_hangs_from_the_one_above_else_floats(
        float padX, float padY, float upperLedgeY, bool pushesUp, string holder, float length)
    {
        // The lower ledge runs off the right edge, and so goes on at the left one.
        var level = Bare with { Platforms = [new(new(2, 0), 3), new(new(1.5f, upperLedgeY), 1)] };
        var pad = new LevelFile.Pad(1, new(padX, padY), pushesUp ? new(0, 2.5f) : new(7, 0));
        var mount = PadMount.For(level, isLandscape: false, pad);

        Assert.Equal(holder, mount.Kind.ToString());
        Assert.Equal(length, mount.Length, 0.01f);
    }

    [Fact]
    public void A_character_set_down_without_a_fall_goes_on_bouncing()
    {
        arena.Place(arena.One, new(0, 3));
        // The block is 1 high and centred half a unit below the feet, so its top meets them. The
        // lift of 0.005 that follows leaves next to nothing to fall through.
        arena.AddGround(new(0, 3 - Arena.Standing - 0.5f), Vector2.One);
        arena.One.Entity.Position += new Vector2(0, 0.005f);

        Assert.True(arena.Watch(1, () => arena.One.Entity.Position.Y).Max() > 3.5f);
    }

    [Theory]
    [InlineData("Left", -0.1f, 0)]
    [InlineData("Jump", 0, 0.1f)]
    [InlineData("Other", 0, 0)]
    public void A_block_is_nudged_by_its_tag_and_put_back(string tag, float x, float y)
    {
        var block = Game.Scene.Create("Block").Add<BlockMove>();
        // The tag is set before the first frame runs, so it is in place when the block starts.
        block.Entity.Tag = tag;
        Game.RunFrames(1);

        block.ShakeBlock();
        Game.RunFrames(1);
        Assert.True(Vector2.Distance(new(x, y), block.Entity.Position) < 0.001f);
        Game.RunFrames(2);
        Assert.Equal(Vector2.Zero, block.Entity.Position);
    }

    [Fact]
    public void A_bird_is_found_by_its_own_id_and_the_first_of_two_wins()
    {
        var listed = UniqueIds.instance.allSceneComponents;
        var birds = new[] { 0, 3, 3 }.Select(id =>
        {
            var bird = Game.Scene.Instantiate(JumpButtonControl.Template, Vector2.Zero);
            bird.Get<JumpButtonControl>().uniqueID = id;
            return bird;
        }).ToList();
        var holder = Game.Scene.Create("Holder");
        // Only the holder goes into the list, so id 4 sits on a child of a listed entity and must
        // not be found. Id 0 finds nothing either, although a listed bird carries it.
        holder.AddChild(JumpButtonControl.Template).Get<JumpButtonControl>().uniqueID = 4;
        listed.AddRange([.. birds, holder]);

        Assert.Null(UniqueIds.instance.GetSceneComponent(0));
        Assert.Same(birds[1], UniqueIds.instance.GetSceneComponent(3));
        Assert.Null(UniqueIds.instance.GetSceneComponent(4));
    }

    /// <summary>
    /// Runs one frame after adding the props, so that they have started by the time a test looks at
    /// them.
    /// </summary>
    private void Add(LevelFile level)
    {
        new LevelProps("Test", level).AddTo(Game.Scene);
        Game.RunFrames(1);
    }

    /// <summary>
    /// Gives back a wheel that SetupMoving has already set going, with a platform at 0 degrees and
    /// bird 2 opposite. The platform seat has a MovingPlatformer too, so this relies on Get
    /// returning the wheel's own.
    /// </summary>
    private MovingPlatformer AddWheel()
    {
        Add(Bare with { Wheels = [new(1, new(0, 3.6f), 1.5f, 0.5f, [new(0), new(180, BirdId: 2)], Clockwise: true)] });
        var wheel = Game.Get<MovingPlatformer>();
        wheel.SetupMoving();
        return wheel;
    }
}
