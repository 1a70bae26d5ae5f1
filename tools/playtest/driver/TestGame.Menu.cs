using PimHoblins.Frontend;

namespace PimHoblins.Playtest;

// The main menu.
public sealed partial class TestGame
{
    /// <summary>A returning player's game on the main menu, once it has come to rest.</summary>
    public static TestGame InMenu(TestOptions? options = null, TestAccount? account = null) =>
        SignedIn(SceneNames.Menu, account, options).Settled();

    /// <summary>Waits until the main menu has finished its opening, and the character can be steered.</summary>
    public TestGame Settled()
    {
        RunUntil(() => Find<MainMenu>() is { loggedFriend.Active: true });
        return this;
    }
}
