namespace PimHoblins.Engine;

/// <summary>Looks at the interface as a player would, for tests and tools.</summary>
public static class UiProbe
{
    /// <summary>
    /// Finds an active entity by its name or the end of its path ("Pause/Close Button"). Of several it prefers one that a
    /// tap would reach; null when there is none.
    /// </summary>
    public static TapSpot? Locate(string name) => ActiveEntities()
        .Where(entity => entity.Name == name || entity.ToString().EndsWith("/" + name, StringComparison.Ordinal))
        .Select(Locate)
        .OfType<TapSpot>()
        .OrderBy(spot => spot.CoveredBy is not null)
        .Cast<TapSpot?>()
        .FirstOrDefault();

    /// <summary>Null for an entity that is on no canvas.</summary>
    public static TapSpot? Locate(Entity entity)
    {
        if (Hit.CentreOf(entity) is not { } point)
        {
            return null;
        }

        // A control that is switched off is still reached: the tap lands on it and does nothing.
        var hit = Hit.At(entity.Host, point)?.Entity;
        var answering = hit?.FindInParents<PointerTarget>()?.Entity ?? hit;
        var reached = answering is not null
            && (answering == entity.FindInParents<PointerTarget>()?.Entity || IsWithin(answering, entity));
        return new TapSpot(point, reached ? null : hit?.ToString() ?? "nothing: it is off screen, masked or no control");
    }

    /// <summary>The labels that have something to show and lie on the screen.</summary>
    public static List<Label> VisibleLabels() =>
    [
        .. ActiveEntities().SelectMany(entity => entity.Components.OfType<Label>())
            .Where(label => label is { IsRunning: true, Text.Length: > 0, Alpha: > 0 } && IsInSight(label.Entity)),
    ];

    private static IEnumerable<Entity> ActiveEntities() =>
        GameHost.Current.Scene.Roots.SelectMany(root => root.SelfAndDescendants()).Where(entity => entity.IsActiveInScene);

    private static bool IsWithin(Entity? entity, Entity ancestor) =>
        entity is not null && (entity == ancestor || IsWithin(entity.Parent, ancestor));

    private static bool IsInSight(Entity entity)
    {
        for (var above = entity; above is not null; above = above.Parent)
        {
            if (above.Find<UiGroup>() is { Alpha: <= 0 })
            {
                return false;
            }
        }

        return entity.ToWorld.GetDeterminant() != 0
            && (Hit.CentreOf(entity) is not { } point || Hit.CanvasOf(entity)!.Shows(point));
    }
}
