/*
 * Mirrors one collider as a fixture in the solver's world, and answers casts, bounds and point
 * tests from it. Update has to run before a step or a query, as it brings the fixture up to date.
 * It works out the shape in world units and passes it to Fit, which hangs it on the solver's copy
 * of the collider's body or, without one, on a scenery body owned here. Fit builds a new fixture
 * only when the shape, layer or carrier differs from the last build.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Solver = nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace PimHoblins.Engine;

/// <summary>The solver's copy of one collider, kept in step with it.</summary>
internal sealed class SolverShape(Collider collider, Solver.World world)
{
    /// <summary>
    /// A floor for half the width and height, so that a collider scaled to zero still gives a shape
    /// with some area.
    /// </summary>
    private const float SmallestReach = 0.005f;
    private const float Tolerance = 0.002f;

    private Solver.Body? scenery;
    private Solver.Fixture? fixture;
    private int placement = -1;
    private string layer = "";
    private (Vector2 Offset, Vector2 Reach) local;
    /// <summary>
    /// The fixture as last built, relative to its carrier's position; Cast and Bounds add that
    /// position back.
    /// </summary>
    private (Vector2 Center, Vector2 Reach, float Angle) built;

    public Collider Collider => collider;

    public static SolverVector ToSolver(Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 FromSolver(SolverVector vector) => new(vector.X, vector.Y);

    /// <summary>Follows the collider's entity; <paramref name="carriers"/> are the solver's copies of the bodies.</summary>
    public void Update(OrderedDictionary<Body, Solver.Body> carriers, bool bodiesChanged)
    {
        var entity = collider.Entity;
        var asItWas = placement == entity.Placement && layer == entity.Layer && local == (collider.Offset, collider.Reach);
        // A body added or removed can change the carrier of a collider that has not moved itself,
        // so bodiesChanged overrules the match.
        if (asItWas && !bodiesChanged)
        {
            return;
        }

        (placement, local) = (entity.Placement, (collider.Offset, collider.Reach));
        var center = Vector2.Transform(collider.Offset, entity.ToWorld);
        var reach = Vector2.Max(collider.Reach * entity.ToWorld.AxisLengths(), new Vector2(SmallestReach));
        var angle = float.DegreesToRadians(entity.Rotation);
        // A disabled body is not among the carriers, so its colliders stand as scenery until it is
        // enabled again.
        if (collider.Body is { } body && carriers.TryGetValue(body, out var carrier))
        {
            // Carriers are kept at rotation 0, so a box's angle has to go into the fixture itself.
            Fit(carrier, center - body.Entity.Position, reach, collider is BoxCollider ? angle : 0);
        }
        else
        {
            scenery ??= world.CreateBody();
            // Scenery takes its place and angle from its own body, so moving or turning it needs
            // no new fixture.
            scenery.SetTransform(ToSolver(center), angle);
            Fit(scenery, Vector2.Zero, reach, 0);
        }
    }

    public void Remove()
    {
        Detach();
        if (scenery is not null)
        {
            world.Remove(scenery);
        }
    }

    /// <summary>The share of the way at which the line enters the shape; a line that starts inside misses.</summary>
    public float? Cast(Vector2 from, Vector2 to)
    {
        if (fixture?.Body is null || from == to)
        {
            return null;
        }

        // Most shapes are nowhere near the line.
        var center = FromSolver(fixture.Body.Position) + built.Center;
        // Distance from the shape's centre to the line's upright box, per axis. For a line from
        // (0, 0) to (10, 0) and a centre at (5, 3), the gap is (-5, 3); with a reach of (1, 1), 3
        // exceeds 2 and the line misses. The sum of both reaches covers the shape at any angle.
        var gap = Vector2.Abs(center - (from + to) / 2) - Vector2.Abs(to - from) / 2;
        if (Math.Max(gap.X, gap.Y) > built.Reach.X + built.Reach.Y)
        {
            return null;
        }

        var line = new RayCastInput { Point1 = ToSolver(from), Point2 = ToSolver(to), MaxFraction = 1 };
        return fixture.RayCast(out var hit, ref line, 0) ? hit.Fraction : null;
    }

    /// <summary>The upright rectangle around the shape where it stands now; none before it is built.</summary>
    public Rect? Bounds
    {
        get
        {
            if (fixture?.Body is null)
            {
                return null;
            }

            var angle = built.Angle + fixture.Body.Rotation;
            var (cos, sin) = (Math.Abs(MathF.Cos(angle)), Math.Abs(MathF.Sin(angle)));
            // A box of reach (2, 1) turned by 90 degrees has a cosine of 0 and a sine of 1, which
            // gives (1, 2).
            var reach = collider is CircleCollider
                ? new Vector2(Math.Max(built.Reach.X, built.Reach.Y))
                : new Vector2(cos * built.Reach.X + sin * built.Reach.Y, sin * built.Reach.X + cos * built.Reach.Y);
            return Rect.Around(FromSolver(fixture.Body.Position) + built.Center, 2 * reach);
        }
    }

    public bool Contains(Vector2 point)
    {
        var solverPoint = ToSolver(point);
        return fixture?.Body is not null && fixture.TestPoint(ref solverPoint);
    }

    private void Fit(Solver.Body carrier, Vector2 center, Vector2 reach, float angle)
    {
        var change = Vector2.Distance(center, built.Center) + Vector2.Distance(reach, built.Reach);
        // Measured against the last build rather than the last update, so slow drift adds up: two
        // shifts of 0.0015 make 0.003 and cause a rebuild.
        if (change + Math.Abs(angle - built.Angle) < Tolerance && fixture?.Body == carrier && layer == collider.Entity.Layer)
        {
            return;
        }

        Detach();
        (built, layer) = ((center, reach, angle), collider.Entity.Layer);
        // An unevenly scaled circle stays round and takes the larger reach: radius 0.5 scaled by
        // (2, 1) becomes 1.
        Shape shape = collider is CircleCollider
            ? new CircleShape(Math.Max(reach.X, reach.Y), 0) { Position = ToSolver(center) }
            : new PolygonShape(PolygonTools.CreateRectangle(reach.X, reach.Y, ToSolver(center), angle), 0);
        fixture = new Solver.Fixture(shape) { Tag = collider, IsSensor = collider.IsTrigger, Friction = 0 };
        carrier.Add(fixture);
    }

    private void Detach()
    {
        // A carrier that has already left the world has no World, and then the fixture is only
        // forgotten.
        if (fixture?.Body is { World: not null } carrier)
        {
            carrier.Remove(fixture);
        }

        fixture = null;
    }
}
