using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Tests;

/// <summary>Matches between people who touch no key, so that only what a test does happens.</summary>
internal static class QuietMatch
{
    private static readonly Vector2 FarAway = new(0, 40);

    /// <summary>Everyone is held still, far from the level's coins and birds.</summary>
    public static TestGame Start(GameMode mode, TeamMode teams = TeamMode.Individual, int people = 4)
    {
        var match = TestGame.MatchOf(mode, bots: 0, humans: people, teams);
        (match.initialPositions, match.team) = ([0, 1, 2, 3], teams == TeamMode.Couple ? [0, 1, 1, 0] : null);
        var game = TestGame.AtStartOf(match);
        foreach (var character in game.Battle.Characters)
        {
            character.Enabled = false;
            character.rigidbody2DComponent.Constraints = Freeze.All;
            character.Entity.Position = FarAway + new Vector2(2 * character.characterID, 0);
        }

        game.Scene.Get("Teleports").Active = false;
        game.RunFor(TestGame.IntroSeconds);
        return game;
    }

    extension(TestGame game)
    {
        public PointsRules Rules => game.Get<PointsRules>();

        public PlayerControl Person(int number) => game.Battle.Characters.First(character => character.humanID == number);

        public string Counter(int number) => game.Scene.Get($"Life{number}").Child("points").Get<Label>().Text;

        /// <summary>Puts the character on the thing, and leaves it there.</summary>
        public void Touch(PlayerControl character, Component thing)
        {
            character.Entity.Position = thing.Entity.Position;
            game.RunFrames(1);
        }
    }
}
