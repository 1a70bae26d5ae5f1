namespace PimHoblins;

/// <summary>The physics layers, and which of them notice each other.</summary>
public static class Layers
{
    public const string Default = Entity.DefaultLayer;
    public const string Ground = "Ground";
    public const string Character = "Character";
    public const string BossBody = "BossBody";

    /// <summary>Heads, which can be stomped.</summary>
    public const string KillDeath = "KillDeath";

    public const string Feet = "Feet";
    public const string JumpBird = "JumpBird";
    public const string BirdSensor = "BirdSensor";
    public const string Pickable = "Pickable";

    /// <summary>The triggers with which a character catches flags and conquers spots.</summary>
    public const string Catcher = "Catcher";

    /// <summary>The teleporters around the level.</summary>
    public const string Edge = "Edge";

    /// <summary>A child collider that carries its parent across the level's edge.</summary>
    public const string Teleportable = "Teleportable";

    public const string Tutorial = "tutorial";

    /// <summary>Stains; they meet nothing and are only ever looked for.</summary>
    public const string PlatformCoverage = "PlatformCoverage";

    public static bool Meet(string a, string b) => Notices(a, b) || Notices(b, a);

    private static bool Notices(string layer, string other) => layer switch
    {
        Character => other is Default or Ground or Character or BossBody or Pickable or Edge or Tutorial,
        BossBody => other is Ground or BossBody,
        Feet => other is KillDeath,
        BirdSensor => other is JumpBird,
        Catcher => other is Pickable,
        Teleportable => other is Edge,
        _ => false,
    };
}
