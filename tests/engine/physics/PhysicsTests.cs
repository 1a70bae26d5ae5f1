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
    public void AFallingBodyPassesATriggerRestsOnTheFloorAndHearsWhenTheFloorGoes()
    {
        Box("Gate", new Vector2(0, 2.2f), isTrigger: true).LocalScale = new Vector2(1, 0.1f);

        stage.Run(120);
        Assert.Equal(1, ball.Entity.Position.Y, 0.02);
        floor.Active = false;
        stage.Run();

        Assert.Equal(["entered Gate", "passed Gate", "hit Floor 90", "left Floor"], record);
    }

    [Fact]
    public void AFrozenAxisIgnoresGravityWhileAForceMovesTheOther()
    {
        (ball.Constraints, ball.Mass) = (Freeze.Y, 2);
        var height = ball.Entity.Position.Y;

        ball.AddForce(new Vector2(120, 500));
        stage.Run(10);

        Assert.Equal(height, ball.Entity.Position.Y);
        Assert.Equal(1, ball.VelocityX, 0.001);
    }

    [Fact]
    public void LayersThatDoNotMeetPassThroughEachOther()
    {
        stage.Host.Physics.LayersMeet = (a, b) => a != "Ground" && b != "Ground";

        stage.Run(120);

        Assert.Empty(record);
        Assert.True(ball.Entity.Position.Y < -5);
    }

    [Fact]
    public void CastsFindTheirLayerWhereATweenHasMovedItButNotFromInside()
    {
        floor.TweenY(-2, 0.1f);
        stage.Run(10);
        var physics = stage.Host.Physics;

        Assert.Equal(-1.5f, physics.LineCast(new(0, 5), new(0, -5), "Ground")!.Value.Point.Y, 0.001);
        Assert.Null(physics.LineCast(new(0, -2), new(0, -5), "Ground"));
        Assert.Equal(floor, physics.ColliderAt(new(0.4f, -2), "Ground")?.Entity);
        Assert.Null(physics.ColliderAt(Vector2.Zero, "Ground"));
    }

    [Fact]
    public void ACastSeesWhatWasMovedSinceTheLastFrameEvenWithoutAStepBetween()
    {
        stage.Host.Clock.TimeScale = 0;
        Assert.NotNull(stage.Host.Physics.ColliderAt(Vector2.Zero, "Ground"));

        floor.Position = new Vector2(0, -2);
        stage.Run();

        Assert.Null(stage.Host.Physics.ColliderAt(Vector2.Zero, "Ground"));
    }

    [Fact]
    public void APrizeTakenByOneOfTwoIsNeitherEnteredNorLeftByTheOther()
    {
        var twin = stage.Scene.Create("Twin", ball.Entity.Position + new Vector2(2, 0));
        twin.Add<Body>();
        twin.Add<CircleCollider>();
        twin.Add(new Witness(record));
        var prize = Box("Prize", ball.Entity.Position + Vector2.UnitX, isTrigger: true);
        prize.LocalScale = new Vector2(2, 1);
        prize.Add(new Witness([]) { OnNote = (_, hook) => prize.Active &= !hook.StartsWith("entered") });

        stage.Run(3);

        Assert.Equal(["entered Prize", "passed Prize"], record.Where(hook => hook.EndsWith("Prize")));
    }

    [Fact]
    public void ABoxOnABodyTurnsWithItsEntity()
    {
        floor.Add(new Body { IsKinematic = true });
        floor.Get<BoxCollider>().Size = new Vector2(4, 1);
        stage.Run();
        floor.Rotation = 90;
        stage.Run();

        Assert.Equal(2, stage.Host.Physics.LineCast(new(0, 5), new(0, -5), "Ground")!.Value.Point.Y, 0.001);
    }

    private Entity Box(string name, Vector2 position, bool isTrigger) =>
        stage.Scene.Create(name, position).Add(new BoxCollider { IsTrigger = isTrigger }).Entity;
}
