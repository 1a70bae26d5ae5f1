/*
 * Drops a ball onto a floor in a small stage and checks contacts, forces, layers and casts. The
 * constructor builds the pair and runs one frame, then clears the record, so a test sees just the
 * hooks that come after the start. Ball and floor begin apart, with centres at heights 3 and 0,
 * and the floor alone is on the Ground layer, which lets casts pick it out from the ball.
 */
namespace PimHoblins.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly List<string> record = [];
    private readonly Body ball;
    private readonly Entity floor;

    public PhysicsTests()
    {
        ball = stage.Scene.Create("Ball", new Vector2(0, 3)).Add<Body>();
        ball.Entity.Add<CircleCollider>();
        ball.Entity.Add(new Witness(record));
        floor = Box("Floor", Vector2.Zero, isTrigger: false);
        floor.Layer = "Ground";
        stage.Run();
        record.Clear();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_falling_body_passes_a_trigger_rests_on_the_floor_and_hears_when_the_floor_goes()
    {
        // The ball's underside starts near 2.5 and the gate spans 2.15 to 2.25, so they do not
        // touch at first and the record holds both the entering and the leaving.
        Box("Gate", new Vector2(0, 2.2f), isTrigger: true).LocalScale = new Vector2(1, 0.1f);

        stage.Run(120);
        // The floor's top is at 0.5 and the ball's radius is 0.5, so it comes to rest at 1.
        Assert.Equal(1, ball.Entity.Position.Y, 0.02);
        floor.Active = false;
        stage.Run();

        Assert.Equal(["entered Gate", "passed Gate", "hit Floor 90", "left Floor"], record);
    }

    [Fact]
    public void A_frozen_axis_ignores_gravity_while_a_force_moves_the_other()
    {
        (ball.Constraints, ball.Mass) = (Freeze.Y, 2);
        var height = ball.Entity.Position.Y;

        // The force lasts for a single step: 120 / 2 is an acceleration of 60, which over 1/60 s
        // gives a speed of 1, and the later frames add nothing. The 500 along the frozen axis is
        // ignored, as gravity is.
        ball.AddForce(new Vector2(120, 500));
        stage.Run(10);

        Assert.Equal(height, ball.Entity.Position.Y);
        Assert.Equal(1, ball.VelocityX, 0.001);
    }

    [Fact]
    public void Layers_that_do_not_meet_pass_through_each_other()
    {
        stage.Host.Physics.LayersMeet = (a, b) => a != "Ground" && b != "Ground";

        stage.Run(120);

        Assert.Empty(record);
        Assert.True(ball.Entity.Position.Y < -5);
    }

    [Fact]
    public void Casts_find_their_layer_where_a_tween_has_moved_it_but_not_from_inside()
    {
        // The tween ends within the ten frames, leaving the floor's centre at -2 and its top at
        // -1.5. The long cast also crosses the ball's path, so the layer name matters. A cast that
        // begins at the centre of the box finds nothing.
        floor.TweenY(-2, 0.1f);
        stage.Run(10);
        var physics = stage.Host.Physics;

        Assert.Equal(-1.5f, physics.LineCast(new(0, 5), new(0, -5), "Ground")!.Value.Point.Y, 0.001);
        Assert.Null(physics.LineCast(new(0, -2), new(0, -5), "Ground"));
        Assert.Equal(floor, physics.ColliderAt(new(0.4f, -2), "Ground")?.Entity);
        Assert.Null(physics.ColliderAt(Vector2.Zero, "Ground"));
    }

    [Fact]
    public void A_cast_sees_what_was_moved_since_the_last_frame_even_without_a_step_between()
    {
        stage.Host.Clock.TimeScale = 0;
        // Looking once before the move matters: an answer kept from this query would show up as a
        // stale hit below. With the time scale at 0 no physics step comes to refresh it.
        Assert.NotNull(stage.Host.Physics.ColliderAt(Vector2.Zero, "Ground"));

        floor.Position = new Vector2(0, -2);
        stage.Run();

        Assert.Null(stage.Host.Physics.ColliderAt(Vector2.Zero, "Ground"));
    }

    [Fact]
    public void A_prize_taken_by_one_of_two_is_neither_entered_nor_left_by_the_other()
    {
        var twin = stage.Scene.Create("Twin", ball.Entity.Position + new Vector2(2, 0));
        twin.Add<Body>();
        twin.Add<CircleCollider>();
        twin.Add(new Witness(record));
        // The prize is two wide and centred between the bodies, so it overlaps both at once. Its
        // witness switches it off on the first entry, and the second body must then record neither
        // hook.
        var prize = Box("Prize", ball.Entity.Position + Vector2.UnitX, isTrigger: true);
        prize.LocalScale = new Vector2(2, 1);
        prize.Add(new Witness([]) { OnNote = (_, hook) => prize.Active &= !hook.StartsWith("entered") });

        stage.Run(3);

        Assert.Equal(["entered Prize", "passed Prize"], record.Where(hook => hook.EndsWith("Prize")));
    }

    [Fact]
    public void A_box_on_a_body_turns_with_its_entity()
    {
        floor.Add(new Body { IsKinematic = true });
        floor.Get<BoxCollider>().Size = new Vector2(4, 1);
        stage.Run();
        floor.Rotation = 90;
        stage.Run();

        // The 4 by 1 box stands on end after the turn, so its top is at 2 and not at 0.5. The body
        // is kinematic, so it does not fall meanwhile.
        Assert.Equal(2, stage.Host.Physics.LineCast(new(0, 5), new(0, -5), "Ground")!.Value.Point.Y, 0.001);
    }

    private Entity Box(string name, Vector2 position, bool isTrigger) =>
        stage.Scene.Create(name, position).Add(new BoxCollider { IsTrigger = isTrigger }).Entity;
}
