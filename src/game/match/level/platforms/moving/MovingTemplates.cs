/*
 * Assembles the entities that MovingPlatformer drives, from the level file's descriptions.
 * Platforms and flying birds move as a whole, so the mover sits on the entity itself. A wheel's
 * root stays still and holds the mover, while its Rotor child turns and carries the seats; helpers
 * on the rotor and the decks pass calls back to the root. Rails are separate scene entities with
 * only pictures.
 */
namespace PimHoblins.Match;

/// <summary>What shuttling platforms, flying birds and wheels are made of.</summary>
public static class MovingTemplates
{
    private const float SmallPlatformWidth = 1.3f;
    private const float SignRadius = 0.28f;
    private const float TrackHeight = 0.1f;
    private const float ArmHeight = 0.16f;
    private const float GuideAlpha = 0.55f;

    public static void BuildPlatform(Entity entity, string theme, LevelFile.Shuttle platform)
    {
        AddDeck(entity, theme, platform.Width);
        // The limit itself counts as small: a width of 1.3 gives SmallPlatform.
        var type = platform.Width > SmallPlatformWidth ? PlatformType.Platform : PlatformType.SmallPlatform;
        AddShuttling(entity, platform.Id, type, platform.To, platform.Seconds).shouldWaitToStart = true;
    }

    /// <summary>A jump bird that hovers on its spot, or flies to and fro from the moment the level appears.</summary>
    public static void BuildBird(Entity entity, LevelFile.Bird bird)
    {
        // A path that goes sideways decides the facing: a bird at x 2 flying to x -1 faces left
        // whatever FacesLeft says. FacesLeft counts only without a path or on a vertical one.
        var facesLeft = bird.To is { } end && end.X != bird.At.X ? end.X < bird.At.X : bird.FacesLeft;
        JumpButtonControl.Template.Build(entity);
        entity.Get<JumpButtonControl>().uniqueID = bird.Id;
        entity.Child("Renderer").Get<SpriteView>().FlipX = facesLeft;
        if (bird.To is { } to)
        {
            // Must agree with FlipX above, because TurnRound negates this direction at each end
            // and derives the flip from it; otherwise the bird would fly backwards.
            AddShuttling(entity, bird.Id, PlatformType.Bird, to, bird.Seconds).direction = facesLeft ? -1 : 1;
        }
    }

    public static void BuildWheel(Entity entity, string theme, LevelFile.Wheel wheel)
    {
        var ring = entity.AddChild("Ring");
        ring.LocalScale = new Vector2(wheel.Radius);
        AddArt(ring, "wheel#ring", DrawOrder.Rails).Alpha = GuideAlpha;

        var rotor = entity.AddChild("Rotor");
        // The mover turns its circularChild only through a helper whose movement is Circular, so
        // the rotor needs this proxy before the MovingPlatformer below looks it up.
        AddProxy(rotor, entity, wheel.Id);
        AddArt(rotor, "wheel#hub", DrawOrder.Rails + 2);
        foreach (var seat in wheel.Seats)
        {
            AddSeat(rotor, theme, wheel, seat);
        }

        entity.Add<NetworkView>();
        // Only the master turns the rotor, so its rotation, not just a position, has to be
        // mirrored to the other clients.
        entity.Add(new PositionInterpolator { Target = rotor, MirrorsRotation = true });
        entity.Add(new MovingPlatformer
        {
            uniqueID = wheel.Id,
            platformMovement = PlatformMovement.Circular,
            circularChild = rotor,
            duration = wheel.DegreesPerStep,
            direction = wheel.Clockwise ? -1 : 1,
            shouldWaitToStart = true,
        });
        if (wheel.HasSign)
        {
            AddSign(entity, wheel.Clockwise);
        }
    }

