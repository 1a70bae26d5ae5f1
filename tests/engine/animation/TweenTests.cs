/*
 * Checks tweens by running a stage for a number of frames and comparing where the box has got to.
 * Sixty frames make a second, so the frame counts are chosen to stop at a known share of a tween
 * or safely past its end. The test framework makes a new instance for each case, so each starts
 * with its own stage and a box at the origin.
 */
namespace PimHoblins.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly Entity box;

    public TweenTests() => box = stage.Scene.Create("Box");

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// After 75 frames, or 1.25 s, the second loop is a quarter through: Restart is at 0.25, Yoyo
    /// is on its way back at 0.75, and Incremental has added to the first loop's 1. OnComplete must
    /// come once for both loops together.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 0.25f, 1)]
    [InlineData(LoopKind.Yoyo, 0.75f, 0)]
    [InlineData(LoopKind.Incremental, 1.25f, 2)]
    public void The_second_loop_runs_by_its_kind(LoopKind kind, float quarterIn, float end)
    {
        var completions = 0;
        box.TweenX(1, 1).Eased(EaseStyle.Linear).Loops(2, kind).OnComplete(() => completions++);

        stage.Run(75);
        Assert.Equal(quarterIn, box.Position.X, 0.001);
        stage.Run(100);

        Assert.Equal((end, 1), (box.Position.X, completions));
    }

    /// <summary>
    /// A round lasts 1 s. After 105 frames, or 1.75 s, the second round is halfway through its
    /// second part, which gives 3 only if that part starts from 2 and not from where the box stood
    /// when the tween was made.
    /// </summary>
    [Fact]
    public void A_looping_sequence_starts_each_part_where_the_last_ended_and_calls_back_every_round()
    {
        var calls = 0;
        Tween.Sequence(box)
            .Then(box.TweenX(2, 0.5f))
            .ThenCall(() => calls++)
            .Then(box.TweenX(4, 0.5f).Eased(EaseStyle.Linear))
            .Loops(3);

        stage.Run(105);
        Assert.Equal(3, box.Position.X, 0.001);
        stage.Run(200);

        Assert.Equal((4, 3), (box.Position.X, calls));
    }

    [Fact]
    public void Only_a_real_time_tween_runs_through_a_pause_and_none_outlives_its_target()
    {
        stage.Host.Clock.TimeScale = 0;
        box.TweenX(1, 0.1f).OnComplete(() => Assert.Fail("The tween outlived its target."));
        box.TweenY(1, 0.1f).InRealTime();

        stage.Run(30);
        Assert.Equal(Vector2.UnitY, box.Position);

        // The paused X tween still has its whole 0.1 s to go, so its callback would fire during
        // the next 30 frames if it lived on.
        box.Destroy();
        stage.Host.Clock.TimeScale = 1;
        stage.Run(30);
    }

    [Fact]
    public void A_punch_reaches_its_peak_and_ends_where_it_began_even_when_cut_short()
    {
        // The punch lasts 18 frames and peaks after a third of them, at 1 + 0.5. Completing it
        // there must restore the scale exactly, hence no tolerance below.
        box.PunchScale(0.5f, 0.3f, vibrato: 1);
        stage.Run(6);
        Assert.Equal(1.5f, box.LocalScale.X, 0.01);

        box.CompleteTweens();

        Assert.Equal(Vector2.One, box.LocalScale);
    }

    [Fact]
    public void Punches_that_overlap_still_end_where_the_first_began()
    {
        // Each punch lasts 30 frames but the next begins after 6, while the scale is still off its
        // resting value. A punch that took its start from the current scale would end in the wrong
        // place.
        for (var click = 0; click < 3; click++)
        {
            box.PunchScale(0.5f, 0.5f, vibrato: 1);
            box.ShakePosition(Vector2.One, 0.5f);
            stage.Run(6);
        }

        stage.Run(30);

        Assert.Equal((Vector2.One, Vector2.Zero), (box.LocalScale, box.LocalPosition));
    }

    [Fact]
    public void A_tween_killed_by_its_own_callback_moves_nothing_more()
    {
        // At 0.11 s, or 6.6 frames, the callback falls inside a frame with time left over. That
        // rest must not go to the next loop or the next part, which would move the parked entity
        // away from 5.
        var other = stage.Scene.Create("Other");
        box.TweenX(1, 0.11f).Loops(Tween.Forever, LoopKind.Yoyo).OnLoop(() => Park(box));
        Tween.Sequence(other).ThenWait(0.11f).ThenCall(() => Park(other)).Then(other.TweenX(1, 1));

        stage.Run(30);

        Assert.Equal((5, 5), (box.Position.X, other.Position.X));

        static void Park(Entity entity)
        {
            entity.KillTweens();
            entity.Position = new Vector2(5, 0);
        }
    }

    [Fact]
    public void A_path_passes_through_its_points()
    {
        // The two legs are mirror images and so equally long, which puts the middle point at half
        // time under a linear ease.
        box.TweenPath([new(1, 1), new(2, 0)], 1).Eased(EaseStyle.Linear);

        stage.Run(30);
        Assert.InRange(Vector2.Distance(box.Position, Vector2.One), 0, 0.01);
        stage.Run(31);

        Assert.Equal(new Vector2(2, 0), box.Position);
    }

    [Fact]
    public void Every_ease_runs_from_its_start_to_its_end()
    {
        foreach (var style in Enum.GetValues<EaseStyle>())
        {
            // The arguments are elapsed time, start, change and duration, so an ease ends at 2 + 4
            // = 6. ExpoEaseIn stops a thousandth of the change short: 6 - 0.004 = 5.996.
            var ease = EaseMethods.GetEase(style)!;
            Assert.Equal(2, ease(0, 2, 4, 3), 0.0001);
            Assert.Equal(style == EaseStyle.ExpoEaseIn ? 5.996 : 6, ease(3, 2, 4, 3), 0.0001);
            // Catches a style mapped to the wrong method; a method named LinearEaseNone would
            // count as Linear.
            Assert.Equal(style.ToString(), ease.Method.Name.Replace("EaseNone", ""));
        }

        Assert.Null(EaseMethods.GetEase((EaseStyle)37));
    }

    /// <summary>
    /// The values follow from the usual formulas: QuadEaseInOut at 0.75 is 1 - 2 × 0.25² = 0.875,
    /// and CircleEaseOut at 0.4 is √(1 - 0.6²) = 0.8. Back and Elastic may leave the range from 0
    /// to 1, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(EaseStyle.QuadEaseInOut, 0.75f, 0.875f)]
    [InlineData(EaseStyle.BackEaseOut, 0.5f, 1.0877f)]
    [InlineData(EaseStyle.BackEaseInOut, 0.25f, -0.09968f)]
    [InlineData(EaseStyle.BounceEaseOut, 0.5f, 0.765625f)]
    [InlineData(EaseStyle.ElasticEaseOut, 0.15f, 1.35355f)]
    [InlineData(EaseStyle.ElasticEaseIn, 0.85f, -0.35355f)]
    [InlineData(EaseStyle.ExpoEaseOut, 0.2f, 0.75f)]
    [InlineData(EaseStyle.CircleEaseOut, 0.4f, 0.8f)]
    public void Eases_have_their_classic_shapes(EaseStyle style, float time, float value) =>
        Assert.Equal(value, EaseMethods.EasedLerp(EaseMethods.GetEase(style)!, 0, 1, time), 0.0001);
}
