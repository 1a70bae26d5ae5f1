/*
 * PlayMatch gives each human character a seeker and lets them all think whenever the game checks
 * whether the match is over. A thought, at most one per ThinkSeconds, picks the cheapest of the
 * goals that the game mode offers and holds a direction key. With a floor between the character
 * and its goal it heads for the floor's nearest gap, otherwise straight for the goal. A character
 * that stays in one place for too long walks a random way for a moment. Distances take into
 * account that the level wraps around at its edges.
 */
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Playtest;

/// <summary>
/// Plays a human's seat of a portrait level with one idea: whatever it wants, it drops on it. A goal that lies higher is
/// reached by falling out of the bottom of the level and in again at the top.
/// </summary>
public sealed class GoalSeeker(TestGame game, PlayerControl hoblin, int seed)
{
    /// <summary>About as often as a person changes their mind.</summary>
    private const float ThinkSeconds = 0.1f;
    private const float BounceReach = 1;
    private const float StompHeight = 0.75f;
    private const float BossExtraHeight = 1;
    private const float DropCost = 0.6f;
    private const float ProbeStep = 0.25f;
    private const float GapWidth = 0.5f;
    private const float FloorReach = 2;
    private const float StuckSeconds = 2;
    private const float StuckDistance = 1.2f;

    private readonly SteeringKeys keys = new(game, hoblin.humanID - 1);
    /// <summary>
    /// The human's ID is mixed in so that two seekers in one match don't draw the same numbers.
    /// </summary>
    private readonly RandomSource random = new(seed * 7 + hoblin.humanID);
    private readonly List<CoinControl> coins = game.Scene.FindAll<CoinControl>();
    private readonly List<FlagBirdControl> flags = game.Scene.FindAll<FlagBirdControl>();
    private readonly ConquerBirdControl? hen = game.Find<ConquerBirdControl>();
    /// <summary>
    /// Where the character last counted as having moved on, and when; Think measures from here
    /// whether it is stuck.
    /// </summary>
    private (Vector2 Place, double Time) lastProgress;
    private double nextThought;

    private Vector2 Place => hoblin.Entity.Position;

    /// <summary>Plays every human's seat until the match is decided or the time is up; says whether it was decided.</summary>
    public static bool PlayMatch(TestGame game, int seed, float seconds)
    {
        var humans = game.Battle.Characters.Where(character => character.humanID > 0);
        var seekers = humans.Select(human => new GoalSeeker(game, human, seed)).ToList();
        var manager = game.GameManager;
        var finished = game.TryRunUntil(ThinkAndCheck, seconds);
        // Lets go of the keys, which would otherwise stay held after the match.
        seekers.ForEach(seeker => seeker.keys.Hold(0));
        return finished;

        bool ThinkAndCheck()
        {
            seekers.ForEach(seeker => seeker.Think());
            return manager.gameFinished;
        }
    }

    /// <summary>
    /// The shorter way round: in a level 20 wide, 15 to the right becomes 15 - 20 = -5, so 5 to the
    /// left.
    /// </summary>
    private static float Wrapped(float distance, float size) => distance - MathF.Round(distance / size) * size;

    private void Think()
    {
        if (game.Seconds < nextThought || !hoblin.Exists)
        {
            return;
        }

        nextThought = game.Seconds + ThinkSeconds;
        // The cast to a nullable makes an empty list of goals give null, not the point (0, 0),
        // which would be steered for like a real goal.
        var goal = Goals().OrderBy(Cost).Cast<Vector2?>().FirstOrDefault();
        // Staying near the hen is not being stuck, so it renews the progress just as moving does.
        var staysByHen = hen is not null && Vector2.Distance(hen.Entity.Position, Place) < StuckDistance;
        if (staysByHen || Vector2.Distance(lastProgress.Place, Place) > StuckDistance)
        {
            lastProgress = (Place, game.Seconds);
        }

        if (game.Seconds - lastProgress.Time > StuckSeconds)
        {
            keys.Hold(random.Range(0, 2) * 2 - 1);
            // The time lies in the future, at the end of the random walk: no thought cuts the walk
            // short, and StuckSeconds must pass after it before the next one.
            nextThought = lastProgress.Time = game.Seconds + random.Range(0.4f, 1.4f);
        }
        else
        {
            keys.Hold(goal is { } point ? SideFor(point) : 0);
        }
    }