    /// <summary>Shows where a platform will go. It stays in the scene when the room takes the platform over.</summary>
    public static void AddRail(Scene scene, Vector2 from, Vector2 to)
    {
        var (rail, length) = (scene.Create("Rail", (from + to) / 2), Vector2.Distance(from, to));
        // The rail is laid along its own x axis and then turned: from (0, 0) to (0, 3) it is 3
        // long, turned 90 degrees, with its ends at -1.5 and 1.5 on that axis.
        rail.LocalRotation = float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X));
        var track = AddArt(rail, "rail#track", DrawOrder.Rails);
        (track.Sprite, track.Alpha) = (track.Sprite!.Resized(new Vector2(length, TrackHeight)), GuideAlpha);
        for (var side = -1; side <= 1; side += 2)
        {
            AddArt(rail.AddChild("End", new Vector2(side * length / 2, 0)), "rail#end", DrawOrder.Rails + 1);
        }
    }

    private static MovingPlatformer AddShuttling(Entity entity, int id, PlatformType type, Vector2 to, float seconds)
    {
        entity.Add<NetworkView>();
        entity.Add<PositionInterpolator>();
        // The start is not passed, since MovingPlatformer takes it from the entity's position in
        // OnCreate. The movement keeps its default, Linear.
        return entity.Add(new MovingPlatformer { uniqueID = id, platformType = type, final = to, duration = seconds });
    }

    // The tile is not a "Renderer" child, which would be mirrored at each end of the path.
    private static void AddDeck(Entity entity, string theme, float width)
    {
        var size = new Vector2(width, LevelFile.PlatformHeight);
        entity.Layer = Layers.Ground;
        entity.Add(new BoxCollider { Size = size });
        entity.Add(new SpriteView { Sprite = Scenery.Tile(entity.Assets, theme, "moving", size), Order = DrawOrder.Platforms });
    }

    private static void AddSeat(Entity rotor, string theme, LevelFile.Wheel wheel, LevelFile.Seat seat)
    {
        // Angles run anticlockwise from the right. With radius 2 and angle 90 the seat is at (0,
        // 2), and the arm, centred at (0, 1) and 2 long, reaches from hub to pin.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(seat.Angle));
        var place = new Vector2(cos, sin) * wheel.Radius;
        var arm = rotor.AddChild("Arm", place / 2);
        arm.LocalRotation = seat.Angle;
        var beam = AddArt(arm, "wheel#arm", DrawOrder.Rails + 1);
        beam.Sprite = beam.Sprite!.Resized(new Vector2(wheel.Radius, ArmHeight));
        AddArt(rotor.AddChild("Pin", place), "wheel#pin", DrawOrder.Rails + 2);

        var rider = rotor.AddChild(seat.BirdId is null ? "Platform" : "Jump Bird", place);
        if (seat.BirdId is { } birdId)
        {
            // The bird gets no path of its own, so the rotor alone carries it.
            BuildBird(rider, new LevelFile.Bird(birdId, place));
            rider.Add<FixedRotation>();
        }
        else
        {
            AddDeck(rider, theme, seat.Width);
            // Lets a halt asked of this deck stop the whole wheel. The rotor's parent is the
            // wheel's root, which holds the real mover.
            AddProxy(rider, rotor.Parent!, wheel.Id);
            rider.Add<CircularPlatformWithoutRotation>();
        }
    }

    private static void AddProxy(Entity part, Entity wheel, int id) => part.Add(
        new MovingPlatformerHelper
        {
            uniqueID = id,
            parentMovingPlatformer = wheel,
            platformMovement = PlatformMovement.Circular,
        });

    private static void AddSign(Entity wheel, bool clockwise)
    {
        var sign = wheel.AddChild("Direction");
        var picture = AddArt(sign, "wheel#sign", DrawOrder.Props);
        (picture.FlipX, picture.Material) = (!clockwise, PropMaterials.NewFlash(wheel.Assets));
        sign.Add<FlashController>();
        // The trigger sits on the wheel rather than the sign, beside the component that handles
        // it, so punching the sign's scale does not resize it.
        wheel.Add(new CircleCollider { IsTrigger = true, Radius = SignRadius });
        wheel.Add<AudioSource>();
        wheel.Add(new CircularMovingPlatformer { directionObject = sign, bellAudio = wheel.Assets.Sound("level/bell") });
    }

    private static SpriteView AddArt(Entity entity, string picture, int order) =>
        entity.Add(new SpriteView { Sprite = entity.Assets.Sprite("props/" + picture), Order = order });
}
