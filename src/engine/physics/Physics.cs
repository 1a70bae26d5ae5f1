using Solver = nkast.Aether.Physics2D.Dynamics;

namespace PimHoblins.Engine;

/// <summary>Moves the bodies, reports their contacts and answers casts. Contacts have no friction, bounce or spin.</summary>
public sealed class Physics
{
    /// <summary>Stands in for a frozen body's mass, so that others rebound from it.</summary>
    private const float ImmovableMass = 1e6f;

    private readonly Solver.World world = new(default(nkast.Aether.Physics2D.Common.Vector2));
    private readonly OrderedDictionary<Body, Solver.Body> bodies = [];
    private readonly OrderedDictionary<Collider, SolverShape> shapes = [];
    private readonly Dictionary<string, List<SolverShape>> shapesByLayer = [];
    private readonly ContactTracker contacts;
    private bool bodiesChanged;
    private (long Frame, long Step)? sortedAt;

    internal Physics(GameHost host)
    {
        Host = host;
        contacts = new ContactTracker(host);
        world.ContactManager.ContactFilter = (a, b) => LayersMeet(((Collider)a.Tag).Entity.Layer, ((Collider)b.Tag).Entity.Layer);
    }

    /// <summary>Units per game second squared, before a body's own scale.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>Whether colliders on these two layers notice each other; the answer must not depend on their order.</summary>
    public Func<string, string, bool> LayersMeet { get; set; } = static (_, _) => true;

    private GameHost Host { get; }

    /// <summary>The first collider of the layer that the line enters.</summary>
    public CastHit? LineCast(Vector2 from, Vector2 to, string layer)
    {
        CastHit? hit = null;
        var nearest = float.MaxValue;
        foreach (var shape in ShapesOn(layer))
        {
            if (shape.Cast(from, to) is { } share && share < nearest)
            {
                (hit, nearest) = (new CastHit(shape.Collider, Vector2.Lerp(from, to, share)), share);
            }
        }

        return hit;
    }

    /// <summary>A collider of the layer that contains the point.</summary>
    public Collider? ColliderAt(Vector2 point, string layer)
    {
        foreach (var shape in ShapesOn(layer))
        {
            if (shape.Contains(point))
            {
                return shape.Collider;
            }
        }

        return null;
    }

    /// <summary>The upright rectangle around the solid shapes of an entity and its children; none when it has none.</summary>
    public Rect? SolidBounds(Entity entity)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var (collider, shape) in shapes)
        {
            if (!collider.IsTrigger && shape.Bounds is { } bounds && IsWithin(collider.Entity, entity))
            {
                (min, max) = (Vector2.Min(min, bounds.Min), Vector2.Max(max, bounds.Max));
            }
        }

        return min.X <= max.X ? new Rect(min, max - min) : null;
    }

    /// <summary>Whether a collider of the layer reaches into the rectangle, going by the shapes' upright bounds.</summary>
    public bool AnyWithin(Rect area, string layer)
    {
        foreach (var shape in ShapesOn(layer))
        {
            if (shape.Bounds is { } bounds && bounds.Min.X < area.Max.X && area.Min.X < bounds.Max.X
                && bounds.Min.Y < area.Max.Y && area.Min.Y < bounds.Max.Y)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsWithin(Entity? entity, Entity ancestor)
    {
        for (; entity is not null; entity = entity.Parent)
        {
            if (entity == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    internal void Add(Body body)
    {
        var carrier = world.CreateBody(SolverShape.ToSolver(body.Entity.Position), 0, Solver.BodyType.Dynamic);
        (carrier.FixedRotation, carrier.SleepingAllowed, carrier.IgnoreCCD) = (true, false, true);
        bodies.Add(body, carrier);
        (bodiesChanged, sortedAt) = (true, null);
    }

    internal void Remove(Body body)
    {
        bodies.Remove(body, out var carrier);
        world.Remove(carrier);
        (bodiesChanged, sortedAt) = (true, null);
    }

    internal void Add(Collider collider)
    {
        shapes.Add(collider, new SolverShape(collider, world));
        sortedAt = null;
    }

    internal void Remove(Collider collider)
    {
        shapes.Remove(collider, out var shape);
        shape!.Remove();
        sortedAt = null;
    }

    internal void Step()
    {
        UpdateShapes();
        foreach (var (body, carrier) in bodies)
        {
            body.Accelerate(Gravity);
            var position = SolverShape.ToSolver(body.Entity.Position);
            if (carrier.Position != position)
            {
                carrier.SetTransform(position, 0);
            }

            carrier.BodyType = body.IsKinematic ? Solver.BodyType.Kinematic : Solver.BodyType.Dynamic;
            carrier.Mass = body.Constraints == Freeze.All ? ImmovableMass : body.Mass;
            carrier.LinearVelocity = SolverShape.ToSolver(body.Velocity);
        }

        world.Step(Clock.StepSeconds);
        foreach (var (body, carrier) in bodies)
        {
            body.Move(SolverShape.FromSolver(carrier.Position), SolverShape.FromSolver(carrier.LinearVelocity));
        }

        contacts.Deliver(world);
    }

    private void UpdateShapes()
    {
        foreach (var (_, shape) in shapes)
        {
            shape.Update(bodies, bodiesChanged);
        }

        bodiesChanged = false;
    }

    /// <summary>The shapes as they stood at the first cast of this step or frame.</summary>
    private ReadOnlySpan<SolverShape> ShapesOn(string layer)
    {
        if (sortedAt != (Host.Clock.Frame, Host.Clock.Step))
        {
            sortedAt = (Host.Clock.Frame, Host.Clock.Step);
            UpdateShapes();
            foreach (var list in shapesByLayer.Values)
            {
                list.Clear();
            }

            foreach (var (collider, shape) in shapes)
            {
                shapesByLayer.GetValueOrDefault(collider.Entity.Layer)?.Add(shape);
            }
        }

        if (!shapesByLayer.TryGetValue(layer, out var onLayer))
        {
            shapesByLayer[layer] = onLayer = [.. shapes.Values.Where(shape => shape.Collider.Entity.Layer == layer)];
        }

        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(onLayer);
    }
}
