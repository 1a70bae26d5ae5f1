/*
 * Stages six moments of the tutorial, each from a new offline start. The first two only let time
 * pass; the others have a TutorialPupil play up to a given page and count.
 */
using PimHoblins.Match;

namespace PimHoblins.Playtest;

/// <summary>The tutorial, from its greeting to its last tick.</summary>
public sealed class TutorialShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("tutorial-greeting", Open, game => game.RunFor(2.3f)),
        new("tutorial-steer", Open, game => game.RunFor(7.5f)),
        new("tutorial-jump", Open, game => PlayTo(game, page: 1, count: 0, thenSeconds: 0.4f)),
        new("tutorial-super-jump", Open, game => PlayTo(game, page: 2, count: 1, thenSeconds: 1.5f)),
        new("tutorial-stomp", Open, game => PlayTo(game, page: 3, count: 2, thenSeconds: 0.25f)),
        new("tutorial-done", Open, game => PlayTo(game, page: 3, count: 3, thenSeconds: 2)),
    ];

    private static TestGame Open(TestOptions options) => TestGame.Start(SceneNames.Tutorial, options with { Offline = true });

    private static void PlayTo(TestGame game, int page, int count, float thenSeconds)
    {
        var tutorial = game.Get<TutorialGameManager>();
        // Page and count must both match exactly, as the count alone recurs on other pages. The
        // seconds that follow then choose the moment within the move, such as 0.25 after the
        // second stomp.
        new TutorialPupil(game).PlayUntil(() => tutorial.tutorialPage == page && tutorial.currentCount == count);
        game.RunFor(thenSeconds);
    }
}
