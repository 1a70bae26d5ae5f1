namespace PimHoblins.Engine;

/// <summary>A named thing in the scene: a place in the tree, and the components that give it looks and behaviour.</summary>
public sealed partial class Entity
{
    public const string DefaultLayer = "Default";

    private readonly List<Component> components = [];

    internal Entity(GameHost host, string name, Entity? parent)
    {
        Host = host;
        Name = name;
        Join(parent);
    }

    public GameHost Host { get; }
    public Scene Scene => Host.Scene;
    public AssetLibrary Assets => Host.Assets;
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>Decides what this entity's colliders meet and which casts find them.</summary>
    public string Layer { get; set; } = DefaultLayer;

    /// <summary>A persistent entity without a parent outlives scene loads.</summary>
    public bool Persistent { get; set; }

    public Entity? Parent { get; private set; }
    public IReadOnlyList<Entity> Children => ChildList;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The place among its siblings; on a canvas, later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            }
        }
    }

    internal List<Entity> ChildList { get; } = [];

    private List<Entity> Siblings => Parent?.ChildList ?? Scene.RootList;

    public Entity AddChild(string name, Vector2 localPosition = default)
    {
        var child = new Entity(Host, name, this) { LocalPosition = localPosition };
        Release(child);
        return child;
    }

    public Entity AddChild(Template template) => Scene.Instantiate(template, parent: this);

    /// <summary>The descendant at a path such as "Renderer/Ears", active or not.</summary>
    public Entity? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in ChildList)
        {
            if (name.SequenceEqual(child.Name))
            {
                return slash < 0 ? child : child.FindChild(path[(slash + 1)..]);
            }
        }

        return null;
    }

    /// <inheritdoc cref="FindChild"/>
    public Entity Child(string path) =>
        FindChild(path) ?? throw new InvalidOperationException($"\"{this}\" has no child \"{path}\".");

    /// <summary>Parents first, active or not.</summary>
    public IEnumerable<Entity> SelfAndDescendants() => ChildList.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>Moves the entity in the tree. It stays where it is in the world, unless it is to keep its local values.</summary>
    public void SetParent(Entity? parent, bool keepLocal = false)
    {
        if (!Exists)
        {
            return;
        }

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Siblings.Remove(this);
        Join(parent);
        MarkMoved();
        if (!keepLocal)
        {
            (Position, Rotation, Scale) = (position, rotation, scale);
        }

        RefreshActivity(this);
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Entity = this;
        components.Add(component);
        component.Create();
        component.RefreshRunning();
        return component;
    }

    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"\"{this}\" has no {typeof(T).Name}.");

    /// <summary>On this entity, or else on the nearest ancestor that has one.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>On this entity, or else on its first descendant that has one, active or not.</summary>
    public T? FindInChildren<T>() where T : class
    {
        var found = Find<T>();
        for (var i = 0; found is null && i < ChildList.Count; i++)
        {
            found = ChildList[i].FindInChildren<T>();
        }

        return found;
    }

    /// <summary>On this entity and all its descendants, active or not.</summary>
    public List<T> FindAllInChildren<T>() where T : class =>
        [.. SelfAndDescendants().SelectMany(entity => entity.components.OfType<T>())];

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component) => components.Remove(component);

    private void Join(Entity? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        if (parent is { Exists: false })
        {
            Destroy();
        }
    }
}
