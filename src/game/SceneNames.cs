namespace PimHoblins;

/// <summary>The scenes other than the levels, which are named for their files.</summary>
public static class SceneNames
{
    public const string First = "First";
    public const string Tutorial = "Tutorial";
    public const string SignIn = "Loading";
    public const string UsernamePages = "UsernameLogin";
    public const string Menu = "Menu";
    public const string Story = "StoryMenu";
    public const string DebugMenu = "DebugMenu";
    public const string Lobby = "Lobby";
    public const string PrototypeLobby = "PrototypeLobby";
}
