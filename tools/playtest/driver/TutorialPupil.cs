/*
 * Steers the current tutorial hoblin by choosing, before each check of the caller's condition,
 * which key to hold. The tutorial manager's page index picks both the page and the hoblin, so the
 * choice follows page changes by itself.
 */
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Playtest;

/// <summary>Plays the tutorial with the keys, doing what each page says.</summary>
public sealed class TutorialPupil(TestGame game)
{
    private const int SuperJumpPage = 2;

    private readonly TutorialGameManager tutorial = game.Get<TutorialGameManager>();
    private readonly SteeringKeys keys = new(game);

    private Entity Page => tutorial.tutorialPages[tutorial.tutorialPage];
    private PlayerControl Hoblin => tutorial.tutorialPlayers[tutorial.tutorialPage].Get<PlayerControl>();

    public void PlayUntil(Func<bool> done, float seconds = 120)
    {
        // Think only returns false, so it never ends the run; it rides along in the condition to
        // steer while done is still false.
        game.RunUntil(() => done() || Think(), seconds);
        keys.Hold(0);
    }

    private bool Think()
    {
        keys.Hold(tutorial.Exists ? ChooseSide() : 0);
        return false;
    }

    private int ChooseSide()
    {
        var place = Hoblin.Entity.Position;
        if (tutorial.tutorialPage == SuperJumpPage)
        {
            var nearest = Page.FindAllInChildren<JumpButtonControl>().Select(bird => bird.Entity.Position.X)
                .MinBy(x => Math.Abs(x - place.X));
            var isOnBird = Hoblin.rigidbody2DComponent.Constraints == Freeze.All;
            return isOnBird ? 1 : Towards(nearest);
        }

        if (Page.FindInChildren<TutorialGoal>() is { } goal)
        {
            return Towards(goal.Entity.Position.X);
        }

        // With no goal on the page, the hoblin goes for the rival only from more than 1 above: at
        // 3.5 against 2 it attacks, at 2.5 it seeks a bird.
        var rival = tutorial.player2.Get<PlayerControl>();
        var isAbove = place.Y > rival.Entity.Position.Y + 1 && !rival.isInvencible;
        return Towards(isAbove ? rival.Entity.Position.X : Page.FindInChildren<JumpButtonControl>()!.Entity.Position.X);
    }

    private int Towards(float x) => SteeringKeys.Towards(x - Hoblin.Entity.Position.X);
}
