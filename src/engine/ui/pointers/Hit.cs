/*
 * Finds what lies under a pixel by walking the scene's entities. At goes through the outermost
 * canvases and keeps the best hit, while Topmost searches inside one canvas, later children first
 * and children before their parent. The entity found need only stop pointers; Receiver and
 * Scroller climb from it to what should respond, so a press on a button in a list can yield both.
 */
namespace PimHoblins.Engine;

/// <summary>The topmost piece of interface under a pixel, and the canvas it is on.</summary>
internal readonly record struct Hit(Canvas Canvas, Entity Entity)
{
    /// <summary>What answers for it: itself or its nearest ancestor with a target, unless that is switched off.</summary>
    public Entity? Receiver => Nearest<PointerTarget>() is { Interactable: true } target ? target.Entity : null;

    public Scroller? Scroller => Nearest<Scroller>();

    public static Hit? At(GameHost host, Vector2 pixel)
    {
        Hit? top = null;
        SearchCanvases(host.Scene.RootList, pixel, ref top);
        return top;
    }

    /// <summary>The canvas that draws an entity: the outermost above it.</summary>
    public static Canvas? CanvasOf(Entity? entity) => entity is null ? null : CanvasOf(entity.Parent) ?? entity.Find<Canvas>();

    /// <summary>The pixel at the middle of an entity's rectangle; null when it is on no canvas.</summary>
    public static Vector2? CentreOf(Entity entity) =>
        CanvasOf(entity)?.WorldToPixel(Vector2.Transform(entity.Find<UiRect>()?.Bounds.Center ?? default, entity.ToWorld));

    private static void SearchCanvases(List<Entity> entities, Vector2 pixel, ref Hit? top)
    {
        foreach (var entity in entities)
        {
            if (!entity.IsActiveInScene)
            {
                continue;
            }

            // The search for canvases ends at the first one on each branch: a nested canvas is
            // searched as part of the outer one, and a canvas that isn't running takes its whole
            // subtree out. On equal Order the later canvas wins, because the test is >=.
            if (entity.Find<Canvas>() is not { } canvas)
            {
                SearchCanvases(entity.ChildList, pixel, ref top);
            }
            else if (canvas.IsRunning && canvas.Order >= (top?.Canvas.Order ?? int.MinValue) && canvas.Shows(pixel)
                && Topmost(entity, canvas.PixelToWorld(pixel)) is { } found)
            {
                top = new Hit(canvas, found);
            }
        }
    }

    private static Entity? Topmost(Entity entity, Vector2 point)
    {
        if (!entity.IsActiveInScene || entity.Find<UiGroup>() is { BlocksPointer: false })
        {
            return null;
        }

        var inside = entity.Find<UiRect>()?.Contains(point) ?? false;
        // Children may stick out of their parent, so they are searched even when the point is
        // outside it, unless a running Mask cuts them off.
        if (inside || entity.Find<Mask>() is not { IsRunning: true })
        {
            for (var i = entity.ChildList.Count - 1; i >= 0; i--)
            {
                if (Topmost(entity.ChildList[i], point) is { } found)
                {
                    return found;
                }
            }
        }

        return inside && StopsPointers(entity) ? entity : null;
    }

    private static bool StopsPointers(Entity entity)
    {
        for (var i = 0; i < entity.Components.Count; i++)
        {
            var component = entity.Components[i];
            // Interactable isn't asked here, so a switched-off button still covers what is behind
            // it.
            if (component.IsRunning && component is PointerTarget or Engine.Scroller or Image { BlocksPointer: true })
            {
                return true;
            }
        }

        return false;
    }

    private T? Nearest<T>() where T : Component
    {
        T? nearest = null;
        for (var entity = Entity; entity is not null; entity = entity.Parent)
        {
            if (entity.Find<UiGroup>() is { Interactable: false })
            {
                return null;
            }

            // Keeps the nearest match but climbs on to the root, since a group with Interactable
            // false at any height voids the result.
            nearest ??= entity.Find<T>() is { IsRunning: true } found ? found : null;
        }

        return nearest;
    }
}
