namespace PimHoblins.Engine;

/// <summary>The root of a tree of emitters. It destroys its entity when they are all done, unless it is disabled.</summary>
public sealed class Effect : Component
{
    private readonly List<Particles> emitters = [];

    internal void Add(Particles emitter) => emitters.Add(emitter);

    protected internal override void OnLateFrame()
    {
        if (!emitters.Exists(static emitter => emitter is { IsAlive: true, IsRunning: true }))
        {
            Entity.Destroy();
        }
    }
}
