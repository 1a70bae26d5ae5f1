namespace PimHoblins.Engine;

/// <summary>A recipe for a scene. No hook runs until <paramref name="Build"/> has made all of its entities.</summary>
public sealed record SceneTemplate(Action<Scene> Build, bool IsLandscape);
