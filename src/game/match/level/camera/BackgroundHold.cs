namespace PimHoblins.Match;

/// <summary>
/// Keeps the level's background behind all that the camera sees. Where a hard shake would carry the view past one of its
/// edges, it is drawn along just so far; the rest of the time it stays where the level put it.
/// </summary>
public sealed class BackgroundHold : Component
{
    private Vector2 home;

    protected override void Start() => home = Entity.Position;

    protected override void OnLateFrame()
    {
        var (view, bounds) = (Camera.VisibleIn(Host), Entity.Get<SpriteView>().Bounds);
        var (lowest, highest) = (view.Max - bounds.Max, view.Min - bounds.Min);
        var held = new Vector2(Held(home.X, lowest.X, highest.X), Held(home.Y, lowest.Y, highest.Y));
        if (Entity.Position != held)
        {
            Entity.Position = held;
        }
    }

    // A background narrower than the view on some axis cannot cover it there: the level's frame does.
    private static float Held(float home, float lowest, float highest) =>
        lowest <= highest ? Math.Clamp(home, lowest, highest) : home;
}
