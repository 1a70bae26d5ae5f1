namespace PimHoblins.Playtest;

// Players who are past the tutorial and the sign-in.
public sealed partial class TestWorld
{
    /// <summary>A scene with nothing in it but the managers, to try a panel by itself.</summary>
    public const string BlankScene = "Blank";

    private static readonly string[] Names = ["Pim", "Bramble", "Mossy", "Turnip", "Wobble", "Fig", "Noodle", "Clover"];

    private int namesGiven;

    /// <summary>Starts one more game, signed in with its account data, in the first frame of <paramref name="scene"/>.</summary>
    public TestGame JoinSignedIn(string scene = "Menu", TestAccount? account = null, TestOptions? options = null) =>
        AddSignedIn(scene, account, options, ownsWorld: false);

    internal TestGame AddSignedIn(string scene, TestAccount? account, TestOptions? options, bool ownsWorld)
    {
        var game = Add(options, ownsWorld, start: null);
        try
        {
            game.SetUpAccount(account ?? new TestAccount(), account?.Name ?? NextName());
            GameContent.Start(game.Host, scene);
            game.RunUntilScene(scene);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private static AssetLibrary LoadContent()
    {
        var assets = GameContent.Load();
        assets.AddScene(BlankScene, scene => scene.Create(Camera.EntityName).Add<Camera>());
        return assets;
    }

    private string NextName()
    {
        var (round, index) = Math.DivRem(namesGiven++, Names.Length);
        return round == 0 ? Names[index] : $"{Names[index]} {round + 1}";
    }
}
