namespace Brask.Gdpr;

/// <summary>Carries one routine through scene loads, and goes when it ends.</summary>
public sealed class CoroutineRunner : Component
{
    public static void Run(string name, IEnumerator<Wait> steps)
    {
        var entity = GameHost.Current.Scene.Create(name);
        entity.Persistent = true;
        var runner = entity.Add<CoroutineRunner>();
        runner.After(Wait.For(runner.StartRoutine(steps)), () => entity.Destroy());
    }
}
