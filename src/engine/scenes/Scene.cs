namespace PimHoblins.Engine;

/// <summary>The entities of the running game, and the change from one named scene to the next.</summary>
public sealed class Scene
{
    private readonly List<Entity> destroyed = [];
    private string? requested;

    /// <summary>While a scene is built: the entities made as its roots, wherever they have been moved since.</summary>
    private List<Entity>? unreleased;

    internal Scene(GameHost host) => Host = host;

    /// <summary>Raised with the scene's name after its entities were created and enabled, before any of them starts.</summary>
    public event Action<string>? Loaded;

    public GameHost Host { get; }
    public AssetLibrary Assets => Host.Assets;
    public string Name { get; private set; } = "";

    /// <summary>A load has been asked for; it happens at the start of the next frame.</summary>
    public bool IsLoading => requested is not null;

    public IReadOnlyList<Entity> Roots => RootList;

    internal List<Entity> RootList { get; } = [];

    /// <summary>At the start of the next frame, replaces all but the persistent entities by the named scene's.</summary>
    public void Load(string name)
    {
        if (!Assets.HasScene(name))
        {
            throw new ContentException($"There is no scene named \"{name}\".");
        }

        requested = name;
    }

    /// <summary>A new, empty entity without a parent.</summary>
    public Entity Create(string name, Vector2 position = default)
    {
        var entity = new Entity(Host, name, null) { LocalPosition = position };
        Release(entity);
        return entity;
    }

    /// <summary>
    /// Builds a template. Its own position, rotation and scale count from <paramref name="parent"/>;
    /// <paramref name="position"/>, in the world, replaces the first.
    /// </summary>
    public Entity Instantiate(Template template, Vector2? position = null, Entity? parent = null)
    {
        var entity = new Entity(Host, template.Name, parent);
        template.Build(entity);
        if (position is { } place)
        {
            entity.Position = place;
        }

        Release(entity);
        return entity;
    }

    /// <summary>The first active entity of that name.</summary>
    public Entity? Find(string name) => Search(RootList, name, static (entity, name) => entity.Name == name ? entity : null);

    /// <summary>The first such component on an active entity.</summary>
    public T? Find<T>() where T : class => Search(RootList, 0, static (entity, _) => entity.Find<T>());

    public Entity Get(string name) => Find(name) ?? throw new InvalidOperationException($"Scene \"{Name}\" has no \"{name}\".");

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"Scene \"{Name}\" has no {typeof(T).Name}.");

    public List<T> FindAll<T>() where T : class => [.. ActiveEntities().SelectMany(entity => entity.Components.OfType<T>())];

    public List<Entity> FindTagged(string tag) => [.. ActiveEntities().Where(entity => entity.Tag == tag)];

    internal void MarkDestroyed(Entity entity) => destroyed.Add(entity);

    internal void RemoveDestroyed()
    {
        // By index, since a dying entity may destroy others.
        for (var i = 0; i < destroyed.Count; i++)
        {
            destroyed[i].DestroyNow();
        }

        destroyed.Clear();
    }

    internal void LoadRequested()
    {
        if (requested is not { } name)
        {
            return;
        }

        requested = null;
        var template = Assets.Scene(name);
        Unload();
        Name = name;
        Host.Log.Debug($"Scene: {name}");
        Host.Screen.AdoptWindowShape();
        Host.Screen.IsLandscape = template.IsLandscape;
        Host.Clock.BeginScene();
        Build(template);
        foreach (var handler in Delegate.EnumerateInvocationList(Loaded))
        {
            Host.Guard(name, handler);
        }
    }

    private static TFound? Search<TState, TFound>(List<Entity> entities, TState state, Func<Entity, TState, TFound?> test)
        where TFound : class
    {
        foreach (var entity in entities)
        {
            if (entity.Active && (test(entity, state) ?? Search(entity.ChildList, state, test)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private IEnumerable<Entity> ActiveEntities() =>
        RootList.SelectMany(root => root.SelfAndDescendants()).Where(entity => entity.IsActiveInScene);

    private void Unload()
    {
        while (RootList.Find(root => !root.Persistent) is { } root)
        {
            root.DestroyNow();
        }

        RemoveDestroyed();
        Host.Tweens.KillOwnerless();
    }

    private void Build(SceneTemplate template)
    {
        var made = unreleased = [];
        try
        {
            template.Build(this);
        }
        finally
        {
            unreleased = null;
        }

        Entity.Release([.. RootList.Union(made)]);
    }

    private void Release(Entity entity)
    {
        if (unreleased is not null && entity.Parent is null)
        {
            unreleased.Add(entity);
        }
        else
        {
            Entity.Release(entity);
        }
    }
}
