namespace PimHoblins.Engine;

public sealed partial class Entity
{
    // Set while a template or a scene is still adding to the entity, so that no hook sees it half made.
    private bool underConstruction = true;

    /// <summary>An inactive entity and all below it are neither run nor drawn, and their routines end.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RefreshActivity(this);
            }
        }
    } = true;

    /// <summary>This entity and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>False once the entity has been removed from the scene.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>Counts deactivations, by which a routine knows that it has been ended.</summary>
    internal int Life { get; private set; }

    /// <summary>Removes the entity and all below it at the end of this frame.</summary>
    public void Destroy() => Scene.MarkDestroyed(this);

    internal static void Release(params ReadOnlySpan<Entity> entities)
    {
        foreach (var entity in entities)
        {
            entity.underConstruction = false;
        }

        RefreshActivity(entities);
    }

    internal void DestroyNow()
    {
        if (!Exists)
        {
            return;
        }

        Exists = false;
        RefreshActivity(this);
        while (ChildList.Count > 0)
        {
            ChildList[^1].DestroyNow();
        }

        VisitComponents(static component => component.Finish());
        Siblings.Remove(this);
    }

    /// <summary>All components are created before any is enabled, so that an enabling hook finds its neighbours ready.</summary>
    private static void RefreshActivity(params ReadOnlySpan<Entity> entities)
    {
        var changed = false;
        foreach (var entity in entities)
        {
            changed |= entity.PropagateActivity();
        }

        if (!changed)
        {
            return;
        }

        foreach (var entity in entities)
        {
            entity.VisitComponents(static component => component.Create());
        }

        foreach (var entity in entities)
        {
            entity.VisitComponents(static component => component.RefreshRunning());
        }
    }

    private bool PropagateActivity()
    {
        var active = Active && Exists && !underConstruction && (Parent?.IsActiveInScene ?? true);
        if (active == IsActiveInScene)
        {
            return false;
        }

        IsActiveInScene = active;
        Life += active ? 0 : 1;
        foreach (var child in ChildList)
        {
            child.PropagateActivity();
        }

        return true;
    }

    // Hooks add and remove as they go. Visiting twice does no harm, so a list that has shifted is begun again.
    private void VisitComponents(Action<Component> visit)
    {
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            visit(component);
            i = i < components.Count && components[i] == component ? i : -1;
        }

        for (var i = 0; i < ChildList.Count; i++)
        {
            var child = ChildList[i];
            child.VisitComponents(visit);
            i = i < ChildList.Count && ChildList[i] == child ? i : -1;
        }
    }
}
