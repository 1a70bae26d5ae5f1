/*
 * Pictures the curtains, the intro, the pause and the endings of a match. Playing gives a start
 * function for a match with the wanted bots, teams, stage and orientation, and helpers such as
 * Announce, Pause, Win and Lose play on from there. The endings are reached through real
 * knock-outs or coin pick-ups, then run long enough for the wanted part of the ending to appear.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;

namespace PimHoblins.Playtest;

/// <summary>What is laid over a match: the curtain before it, the intro, the pause and the ways it ends.</summary>
public sealed class MatchScreenShots : IShotList
{
    /// <summary>
    /// Counted from the end of the match; a shorter time catches an earlier stage, as
    /// "match-banner" does with 1.5 s.
    /// </summary>
    private const float UntilButtonsShow = 9.6f;

    public IEnumerable<Shot> Shots =>
    [
        new("curtain-match", Playing(), game => Announce(game, TestGame.MatchOf(GameMode.Coins))),
        new("curtain-couple", Playing(), game => Announce(game, TestGame.MatchOf(teams: TeamMode.Couple))),
        new("curtain-menu", Playing(), game => Draw(game, TransitionData.transitionDataForMainMenu(), seconds: 0.85f)),
        new("curtain-sliding", Playing(), game =>
            Draw(game, TransitionData.transitionDataBetweenScenes("Menu", true), seconds: 0.35f)),
        new("match-ready", options => TestGame.AtStartOf(TestGame.MatchOf(), options), game => game.RunFor(2.1f)),
        new("match-go", options => TestGame.AtStartOf(TestGame.MatchOf(), options), game => game.RunFor(3)),
        new("match-couple", Playing(teams: TeamMode.Couple), game => game.RunFor(1)),
        new("match-counters", Playing(), ShowPoints),
        new("match-pause", Playing(), Pause),
        new("match-fast-forward", Playing(), game =>
        {
            // The first argument is the one who knocks out the second, so the player is out while
            // other bots are still in play, and the match is then ended early.
            game.KnockOut(game.Bots[0], game.Human);
            game.GameManager.EndGame();
            game.RunFor(1);
        }),
        new("match-banner", Playing(), game => Win(game, seconds: 1.5f)),
        new("podium-four", Playing(), game => Win(game)),
        new("podium-three", Playing(bots: 2), game => Win(game)),
        new("podium-two", Playing(bots: 1, stage: 1), game => Win(game)),
        new("podium-couple", Playing(teams: TeamMode.Couple), game => Win(game)),
        new("podium-coins", options => TestGame.InMatch(GameMode.Coins, options: options), WinCoins),
        new("story-defeat", Playing(stage: 1), Lose),
        .. TestWorld.Assets.HasScene("Level 1 landscape") ? LandscapeShots : [],
    ];

    /// <summary>
    /// Read only if the landscape scene is among the assets, so these shots are left out where it
    /// is missing.
    /// </summary>
    private static IEnumerable<Shot> LandscapeShots =>
    [
        new("curtain-landscape", Playing(landscape: true), game => Announce(game, TestGame.MatchOf())),
        new("match-four-landscape", Playing(bots: 0, humans: 4, landscape: true), game => game.RunFor(1)),
        new("match-pause-landscape", Playing(landscape: true), Pause),
        new("podium-landscape", Playing(landscape: true), game => Win(game)),
        new("story-defeat-landscape", Playing(stage: 1, landscape: true), Lose),
    ];

    /// <summary>
    /// Returns a function instead of a game, so the match is made when the shot starts and each
    /// start gets its own level data. The defaults give one human and three bots;
    /// "match-four-landscape" has four humans instead.
    /// </summary>
    private static Func<TestOptions, TestGame> Playing(
        int bots = 3, TeamMode teams = TeamMode.Individual, int stage = 0, bool landscape = false, int humans = 1) => options =>
    {
        var match = TestGame.MatchOf(bots: bots, humans: humans, teams: teams);
        (match.stage, match.isLandscape) = (stage, landscape);
        return TestGame.InMatch(match, options);
    };

    private static void Announce(TestGame game, LevelData match) =>
        Draw(game, TransitionData.transitionDataForNewMatch(match), seconds: 1.5f);

    /// <summary>
    /// The time picks the moment within the curtain's movement: 0.35 s is still sliding, while 1.5
    /// s leaves time for a match to be announced.
    /// </summary>
    private static void Draw(TestGame game, TransitionData curtain, float seconds)
    {
        game.Get<TransitionManager>().TransitionToScene(curtain);
        game.RunFor(seconds);
    }

    /// <summary>
    /// Swaps the hearts of the running match for the points counters, which need no coins match
    /// this way. The canvas has to hold at least four counters, one for each value.
    /// </summary>
    private static void ShowPoints(TestGame game)
    {
        game.Scene.Get(CounterTemplates.HeartsCanvasName(isLandscape: false)).Destroy();
        var canvas = game.Scene.Instantiate(CounterTemplates.PointsCanvas(isLandscape: false));
        var counters = canvas.FindAllInChildren<CoinsUIManager>();
        foreach (var (index, points) in ((int[])[0, 7, 42, 100]).Index())
        {
            // Sets the colour up before the points; both skip their animation so that the final
            // state shows.
            counters[index].SetupLife(colorID: index + 1, shouldAnimate: false);
            counters[index].PointReceived(points, shouldAnimate: false);
        }

        game.RunFor(1);
    }

    /// <summary>
    /// The first second lets the match get going, the second lets the pause screen open.
    /// </summary>
    private static void Pause(TestGame game)
    {
        game.RunFor(1);
        game.Tap("Pause Button");
        game.RunFor(1);
    }

    private static void Win(TestGame game, float seconds = UntilButtonsShow)
    {
        // Knocks out only those on other teams, so in a couple match the partner is spared and
        // shares the podium.
        game.KnockOut(game.Human, game.Bots.Where(bot => bot.team != game.Human.team));
        game.RunFor(seconds);
    }

    /// <summary>
    /// Picks the same coin again and again until the match declares itself finished, so no winning
    /// score is written here. It needs a mode that coins can decide, as nothing else ends the loop.
    /// </summary>
    private static void WinCoins(TestGame game)
    {
        var coin = game.Get<CoinControl>();
        while (!game.GameManager.gameFinished)
        {
            game.Human.Entity.Get<PickUp>().Pick(coin, delay: 3);
            // Lets the game handle a pick before the condition is read again.
            game.RunFrames(2);
        }

        game.RunFor(UntilButtonsShow);
    }

    /// <summary>
    /// The player stomps one bot before being knocked out by another, so the defeat comes with
    /// something achieved. It needs at least two bots, and the stomp has to come first, while the
    /// player is still in.
    /// </summary>
    private static void Lose(TestGame game)
    {
        game.Stomp(game.Human, game.Bots[1]);
        game.KnockOut(game.Bots[0], game.Human);
        game.RunFor(UntilButtonsShow);
    }
}
