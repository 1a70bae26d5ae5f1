namespace PimHoblins.Engine;

/// <summary>A tween of one property; <paramref name="at"/> gives its value from the first value and the progress.</summary>
public sealed class ValueTween<T>(object target, float seconds, Func<T> get, Action<T> set, Func<T, float, T> at)
    : Tween(target, seconds)
    where T : struct
{
    private T from;

    protected override void Begin() => from = get();

    protected override void Apply(float progress) => set(at(from, progress));
}
