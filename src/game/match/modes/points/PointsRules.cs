using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>
/// The rules of a race for points. They sit beside the match's controller, which hands them its steps, so that a mode is the
/// same offline and online.
/// </summary>
public abstract class PointsRules : RoomComponent, IScoreboard
{
    private readonly Dictionary<int, int> points = [];

    /// <summary>Each team's total, from the moment it has a counter.</summary>
    public IReadOnlyDictionary<int, int> playersPoints => points;

    public BattleManager Match => field ??= Entity.Get<BattleManager>();

    /// <summary>What the match opens on.</summary>
    public abstract Vector2 ZoomTarget { get; }

    protected abstract int Target { get; }

    protected virtual int MostPointsPerMessage => Target;

    /// <summary>Puts numbers in place of the hearts, and brings out the mode's objects.</summary>
    public void SetUpLevel()
    {
        Match.ReplaceHeartsWithPoints();
        SetUpObjects(ModeObjects.ShowOnly(Scene, Match.levelData.gameMode));
    }

    /// <summary>Gives a character what it scores with.</summary>
    public abstract void Equip(Entity player);

    /// <summary>Enters every character's counter in the controller's table.</summary>
    public void SetupPointsCounter(OrderedDictionary<int, List<PointsManager>> pointsManagerByTeam)
    {
        Match.HideCounters();
        foreach (var character in Match.Characters)
        {
            pointsManagerByTeam[character.team].Add(SetupPointCounter(character.team, character.colorID));
        }
    }

    /// <summary>A stomp takes no life and never ends the match, so the answer is always no.</summary>
    public virtual bool Killed(int killerID, int stompedID) => false;

    public virtual bool PointReceived(PlayerControl playerControl, out int total)
    {
        var team = playerControl.team;

        // Online, characters are about before the counters are.
        if (!points.TryGetValue(team, out total))
        {
            return false;
        }

        points[team] = ++total;
        if (GameManager.instance.gameFinished)
        {
            return false;
        }

        playerControl.kills++;
        CounterOf(team).PointReceived(total, shouldAnimate: true);
        if (total < Target)
        {
            return false;
        }

        Win(team);
        return true;
    }

    public bool CatchUp(PlayerControl playerControl, int onlinePoints)
    {
        var goal = Math.Min(onlinePoints, Target);
        var won = false;
        for (int added = 0, total = 0; total < goal && added < MostPointsPerMessage; added++)
        {
            won = PointReceived(playerControl, out total);
        }

        return won;
    }

    /// <summary>Credits every character with all the points of its team.</summary>
    public void FillPlayerPoints()
    {
        foreach (var character in Match.Characters)
        {
            character.kills = points[character.team];
        }
    }

    /// <param name="group">The level's objects for this mode.</param>
    protected abstract void SetUpObjects(Entity group);

    protected virtual void Win(int team)
    {
        CounterOf(team).LastPoint(Target);
        Match.FillVictoryData(team);
        GameManager.instance.BGKillEffect(true, Match.Characters.First(character => character.team == team).mainPlayerColor);
        GameManager.instance.FinishGame();
    }

    /// <summary>Online, each object exists once in the room: the master spawns a twin, and all drop their own.</summary>
    protected void ShareWithRoom<T>(Entity group, Action<T, T> fillTwinFromOriginal) where T : Component
    {
        foreach (var original in Enumerable.Reverse(group.FindAllInChildren<T>()))
        {
            var entity = original.Entity;
            if (Room.IsMaster)
            {
                fillTwinFromOriginal(Room.SpawnForRoom(entity.Name, entity.Position, entity.Rotation).Get<T>(), original);
            }

            entity.Active = false;
            entity.Destroy();
        }
    }

    /// <summary>A team has one counter, in the colour of its first character.</summary>
    private CoinsUIManager SetupPointCounter(int teamID, int playerColorID)
    {
        var counter = Match.CounterObject(teamID + 1).Get<CoinsUIManager>();
        if (points.TryAdd(teamID, 0))
        {
            counter.SetupLife(playerColorID + 1, shouldAnimate: false);
            counter.Entity.Active = true;
        }

        return counter;
    }

    private CoinsUIManager CounterOf(int team) => (CoinsUIManager)Match.CharactersPointsManager(team);
}
