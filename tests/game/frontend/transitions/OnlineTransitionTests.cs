/*
 * Lets two games share a room and checks who may load the match and open the curtain. The
 * constructor seats the master first, because the guest joins a room that must already exist. Both
 * tests send the room's events themselves, so the order of DrawCurtain, RunFor and SendEvent is
 * the scenario. Disposing the world ends both games.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Online;
using PimHoblins.Services;

namespace PimHoblins.Tests;

public sealed class OnlineTransitionTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestGame master;
    private readonly TestGame guest;

    public OnlineTransitionTests()
    {
        master = world.Seated(room => room.CreateRoom(maxPlayers: 4));
        guest = world.Seated(room => room.JoinAnyRoom());
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_master_loads_for_both_and_only_its_word_opens_the_curtain()
    {
        var loads = 0;
        guest.Scene.Loaded += _ => loads++;
        DrawCurtain(guest);
        // Time enough for a load, yet the guest behind its curtain does not start one by itself.
        guest.RunFor(4);
        Assert.Equal(0, loads);

        DrawCurtain(master);
        master.RunFor(4);
        // The same event from the guest must leave both curtains closed; sent by the master below,
        // it opens them.
        RoomOf(guest).SendEvent(NetworkEvent.PlayerCreated, Receivers.All);
        master.RunFor(2);
        // The guest's single load came from the master's transition, not from its own.
        Assert.Equal(1, loads);
        Assert.All([master, guest], game => Assert.NotNull(game.Find<Curtain>()));

        RoomOf(master).SendEvent(NetworkEvent.PlayerCreated, Receivers.All);
        master.RunFor(2);
        Assert.All([master, guest], game => Assert.Null(game.Find<Curtain>()));
    }

    [Fact]
    public void A_player_missing_behind_the_curtain_calls_the_match_off()
    {
        DrawCurtain(guest);
        // Leaving while the guest waits must not strand it: its curtain goes, an alert shows and
        // it leaves the room too.
        RoomOf(master).Disconnect();
        guest.RunUntil(() => guest.Find<Curtain>() is null);

        Assert.Equal("Something wrong", Alert.Current.Showing?.Title);
        Assert.False(RoomOf(guest).IsConnected);
    }

    private static RoomClient RoomOf(TestGame game) => RoomClient.Of(game.Host);

    /// <summary>For a mode without an online controller, so that nobody but the test speaks in the room.</summary>
    private static void DrawCurtain(TestGame game)
    {
        // One object is both the game's levelData and the transition's match, so setting isOnline
        // afterwards reaches both.
        var match = game.GameManager.levelData = TestGame.MatchOf(GameMode.Boss, bots: 0, humans: 2);
        match.isOnline = true;
        game.Get<TransitionManager>().TransitionToScene(TransitionData.transitionDataForNewMatch(match));
    }
}
