namespace PimHoblins.Playtest;

/// <summary>Any number of games that advance together on one virtual clock.</summary>
public sealed partial class TestWorld : IDisposable
{
    private static readonly Lazy<AssetLibrary> Content = new(LoadContent);

    private readonly List<TestGame> games = [];
    private long frame;

    /// <summary>The game's content, loaded once for all runs in this process.</summary>
    public static AssetLibrary Assets => Content.Value;

    public VirtualClock Clock { get; } = new();
    public IReadOnlyList<TestGame> Games => games;

    /// <summary>Starts one more game, in <paramref name="scene"/> or as a player would. Running any game runs them all.</summary>
    public TestGame Join(string? scene = null, TestOptions? options = null) =>
        Add(options, ownsWorld: false, host => GameContent.Start(host, scene));

    public void Dispose()
    {
        foreach (var game in games.ToList())
        {
            game.Close();
        }

        StopServer();
        scratch.Dispose();
    }

    internal TestGame Add(TestOptions? options, bool ownsWorld, Action<GameHost>? start)
    {
        options ??= new TestOptions { Seed = games.Count };
        var game = new TestGame(this, options with { ProfileFolder = options.ProfileFolder ?? NewProfileFolder() }, ownsWorld);
        games.Add(game);
        try
        {
            start?.Invoke(game.Host);
            options.Prepare?.Invoke(game.Host);
            game.RunFrames(1);
            game.RunUntil(() => game.Scene.Name != SceneNames.First, seconds: 1);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    internal void Remove(TestGame game) => games.Remove(game);

    internal void RunFrame()
    {
        // The clock stands still while a request is out, so that a run repeats exactly.
        foreach (var game in games)
        {
            game.Services.WaitForAnswers();
        }

        serverLog.FailOnErrors();
        Clock.Advance(TimeAt(frame + 1) - TimeAt(frame));
        frame++;
        foreach (var game in games)
        {
            game.Tick();
        }
    }

    // A sixtieth is no whole number of ticks; counting from the start keeps the remainders from adding up.
    private static TimeSpan TimeAt(long frame) => new(frame * TimeSpan.TicksPerSecond / Engine.Clock.FramesPerSecond);
}
