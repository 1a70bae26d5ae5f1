using PimHoblins.Match;

namespace PimHoblins.Player;

/// <summary>Shows the steering buttons for the number of people playing, and wires each pair to its character.</summary>
public sealed class ButtonsController : Component
{
    private const string SideKey = "SinglePlayerButtonIsRight";

    /// <summary>A set per number of people, named "Buttons" and that number; in it a group each, left button first.</summary>
    public List<Entity> setsOfButtons = [];

    public Button? accelerateVictoryButton;

    private Entity? singlePlayerButtons;

    /// <summary>
    /// How far a set is lowered on a narrow screen. It is measured on the canvas, since the menu may not have run yet, or
    /// have run in a window of another shape.
    /// </summary>
    public static float NarrowScreenDrop(Canvas canvas) =>
        canvas.Host.Screen.Aspect < Utilities.targetAspect ? 0.2f * (canvas.Size.Y - Canvas.LongSide) : 0;

    public void SetupButtons(int numberOfButtons, IReadOnlyList<Entity> humanPlayers)
    {
        var set = ActivateSet(numberOfButtons);
        set.LocalPosition = new Vector2(0, -NarrowScreenDrop(set.FindInParents<Canvas>()!));
        foreach (var (group, human) in set.Children.Zip(humanPlayers))
        {
            var control = human.Get<PlayerControl>();
            Wire(group.Children[0], control.colorID, control.LeftButtonPressed, control.ButtonReleasedLeft);
            Wire(group.Children[1], control.colorID, control.RightButtonPressed, control.ButtonReleasedRight);
            if (group.Children.Count > 2)
            {
                singlePlayerButtons = group;
                MoveToStoredSide(withAnimation: false);
            }
        }
    }

    /// <summary>Undoes an earlier wiring, which is the 3 entries from position 4 of every button's list.</summary>
    public void RemoveTriggersAtRange(int numberOfButtons, int initial, int total)
    {
        foreach (var trigger in ActivateSet(numberOfButtons).FindAllInChildren<PointerTrigger>())
        {
            if (trigger.Entries.Count >= initial + total)
            {
                trigger.Entries.RemoveRange(initial, total);
            }
        }
    }

    /// <summary>Mirrors the single player's buttons to the other side, left still on the left, and stores the side.</summary>
    public void ButtonChange(bool withAnimation)
    {
        Mirror(withAnimation);
        Settings.Set(SideKey, !Settings.GetBool(SideKey, true));
    }

    public IEnumerator<Wait> DefineButtonsSide()
    {
        yield return Wait.RealSeconds(1);
        MoveToStoredSide(withAnimation: true);
    }

    /// <summary>Offers to fast-forward a match in which only bots are left.</summary>
    public void ShowAccelerateVictoryButton()
    {
        accelerateVictoryButton!.Entity.Active = true;
        accelerateVictoryButton.Entity.TweenScale(1, 1).Eased(EaseStyle.BounceEaseOut);
        accelerateVictoryButton.Clicked += GameManager.instance.EndGame;
    }

    public void HideAccelerateVictoryButton() => accelerateVictoryButton?.Entity.Active = false;

    /// <summary>For a player who has nothing left to steer.</summary>
    public void HideSteeringButtons() => setsOfButtons.ForEach(set => set.Active = false);

    private static void Wire(Entity button, int colorID, Action press, Action release)
    {
        button.Get<ButtonControl>().SetupButton(colorID);
        button.Get<PointerTrigger>().Entries.AddRange(
            [new(PointerEvent.Enter, press), new(PointerEvent.Up, release), new(PointerEvent.Exit, release)]);
    }

    private Entity ActivateSet(int numberOfButtons)
    {
        foreach (var set in setsOfButtons)
        {
            set.Active = set.Name == "Buttons" + numberOfButtons;
        }

        return setsOfButtons.Find(set => set.Active) ?? setsOfButtons[0];
    }

    private void MoveToStoredSide(bool withAnimation)
    {
        if (Settings.GetBool(SideKey, true))
        {
            Mirror(withAnimation);
        }
    }

    private void Mirror(bool withAnimation)
    {
        if (singlePlayerButtons?.Children is [var left, var right, var middle, ..])
        {
            middle.LocalScale = new Vector2(-middle.LocalScale.X, 1);
            var (x0, x1, x2) = (left.LocalPosition.X, right.LocalPosition.X, middle.LocalPosition.X);
            foreach (var (button, x) in new[] { (left, x1), (right, x0), (middle, x2) })
            {
                var move = button.TweenLocalX(-x, 1);
                if (!withAnimation)
                {
                    move.Complete();
                }
            }
        }
    }
}
