namespace PimHoblins.Frontend;

/// <summary>Keeps its entity through every scene load.</summary>
public class DontDestroy : Component
{
    protected override void OnCreate() => Entity.Persistent = true;
}
