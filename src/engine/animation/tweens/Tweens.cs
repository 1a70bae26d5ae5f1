/*
 * Builds tweens from a getter, a setter and an end value or a curve, and finds them again by their
 * target. Creating one is enough to start it, since the Tween constructor adds it to the runner of
 * the target's host. Plain changes go through Tween.Float, Vector and Color, turns and paths
 * through ValueTween, and punches and shakes through Swings. The methods at the end act on a
 * target's running tweens through TweenRunner.ForEachOf, which passes over those nested in a
 * sequence.
 */
namespace PimHoblins.Engine;

/// <summary>The everyday tweens of entities and graphics.</summary>
public static class Tweens
{
    extension(Entity entity)
    {
        // Nothing ends an earlier tween of the same property: both write at each step, and the one
        // made later has the last word because the runner goes oldest first.
        public Tween TweenPosition(Vector2 to, float seconds) =>
            Tween.Vector(entity, () => entity.Position, value => entity.Position = value, to, seconds);

        // Y is read afresh at each step, so a tween of X and one of Y can run side by side on one
        // entity.
        public Tween TweenX(float to, float seconds) =>
            Tween.Float(entity, () => entity.Position.X, x => entity.Position = entity.Position with { X = x }, to, seconds);

        public Tween TweenY(float to, float seconds) =>
            Tween.Float(entity, () => entity.Position.Y, y => entity.Position = entity.Position with { Y = y }, to, seconds);

        public Tween TweenLocalPosition(Vector2 to, float seconds) =>
            Tween.Vector(entity, () => entity.LocalPosition, value => entity.LocalPosition = value, to, seconds);

        public Tween TweenLocalX(float to, float seconds) =>
            Tween.Float(entity, () => entity.LocalPosition.X, x => entity.LocalPosition = new(x, entity.LocalPosition.Y),
                to, seconds);

        public Tween TweenLocalY(float to, float seconds) =>
            Tween.Float(entity, () => entity.LocalPosition.Y, y => entity.LocalPosition = new(entity.LocalPosition.X, y),
                to, seconds);

        public Tween TweenScale(float to, float seconds) => entity.TweenScale(new Vector2(to), seconds);

        public Tween TweenScale(Vector2 to, float seconds) =>
            Tween.Vector(entity, () => entity.LocalScale, value => entity.LocalScale = value, to, seconds);

        /// <summary>Turns to a local angle the shorter way.</summary>
        public Tween TweenRotation(float to, float seconds) =>
            entity.RotationTween(seconds, (from, t) => from + Geometry.ShortestTurn(from, to) * t);

        /// <summary>Turns by so many degrees, whole turns included.</summary>
        public Tween TweenSpin(float degrees, float seconds) => entity.RotationTween(seconds, (from, t) => from + degrees * t);

        /// <summary>Moves through points of the world on a Catmull-Rom curve, at an even speed before easing.</summary>
        public Tween TweenPath(IReadOnlyList<Vector2> points, float seconds)
        {
            // The curve starts where the entity is when the tween begins, which is not known yet,
            // so it is built at the first step and kept for later loops. Three points given here
            // make a curve through four. An empty list leaves the entity where it was.
            CatmullRomPath? path = null;
            return new ValueTween<Vector2>(
                entity,
                seconds,
                () => entity.Position,
                value => entity.Position = value,
                (from, t) => (path ??= new([from, .. points])).At(t));
        }

        /// <summary>Springs out by <paramref name="punch"/> and back, <paramref name="vibrato"/> swings a second.</summary>
        /// <param name="elasticity">How far the swings reach to the other side, from 0 to 1.</param>
        public Tween PunchScale(Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            entity.SwingScale(Swings.Punch(punch, seconds, vibrato, elasticity), seconds);

        public Tween PunchScale(float punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            entity.PunchScale(new Vector2(punch), seconds, vibrato, elasticity);

        // With the defaults, half a second makes 5 swings that reach 1, 0.8, 0.6 and 0.4 of the
        // punch on alternate sides and then return to zero. They last 1 to 5 fifteenths of the
        // time. Swings makes at least two, however short the time.
        public Tween PunchPosition(Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            entity.SwingPosition(Swings.Punch(punch, seconds, vibrato, elasticity), seconds);

        /// <summary>Jitters in random directions, dying down, and ends where it began.</summary>
        public Tween ShakePosition(Vector2 strength, float seconds, int vibrato = 10) =>
            entity.SwingPosition(Swings.Shake(entity.Host.CosmeticRandom, strength, seconds, vibrato), seconds);

        // Only the X part of each random swing becomes an angle, so none turns further than the
        // given degrees.
        public Tween ShakeRotation(float degrees, float seconds, int vibrato = 10) =>
            entity.SwingRotation(Swings.Shake(entity.Host.CosmeticRandom, new Vector2(degrees), seconds, vibrato), seconds);

        // The turn is worked out from the angle read as the tween begins, so a rotation changed
        // during a delay is taken into account.
        private ValueTween<float> RotationTween(float seconds, Func<float, float, float> at) =>
            new(entity, seconds, () => entity.LocalRotation, value => entity.LocalRotation = value, at);

        // Swings work on vectors, so the angle is put into both parts and read back from X.
        private Tween SwingRotation(Swings swings, float seconds) =>
            swings.Tween(entity, "rotation", seconds, () => new(entity.LocalRotation), value => entity.LocalRotation = value.X);

        private Tween SwingScale(Swings swings, float seconds) =>
            swings.Tween(entity, "scale", seconds, () => entity.LocalScale, value => entity.LocalScale = value);

        // Punches and shakes of position share this name, so one that begins completes an earlier
        // one with a finite number of loops, while swings of scale or rotation run on beside it.
        private Tween SwingPosition(Swings swings, float seconds) =>
            swings.Tween(entity, "position", seconds, () => entity.LocalPosition, value => entity.LocalPosition = value);
    }

    extension(Graphic graphic)
    {
        // The target is the graphic itself, so KillTweens on its entity leaves this running.
        public Tween TweenAlpha(float to, float seconds) =>
            Tween.Float(graphic, () => graphic.Alpha, value => graphic.Alpha = value, to, seconds);

        public Tween TweenColor(Color to, float seconds) =>
            Tween.Color(graphic, () => graphic.Color, value => graphic.Color = value, to, seconds);
    }

    /// <summary>Stops the tweens of this very target (an entity, a component or a material) where they are.</summary>
    public static void KillTweens(this object target) => ForEach(target, static tween => tween.Kill());

    /// <summary>Jumps the target's tweens to their ends, with their callbacks unless told otherwise.</summary>
    public static void CompleteTweens(this object target, bool withCallbacks = true) =>
        ForEach(target, withCallbacks ? static tween => tween.Complete() : static tween => tween.Complete(withCallback: false));

    /// <summary>
    /// A paused tween stays alive and keeps its elapsed time; one made after this call is not
    /// paused.
    /// </summary>
    public static void PauseTweens(this object target) => ForEach(target, static tween => tween.Paused = true);

    public static void ResumeTweens(this object target) => ForEach(target, static tween => tween.Paused = false);

    /// <summary>
    /// A target that is neither an entity nor a component is looked up in GameHost.Current, so its
    /// tweens are found only while the host they were made under is the current one.
    /// </summary>
    private static void ForEach(object target, Action<Tween> action) => Tween.HostOf(target).Tweens.ForEachOf(target, action);
}
