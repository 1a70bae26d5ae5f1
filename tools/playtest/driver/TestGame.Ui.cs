namespace PimHoblins.Playtest;

// The interface by name: an entity's name, or the end of its path ("Pause/Close Button").
public sealed partial class TestGame
{
    /// <summary>The labels that a player can see now.</summary>
    public List<Label> Labels
    {
        get
        {
            host.MakeCurrent();
            return UiProbe.VisibleLabels();
        }
    }

    public List<string> Texts => Labels.ConvertAll(label => label.Text);

    /// <summary>Whether it is on screen with nothing in the way of a tap.</summary>
    public bool CanTap(string name) => SpotOf(name) is { CoveredBy: null };

    /// <summary>Its centre in window pixels. Fails unless a tap there would reach it.</summary>
    public Vector2 Locate(string name) => SpotOf(name) switch
    {
        { CoveredBy: null } spot => spot.Point,
        { CoveredBy: var cover } => throw new PlaytestException($"A tap on \"{name}\" would land on {cover}."),
        null => throw new PlaytestException($"Scene \"{Scene.Name}\" shows no \"{name}\"."),
    };

    public void Tap(string name) => TapAt(Locate(name));

    /// <summary>Waits until it can be tapped and has stopped moving, as a player would, and then taps it.</summary>
    public void TapWhenReady(string name, float seconds = Patience)
    {
        TapSpot? before = null;
        TryRunUntil(IsReady, seconds);
        Tap(name);

        bool IsReady()
        {
            (var last, before) = (before, SpotOf(name));
            return before is { CoveredBy: null } now && last is { } then && Vector2.Distance(now.Point, then.Point) < 1;
        }
    }

    /// <summary>Taps one button after the other, at the pace of a player who waits for each screen to come to rest.</summary>
    public void TapThrough(params string[] names)
    {
        foreach (var name in names)
        {
            TryRunUntil(() => CanTap(name));
            RunFor(0.6f);
            TapWhenReady(name);
            RunFor(1);
        }
    }

    private TapSpot? SpotOf(string name)
    {
        host.MakeCurrent();
        return UiProbe.Locate(name);
    }
}
