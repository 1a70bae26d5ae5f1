namespace PimHoblins.Engine;

/// <summary>The root of a tree of emitters. It destroys its entity when they are all done, unless it is disabled.</summary>
public sealed class Effect : Component
{
    private readonly List<Particles> emitters = [];

    /// <summary>Lets the effect run out, even one that loops.</summary>
    public void Stop() => emitters.ForEach(static emitter => emitter.Stop());

    internal void Add(Particles emitter) => emitters.Add(emitter);

    protected internal override void OnLateFrame()
    {
        if (!emitters.Exists(static emitter => emitter is { IsAlive: true, IsRunning: true }))
        {
            Entity.Destroy();
        }
    }
}
