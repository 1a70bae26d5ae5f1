/*
 * Swaps in a boss at the spawn points that the level marks, and otherwise plays as a battle.
 * PlayerInstance collects the bosses it makes, and the skin and camera steps use that list, so
 * they must come after the characters are made.
 */
using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>A battle under a grey sky, in which some of the spawn points hold a boss.</summary>
public sealed class BossManager : BattleManager
{
    private static readonly Color Gloom = new(0.55f, 0.55f, 0.55f);

    /// <summary>One boss for each spawn point.</summary>
    public List<Template> bossesPrefab = [.. Enumerable.Range(0, Utilities.MaxPlayersPerMatch).Select(BossTemplates.ForPosition)];

    private readonly List<Entity> bosses = [];

    protected override Entity PlayerInstance(int positionIndex, Vector2 initialPosition)
    {
        // A missing list, or one too short for this position, counts as no boss.
        if (levelData.boss?.ElementAtOrDefault(positionIndex) != true)
        {
            return base.PlayerInstance(positionIndex, initialPosition);
        }

        bosses.Add(Scene.Instantiate(bossesPrefab[positionIndex], initialPosition));
        return bosses[^1];
    }

    protected override void SetupBGColor() => gameManager.SetupBGColor(Gloom);

    protected override void SetupSkins()
    {
        // The base dresses the characters first, since FitCostume rescales and recolours a costume
        // that is already on.
        base.SetupSkins();
        bosses.ForEach(boss => BossLooks.FitCostume(boss.Get<PlayerControl>()));
    }

    protected override void SetupCameraZoom()
    {
        // Random.Pick needs something to pick from, so a level without bosses keeps the ordinary
        // zoom.
        if (bosses.Count == 0)
        {
            base.SetupCameraZoom();
        }
        else
        {
            ZoomOn(Random.Pick(bosses).Position);
        }
    }
}
