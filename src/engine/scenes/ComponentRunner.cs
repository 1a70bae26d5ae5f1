/*
 * Passes hooks to running components. Add lists a component when it is enabled, StartNew prunes
 * those no longer running and starts the new ones, and Run skips those not yet started.
 */
namespace PimHoblins.Engine;

/// <summary>The running components, in the order they were enabled.</summary>
internal sealed class ComponentRunner
{
    private readonly List<Component> running = [];
    private readonly Queue<Component> unstarted = new();

    public void Add(Component component)
    {
        if (!component.IsListed)
        {
            component.IsListed = true;
            running.Add(component);
        }

        if (!component.HasStarted)
        {
            unstarted.Enqueue(component);
        }
    }

    public void StartNew()
    {
        // The test also clears IsListed on those dropped, so that Add can list them again.
        running.RemoveAll(static component => !(component.IsListed = component.IsRunning));
        while (unstarted.TryDequeue(out var component))
        {
            // A component enabled twice before its start is queued twice; HasStarted stops the
            // second.
            if (component is { IsRunning: true, HasStarted: false })
            {
                component.HasStarted = true;
                component.Host.Guard(component, static starting => starting.Start());
            }
        }
    }

    public void Run(Action<Component> hook)
    {
        // An index lets hooks add components during the walk, where foreach would throw.
        for (var i = 0; i < running.Count; i++)
        {
            var component = running[i];
            if (!component.IsRunning || !component.HasStarted)
            {
                continue;
            }

            try
            {
                hook(component);
            }
            catch (Exception exception)
            {
                component.Host.Log.Error(exception);
            }
        }
    }
}
