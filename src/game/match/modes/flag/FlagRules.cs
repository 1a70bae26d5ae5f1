using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>A flag bird scores for as long as it is held, and a stomp takes it from its holder.</summary>
public sealed class FlagRules : PointsRules
{
    private const float LastPointTimeScale = 0.5f;
    private const float LastPointSeconds = 0.2f;

    private readonly Template flagColliderPrefab = ModeTemplates.Catcher<FlagCatcher>();

    /// <summary>In the same order on every client.</summary>
    public List<FlagBirdControl> flags { get; private set; } = [];

    /// <summary>The level's first bird, which online is the last to be spawned.</summary>
    public override Vector2 ZoomTarget =>
        Scene.FindAll<FlagBirdControl>().MaxBy(bird => bird.View.Id)?.Entity.Position ?? Vector2.Zero;

    protected override int Target => ModePoints.Flag;

    public override void Equip(Entity player) => player.AddChild(flagColliderPrefab);

    /// <summary>Online, this has to wait until the room's birds have arrived.</summary>
    public void CollectFlags() => flags = [.. Scene.FindAll<FlagBirdControl>().OrderBy(bird => bird.View.Id)];

    public List<FlagBirdControl> FlagsOf(PlayerControl character) => flags.FindAll(bird => bird.BelongsTo(character));

    public void DropFlagsOf(PlayerControl leaver)
    {
        foreach (var bird in FlagsOf(leaver))
        {
            bird.Entity.Position = Utilities.WithinLevel(bird.Entity.Position);
            bird.Drop();
        }
    }

    /// <summary>The stomper takes the victim's first bird, and the others fly off.</summary>
    public override bool Killed(int killerID, int stompedID)
    {
        if (Character(killerID) is not { } stomper || Character(stompedID) is not { } victim)
        {
            return false;
        }

        foreach (var (flagID, bird) in FlagsOf(victim).Index())
        {
            if (flagID == 0)
            {
                bird.StealFor(stomper);
            }
            else if (!bird.AwaitsHoldersDeath)
            {
                bird.SetFree(stomper, flagID);
            }
        }

        return false;
    }

    protected override void SetUpObjects(Entity group)
    {
        if (Match.levelData.isOnline)
        {
            ShareWithRoom<FlagBirdControl>(group, (twin, original) => twin.FillOnlineData(original));
        }
        else
        {
            CollectFlags();
        }
    }

    protected override void Win(int team)
    {
        base.Win(team);
        Match.LastStomp(LastPointTimeScale, LastPointSeconds);
        foreach (var bird in Match.Characters.Where(character => character.team == team).SelectMany(FlagsOf))
        {
            bird.LastPointOfTheGame();
        }
    }

    private PlayerControl? Character(int characterID) => Match.Characters.FirstOrDefault(one => one.characterID == characterID);
}
