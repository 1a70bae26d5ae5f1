/*
 * Keeps a host's tweens in the order they were made, moves them on with each Advance and lets
 * ForEachOf act on those of one target; a tween that throws is killed and logged, and the rest go
 * on.
 */
namespace PimHoblins.Engine;

/// <summary>Advances a host's tweens, oldest first.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Advance(GameHost host)
    {
        // Tweens leave the list only here, before the loop, so callbacks can end or add tweens
        // without shifting an index.
        tweens.RemoveAll(static tween => !tween.IsAlive || tween.IsNested);
        // The count is taken first, so a tween added by a callback waits for the next Advance.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                tweens[i].Advance(host.Clock);
            }
            catch (Exception exception)
            {
                tweens[i].Kill();
                host.Log.Error(exception);
            }
        }
    }

    public void ForEachOf(object target, Action<Tween> action)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { IsAlive: true, IsNested: false } tween && tween.Target == target)
            {
                action(tween);
            }
        }
    }

    /// <summary>A material has no end of its own, so its tweens end with the scene.</summary>
    public void KillOwnerless()
    {
        foreach (var tween in tweens.Where(tween => tween.Target is not (Entity or Component)))
        {
            tween.Kill();
        }
    }
}
