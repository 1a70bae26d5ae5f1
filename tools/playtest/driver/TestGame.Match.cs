using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Playtest;

public sealed partial class TestGame
{
    /// <summary>A little longer than the "ready, go" of an offline match.</summary>
    public const float IntroSeconds = 3.3f;

    public GameManager GameManager => Host.Get<GameManager>();

    /// <summary>The controller of the running match.</summary>
    public BattleManager Battle => GameManager.battleManager;

    /// <summary>The first human's character.</summary>
    public PlayerControl Human => Battle.Characters.First(character => character.humanID == 1);

    public List<PlayerControl> Bots => [.. Battle.Characters.Where(character => character.humanID == 0)];

    /// <summary>An offline match against the calmest bots, just after its intro.</summary>
    public static TestGame InMatch(GameMode mode = GameMode.Battle, int bots = 3, int humans = 1, TestOptions? options = null) =>
        InMatch(MatchOf(mode, bots, humans), options);

    /// <summary>That offline match, just after its intro.</summary>
    public static TestGame InMatch(LevelData match, TestOptions? options = null)
    {
        var game = AtStartOf(match, options);
        game.RunFor(IntroSeconds);
        return game;
    }

    /// <summary>That offline match in its first frame, with the intro still to come.</summary>
    public static TestGame AtStartOf(LevelData match, TestOptions? options = null)
    {
        var offline = (options ?? new TestOptions()) with { Offline = true };
        return new TestWorld().Add(offline, ownsWorld: true, host => FirstScene.Open(host, DevPreload.For(match)));
    }

    /// <summary>The description of a match on level 1 against the calmest bots, to be changed as needed.</summary>
    public static LevelData MatchOf(
        GameMode mode = GameMode.Battle, int bots = 3, int humans = 1, TeamMode teams = TeamMode.Individual) =>
        new()
        {
            world = 1,
            gameMode = mode,
            teamMode = teams,
            humanPlayers = humans,
            botsCount = bots,
            difficulty = new int[Utilities.MaxPlayersPerMatch],
            boss = new bool[Utilities.MaxPlayersPerMatch],
        };

    /// <summary>Puts one character under the other's boot, as the stomp sensor would.</summary>
    public void Stomp(PlayerControl stomper, PlayerControl victim)
    {
        host.MakeCurrent();
        victim.StartDied(stomper.Entity.Child("Feet"));
        stomper.StartedKilling(victim.Entity, true);
    }

    /// <summary>Reports stomps until the victims have no lives left, the last of each for real.</summary>
    public void KnockOut(PlayerControl stomper, params IEnumerable<PlayerControl> victims)
    {
        foreach (var victim in victims)
        {
            while (Battle.LivesOf(victim) > 1)
            {
                GameManager.Killed(stomper.characterID, victim.characterID, true);
            }

            Stomp(stomper, victim);
        }
    }
}