    /// <summary>Each goal is the highest place from which falling still gets it.</summary>
    private IEnumerable<Vector2> Goals()
    {
        var rivals = game.Battle.Characters.Where(other => other.Exists && other.team != hoblin.team && !other.IsDead());
        return game.GameManager.levelData.gameMode switch
        {
            GameMode.Coins => coins.Where(coin => coin.canPickUp).Select(coin => Below(coin.Entity)),
            GameMode.Conquer => [Below(hen!.Entity)],
            GameMode.Flag => flags.Where(flag => flag.isFree).Select(flag => Below(flag.Entity))
                .Concat(rivals.Where(rival => flags.Exists(flag => flag.BelongsTo(rival))).Select(Above)),
            _ => rivals.Select(Above),
        };

        static Vector2 Below(Entity thing) => thing.Position - new Vector2(0, BounceReach);

        static Vector2 Above(PlayerControl rival) =>
            rival.Entity.Position + new Vector2(0, StompHeight + (rival.isBig ? BossExtraHeight : 0));
    }

    private float Across(Vector2 goal) => Wrapped(goal.X - Place.X, Utilities.LevelSizeX);

    /// <summary>
    /// How far to fall. From height 2 to a goal at 5 in a level 12 high it is 2 - 5 + 12 = 9, out
    /// at the bottom and in at the top.
    /// </summary>
    private float Drop(Vector2 goal) => Place.Y - goal.Y + (goal.Y > Place.Y ? Utilities.LevelSizeY : 0);

    /// <summary>
    /// Falling is cheaper than walking: 3 across and 5 down cost 3 + 0.6 * 5 = 6.
    /// </summary>
    private float Cost(Vector2 goal) => Math.Abs(Across(goal)) + DropCost * Drop(goal);

    private int SideFor(Vector2 goal)
    {
        var floor = game.Host.Physics.LineCast(Place, Place - new Vector2(0, FloorReach), Layers.Ground);
        // A floor 0.5 below blocks a goal 4 below, as 0.5 < 4 - 1, but not one 1.2 below, which is
        // within reach from that floor. With no floor within FloorReach nothing is in the way.
        var isInTheWay = floor is { } ground && Place.Y - ground.Point.Y < Drop(goal) - BounceReach;
        return isInTheWay ? SideOfGap(floor!.Value.Point.Y, Math.Sign(Across(goal))) : SteeringKeys.Towards(Across(goal));
    }

    /// <summary>The side on which the floor at that height ends first; of two ends equally near, the preferred one.</summary>
    private int SideOfGap(float height, int preferred)
    {
        // A direction already held wins over the preferred one, so the choice between equally near
        // gaps doesn't flip from thought to thought. With neither, it is right.
        var first = hoblin.ButtonPressed != 0 ? hoblin.ButtonPressed : preferred < 0 ? -1 : 1;
        // Half the level's width is enough, since anything farther is nearer on the other side.
        for (var distance = ProbeStep; distance < Utilities.LevelSizeX / 2; distance += ProbeStep)
        {
            foreach (var side in new[] { first, -first })
            {
                // Two open points, GapWidth apart, are needed, so that a narrower crack is not
                // taken for a way down.
                if (IsOpen(side * distance) && IsOpen(side * (distance + GapWidth)))
                {
                    return side;
                }
            }
        }

        return first;

        bool IsOpen(float offset)
        {
            var x = Wrapped(Place.X + offset, Utilities.LevelSizeX);
            // Probes just under the floor's surface, where a point inside the floor hits its
            // collider.
            return game.Host.Physics.ColliderAt(new Vector2(x, height - 0.1f), Layers.Ground) is null;
        }
    }
}
