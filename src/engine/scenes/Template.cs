namespace PimHoblins.Engine;

/// <summary>A recipe for an entity. No hook runs until <paramref name="Build"/> has added all children and components.</summary>
public sealed record Template(string Name, Action<Entity> Build)
{
    /// <summary>The same recipe with some changes on top.</summary>
    public Template With(Action<Entity> changes) => this with { Build = Build + changes };
}
