/*
 * Keeps the lives of each team's characters and decides from them when a match is over. Killed is
 * the way in: it counts the stomp, compares the teams still alive, and on a decision slows time,
 * stores the result and finishes the game. EndGameWithBotsNow leads to a decision too, by cutting
 * the field to two characters and staging a stomp between them.
 */
using PimHoblins.Player;

namespace PimHoblins.Match;

// Stomps, lives and who has won.
public partial class BattleManager
{
    private const float LastStompTimeScale = 0.9f;
    private const float LastStompSeconds = 1;
    private const float StagedStompHeight = 2.5f;

    /// <summary>
    /// Stays true once set, so that the button to speed up the victory is asked for only once.
    /// </summary>
    private bool onlyBotsPlaying;

    /// <summary>
    /// A team lives as long as one member has a life left. The query is lazy, so each use counts
    /// afresh from lifesByTeam.
    /// </summary>
    private IEnumerable<int> TeamsAlive =>
        lifesByTeam.Where(team => team.Value.Exists(lives => lives > 0)).Select(team => team.Key);

    /// <summary>Counts a stomp between two characters, named by their ids, and answers whether it ended the match.</summary>
    public virtual bool Killed(int killerID, int stompedID, bool canTakeLooserLife)
    {
        var (defeatedTeams, aliveTeam, humansOut) = (0, 0, 0);
        if (canTakeLooserLife)
        {
            // The stomp has to be counted first, because the numbers below are read from the lives
            // it changes.
            CountStomp(killerID, stompedID);
            defeatedTeams = lifesByTeam.Count - TeamsAlive.Count();
            aliveTeam = TeamsAlive.LastOrDefault();
            humansOut = Characters.Count(character => !IsBot(character) && LivesOf(character) <= 0);
        }

        // A story stage ends as soon as all humans are out, even if several teams of bots are
        // alive. Otherwise all teams but one must be defeated: of 4 teams, 2 defeated play on and
        // 3 end the match.
        var storyLost = levelData.stage != 0 && humansOut >= levelData.humanPlayers;
        if (defeatedTeams < lifesByTeam.Count - 1 && !storyLost)
        {
            VerifyIfOnlyBotsIsInTheGame(humansOut);
            return false;
        }

        LastStomp(LastStompTimeScale, LastStompSeconds);
        FillVictoryData(aliveTeam);
        gameManager.FinishGame();
        return true;
    }

    /// <summary>
    /// An id that no character has gives false.
    /// </summary>
    public virtual bool CanReturnToGame(int charachterID) =>
        Characters.Any(character => character.characterID == charachterID && LivesOf(character) > 0);

    /// <summary>The local player of an online match is out for good.</summary>
    public virtual void PlayerDefeatedAndCantGoBack() { }

    /// <summary>
    /// The character must be in its team's list: for one that is not, the index is -1 and the
    /// lookup throws.
    /// </summary>
    public int LivesOf(PlayerControl character) => lifesByTeam[character.team][PlaceInTeam(character)];

    public bool ThereIsTwoOrMoreTeamsInTheGame()
    {
        var alive = TeamsAlive.Count();
        Log.Debug($"{lifesByTeam.Count - alive} {lifesByTeam.Count}");
        return alive >= 2;
    }

    public PointsManager CharactersPointsManager(int teamID) => pointsManagerByTeam[teamID][0];

    /// <summary>Ends the match at once: of those still in it, one drawn at random stomps another.</summary>
    public void EndGameWithBotsNow()
    {
        List<PlayerControl> survivors = [.. Characters.Where(character => LivesOf(character) > 0)];
        foreach (var survivor in survivors)
        {
            // One life each, so that a single stomp is enough to put the victim out.
            DrainLives(survivor, keep: 1);
            survivor.Entity.Active = true;
        }

        if (survivors.Count < 2)
        {
            return;
        }

        Scene.FindTagged(GameRestarter.Tag).ForEach(timer => timer.Destroy());
        Utilities.ShuffleList(survivors);
        // Of 5 shuffled survivors the first two stay, and the other three lose their last life and
        // are hidden. Draining does not check for a winner; Killed does.
        foreach (var other in survivors.Skip(2))
        {
            DrainLives(other, keep: 0);
            other.Entity.Active = false;
        }

        var (stomper, victim) = (survivors[0], survivors[1]);
        HoldStill(stomper.Entity);
        HoldStill(victim.Entity);
        victim.Entity.Position = stomper.Entity.Position - new Vector2(0, StagedStompHeight);
        victim.StartDied(stomper.Entity);
        stomper.StartedKilling(victim.Entity, true);
    }

