/*
 * Gives online tests a world of their own, disposed after each test, and shared checks on what a
 * player sees and what is logged. Derived tests act through World and pass single games to the
 * helpers.
 */
using PimHoblins.Frontend;

namespace PimHoblins.Tests;

/// <summary>A test of several players on one server.</summary>
public abstract class OnlineTest : IDisposable
{
    protected TestWorld World { get; } = new();

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Null both without an alert object and with none showing, which lets AssertSentHome expect
    /// null.
    /// </summary>
    protected static string? AlertOf(TestGame game) => game.Host.Find<Alert>()?.Showing?.Title;

    protected static int TimesLogged(TestGame game, string text) => game.Log.Lines.Count(line => line.Contains(text));

    /// <summary>One connection alert, and behind it the menu.</summary>
    protected static void AssertSentHome(TestGame game, float withinSeconds = 3)
    {
        game.RunUntil(() => AlertOf(game) == "Something wrong", withinSeconds);
        game.TapWhenReady("Alert Button 0");
        game.RunUntilScene("Menu");
        // Two more seconds give a second alert time to appear before its absence is checked.
        game.RunFor(2);
        Assert.Equal((null, false, false), (AlertOf(game), game.Room.IsConnected, game.Get<TransitionManager>().IsMoving));
    }
}
