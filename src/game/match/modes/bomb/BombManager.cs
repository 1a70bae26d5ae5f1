/*
 * Runs a battle with number counters in place of hearts. The counters are made first, then
 * assigned to characters, and LoseHeart afterwards writes into them the lives summed from
 * lifesByTeam. In a couple match two characters can hold the same counter, so the number is worked
 * out afresh from both rather than counted down.
 */
namespace PimHoblins.Match;

/// <summary>A battle whose counters show the lives left as numbers.</summary>
public sealed class BombManager : BattleManager
{
    private const int SharedCounters = 2;

    protected override void CreatePointsCounters()
    {
        ReplaceHeartsWithPoints();
        // The bomb group is empty, so this switches off the props of the other modes.
        ModeObjects.ShowOnly(Scene, GameMode.Bomb);
    }

    protected override void SetupPointsCounter()
    {
        HideCounters();
        base.SetupPointsCounter();
        // LoseHeart looks counters up in pointsManagerByTeam, so the starting numbers are written
        // only after the base setup.
        FindIDs(lifesByTeam, (teamID, index) => LoseHeart(teamID, index, shouldAnimate: false));
    }

    /// <summary>Two against two, character 3 shares the counter of 2, and 4 that of 1.</summary>
    protected override PointsManager SetupPointCounter(int playerID, int playerColorID, int pointsCount)
    {
        var shares = levelData.teamMode == TeamMode.Couple && playerID > SharedCounters;
        var counter = CounterObject(shares ? playerID % 2 + 1 : playerID).Get<CoinsUIManager>();
        counter.Entity.Active = true;
        if (levelData.teamMode == TeamMode.Individual || playerID <= SharedCounters)
        {
            // The first two characters set the look of a shared counter; a partner who joins it
            // leaves that alone.
            counter.SetupLife(playerColorID + 1, shouldAnimate: false);
        }

        return counter;
    }

    /// <summary>A counter shows the lives of all who share it.</summary>
    protected override void LoseHeart(int teamID, int index, bool shouldAnimate)
    {
        var counter = pointsManagerByTeam[teamID][index];
        // Zip pairs counters and lives by their index within a team, so both lists must keep the
        // same order. Partners with 3 and 2 lives left show 5.
        var lives = pointsManagerByTeam.SelectMany(team => team.Value.Zip(lifesByTeam[team.Key]))
            .Where(entry => entry.First == counter).Sum(entry => entry.Second);
        ((CoinsUIManager)counter).PointReceived(lives, shouldAnimate);
    }

    protected override void SetupCameraZoom() =>
        ZoomOn(Scene.Get(ModeObjects.RootName).Child($"{GameMode.Flag}/{FlagTemplates.Bird.Name}").Position);
}