    /// <summary>
    /// The cast throws for any other kind of points manager, so a mode that uses one has to
    /// override this.
    /// </summary>
    protected virtual void LoseHeart(int teamID, int index, bool shouldAnimate) =>
        ((HeartManager)pointsManagerByTeam[teamID][index]).LoseHeart(shouldAnimate);

    /// <summary>Quietly takes a character's lives until only so many are left.</summary>
    protected void DrainLives(PlayerControl character, int keep)
    {
        // From 3 lives with 1 to keep, two are taken one by one, so the hearts shown follow the
        // count. A character at or below the limit is left alone.
        while (LivesOf(character) > keep)
        {
            TakeLife(character, shouldAnimate: false);
        }
    }

    /// <summary>Slows the game down for so many of its own seconds.</summary>
    protected internal void LastStomp(float timeScale, float secondsToWait) =>
        StartRoutine(DesacelerateTime(timeScale, secondsToWait));

    /// <summary>The first result of a match stays.</summary>
    protected internal void FillVictoryData(int victoryTeamIndex) => victoryData ??= new VictoryData
    {
        victoriousTeam = victoryTeamIndex,
        victoriousPlayers = [.. Characters.Where(character => character.team == victoryTeamIndex)],
        defeatedPlayers = [.. Characters.Where(character => character.team != victoryTeamIndex)],
    };

    /// <summary>
    /// With no feet, collider or leftover speed, the staged pair is not pushed about by a collision
    /// before the stomp.
    /// </summary>
    private static void HoldStill(Entity character)
    {
        character.Child("Feet").Active = false;
        character.Get<CircleCollider>().Enabled = false;
        var body = character.Get<Body>();
        (body.Velocity, body.AngularVelocity) = (Vector2.Zero, 0);
    }

    /// <summary>
    /// This index is also used for lifesByTeam and pointsManagerByTeam, so the three lists of a
    /// team must keep the same order and length.
    /// </summary>
    private int PlaceInTeam(PlayerControl character) => playersControlByTeam[character.team].IndexOf(character);

    private void CountStomp(int killerID, int stompedID)
    {
        // The two ids are matched separately: a killer's id that belongs to no character still
        // costs the stomped one a life, and nobody gets the kill.
        foreach (var character in Characters)
        {
            if (character.characterID == stompedID)
            {
                Log.Debug($"{character.team} has lifes: {LivesOf(character)}");
                TakeLife(character, shouldAnimate: true);
            }

            if (character.characterID == killerID)
            {
                character.kills++;
            }
        }
    }

    /// <summary>
    /// The count has no floor at zero, so a character is out at zero or below, as the checks on
    /// lives expect.
    /// </summary>
    private void TakeLife(PlayerControl character, bool shouldAnimate)
    {
        var index = PlaceInTeam(character);
        lifesByTeam[character.team][index]--;
        LoseHeart(character.team, index, shouldAnimate);
    }

    /// <summary>
    /// Reached only while the match goes on. In a story stage it has already ended once the humans
    /// are out, so the button appears only outside the story.
    /// </summary>
    private void VerifyIfOnlyBotsIsInTheGame(int humansOut)
    {
        if (!onlyBotsPlaying && humansOut >= levelData.humanPlayers)
        {
            onlyBotsPlaying = true;
            Scene.Get<ButtonsController>().ShowAccelerateVictoryButton();
        }
    }

    /// <summary>
    /// At a scale of 0.9, one game second lasts about 1.11 real seconds. Afterwards the match's own
    /// gameTimeScale returns, not the scale found at the start, so overlapping calls cannot leave
    /// the game slow.
    /// </summary>
    private IEnumerator<Wait> DesacelerateTime(float timeScale, float seconds)
    {
        Clock.TimeScale = timeScale;
        yield return Wait.Seconds(seconds);
        Clock.TimeScale = gameTimeScale;
    }
}
