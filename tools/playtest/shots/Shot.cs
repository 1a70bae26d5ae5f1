namespace PimHoblins.Playtest;

/// <summary>One named picture of the game.</summary>
/// <param name="Name">The file's name, such as "menu-settings".</param>
/// <param name="Stage">Starts a game with the given options and plays it up to the moment of the picture.</param>
public sealed record Shot(string Name, Func<TestOptions, TestGame> Stage)
{
    /// <summary>A shot that starts one way and then plays on.</summary>
    public Shot(string name, Func<TestOptions, TestGame> start, Action<TestGame> play)
        : this(name, options => Played(start(options), play))
    {
    }

    private static TestGame Played(TestGame game, Action<TestGame> play)
    {
        try
        {
            play(game);
            return game;
        }
        catch
        {
            game.World.Dispose();
            throw;
        }
    }
}
