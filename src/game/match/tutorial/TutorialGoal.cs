namespace PimHoblins.Match;

/// <summary>The stars that a page asks for. When they are reached they burst, and turn up again at the next spot.</summary>
public sealed class TutorialGoal : Component
{
    /// <summary>Long enough for a jump that reached them to be on its way down.</summary>
    private const float AbsenceSeconds = 1.5f;

    /// <summary>One for each time that the goal is to be reached, from the middle of its page.</summary>
    public required Vector2[] spots;

    private int reached;

    private Entity Looks => Entity.Children[0];

    public void Appear()
    {
        Entity.LocalPosition = spots[reached];
        Entity.Get<Collider>().Enabled = true;
        Looks.TweenScale(1, 0.6f).Eased(EaseStyle.BackEaseOut);
    }

    public void Reached()
    {
        Looks.CompleteTweens();
        foreach (var star in Looks.Children.Where(child => child.Name == TutorialProps.StarName))
        {
            Scene.Instantiate(Assets.Effect("coins/pick"), star.Position);
        }

        Host.Audio.Play("coin/got");
        Hide();
        if (++reached < spots.Length)
        {
            After(Wait.Seconds(AbsenceSeconds), Appear);
        }
    }

    protected override void OnCreate() => Hide();

    private void Hide()
    {
        Entity.Get<Collider>().Enabled = false;
        Looks.LocalScale = Vector2.Zero;
    }
}
