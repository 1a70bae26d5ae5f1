namespace PimHoblins.Playtest;

// The main menu.
public sealed partial class TestWorld
{
    /// <summary>One more returning player on the main menu, once it has come to rest.</summary>
    public TestGame JoinMenu(TestAccount? account = null, TestOptions? options = null) =>
        JoinSignedIn(SceneNames.Menu, account, options).Settled();
}
