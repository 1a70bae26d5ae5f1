namespace PimHoblins.Match;

/// <summary>The coins and birds of a level: one group for each mode, switched off until a match asks for it.</summary>
public static class ModeObjects
{
    public const string RootName = "Mode Settings";

    /// <exception cref="ContentException">When the level lacks what a mode needs.</exception>
    public static void Check(LevelFile level, string file)
    {
        if (ModeDescriptions.All.Select(mode => mode.Check(level)).FirstOrDefault(fault => fault is not null) is { } fault)
        {
            throw new ContentException($"{file}: {fault}.");
        }
    }

    public static void AddTo(Scene scene, LevelFile level)
    {
        var root = scene.Create(RootName);
        foreach (var mode in ModeDescriptions.All)
        {
            if (mode.Objects is { } objects)
            {
                var group = root.AddChild(mode.Mode.ToString());
                group.Active = false;
                objects(scene, group, level);
            }
        }
    }

    /// <summary>Switches one mode's group on, and returns it.</summary>
    public static Entity ShowOnly(Scene scene, GameMode mode)
    {
        var root = scene.Get(RootName);
        var shown = root.Child(mode.ToString());
        foreach (var group in root.Children)
        {
            group.Active = group == shown;
        }

        return shown;
    }
}
