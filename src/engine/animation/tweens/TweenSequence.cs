namespace PimHoblins.Engine;

/// <summary>Tweens played one after another, or side by side, as one.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float shown = -1;

    internal TweenSequence(object target)
        : base(target, 0) => Eased(EaseStyle.Linear);

    /// <summary>Plays it after everything added so far.</summary>
    public TweenSequence Then(Tween tween) => At(Seconds, tween);

    /// <summary>Starts it together with the last one added.</summary>
    public TweenSequence With(Tween tween) => At(parts.Count > 0 ? parts[^1].Start : 0, tween);

    public TweenSequence At(float start, Tween tween)
    {
        tween.IsNested = true;
        parts.Add((start, tween));
        Seconds = Math.Max(Seconds, start + tween.TotalSeconds);
        return this;
    }

    public TweenSequence ThenWait(float seconds)
    {
        Seconds += seconds;
        return this;
    }

    public TweenSequence ThenCall(Action action) => Then(new TweenSequence(Target).OnComplete(action));

    protected override void Apply(float progress)
    {
        var time = progress >= 1 ? float.MaxValue : progress * Seconds;
        var forwards = time >= shown;
        for (int i = 0, cuts = Cuts; i < parts.Count && cuts == Cuts; i++)
        {
            // Going back undoes the parts last to first, so that the earliest one has the last word.
            var (start, tween) = parts[forwards ? i : parts.Count - 1 - i];
            var end = start + tween.TotalSeconds;
            if (forwards ? time >= start && shown < end : time < end && shown >= start)
            {
                tween.Seek(time >= end ? tween.TotalSeconds : time - start);
            }
        }

        shown = !forwards && time == 0 ? -1 : time;
    }
}
