/*
 * Stages one picture for each of several game modes, and two of the debug menu. Playing returns a
 * function, so the match is made only when its shot is staged; the play step then brings about
 * what the mode has to show.
 */
using PimHoblins.Match;

namespace PimHoblins.Playtest;

/// <summary>Each mode in play, and the menu that starts any of them.</summary>
public sealed class ModeShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("mode-coins", Playing(GameMode.Coins), game => game.RunFor(8)),
        new("mode-flag", Playing(GameMode.Flag), game =>
        {
            // Takes the first two flags for the human directly, so the picture doesn't depend on
            // how the match goes. The slice needs at least two flags.
            game.Get<FlagRules>().flags[..2].ForEach(bird => bird.StealFor(game.Human));
            game.RunFor(4);
        }),
        new("mode-conquer", Playing(GameMode.Conquer), game =>
        {
            game.RunFor(1);
            // Sets the human half a unit beside the bird, once a second of play has passed.
            game.Human.Entity.Position = game.Get<ConquerBirdControl>().Entity.Position + new Vector2(0.5f, 0);
            game.RunFor(1);
        }),
        new("mode-boss", options => TestGame.InMatch(WithBoss(), options), game => game.RunFor(0.5f)),
        new("mode-bomb", Playing(GameMode.Bomb), game =>
        {
            game.Stomp(game.Human, game.Bots[0]);
            game.RunFor(1);
        }),
        new("debug-menu", OpenMenu, game => game.RunFor(0.5f)),
        new("debug-menu-locked", OpenMenu, game =>
        {
            // The taps run in order, and "team" is tapped twice on purpose: each tap acts on what
            // the one before left.
            Array.ForEach(["team", "team", "Horizontal Level", "2 Flag Mode"], game.Tap);
            game.RunFor(0.5f);
        }),
    ];

    private static TestGame OpenMenu(TestOptions options) =>
        TestGame.Start(SceneNames.DebugMenu, options with { Offline = true });

    private static Func<TestOptions, TestGame> Playing(GameMode mode) => options => TestGame.InMatch(mode, options: options);

    /// <summary>The boss is the human's, in a team, so that it wears both signs.</summary>
    private static LevelData WithBoss()
    {
        // The order of places and the boss flags belong together: place 1 comes first and the flag
        // is at index 1. Change one only along with the other.
        var match = TestGame.MatchOf(GameMode.Boss, teams: TeamMode.Couple);
        (match.initialPositions, match.boss) = ([1, 0, 2, 3], [false, true, false, false]);
        return match;
    }
}
