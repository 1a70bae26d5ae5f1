using PimHoblins.Online;

namespace PimHoblins.Match;

/// <summary>The identified objects of the current level.</summary>
public sealed class UniqueIds : Component
{
    public List<Entity> allSceneComponents = [];

    public static UniqueIds instance => GameHost.Current.Get<UniqueIds>();

    /// <summary>The first listed object that carries the id itself, not on a child. The id 0 names nothing, even where one is unset.</summary>
    public Entity? GetSceneComponent(int uniqueId) => uniqueId == 0 ? null :
        allSceneComponents.Find(entity => entity.Exists && entity.Find<UniqueIdentificator>()?.GetUniqueID() == uniqueId);

    /// <summary>Every component of the scene that reports the id, listed or not, hidden or not. The id 0 names nothing.</summary>
    public static List<Component> AllWith(Scene scene, int uniqueId) => uniqueId == 0 ? [] :
    [
        .. scene.Roots.SelectMany(root => root.FindAllInChildren<Component>())
            .Where(component => (component as UniqueIdentificator)?.GetUniqueID() == uniqueId),
    ];

    /// <summary>Numbers the listed platforms, boxes and birds from 1, for authoring a level.</summary>
    public void SetUniqueIdentifiers()
    {
        foreach (var (index, entity) in allSceneComponents.Index())
        {
            entity.FindInChildren<MovingPlatformer>()?.uniqueID = index + 1;
            entity.FindAllInChildren<BreakablePlatform>().Find(box => box.Entity.IsActiveInScene)?.uniqueID = index + 1;
            entity.FindInChildren<JumpButtonControl>()?.uniqueID = index + 1;
        }
    }

    protected override void OnCreate() => Host.Add(this);

    protected override void Start()
    {
        if (Host.Find<GameManager>() is { levelData.isOnline: true })
        {
            Entity.Add<PingMeter>();
        }
    }
}
