using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Online;
using PimHoblins.Player;
using PimHoblins.Services;

namespace PimHoblins.Playtest;

// Players who meet in a room.
public sealed partial class TestWorld
{
    /// <summary>
    /// Brings so many players into the lobby, one after the other, in a room that plays that mode on that world.
    /// </summary>
    /// <param name="scene">Where each signs in: the lobby itself, or the menu, from which they press play.</param>
    public List<TestGame> MeetInLobby(
        int players, GameMode mode = GameMode.Battle, int world = 1, TestOptions? options = null, string scene = SceneNames.Lobby)
    {
        options ??= new TestOptions();
        var clients = new List<TestGame>();
        for (var seat = 0; seat < players; seat++)
        {
            var own = options with { Seed = options.Seed * Utilities.MaxPlayersPerMatch + seat, Settings = null };
            var game = JoinSignedIn(scene, options: own);
            game.Room.AddListener(new RoomFounder(game.Room, mode, world));
            if (scene != SceneNames.Lobby)
            {
                game.RunUntil(() => !game.Get<TransitionManager>().IsMoving);
                game.TapWhenReady("Play Button");
                game.RunUntilScene(SceneNames.Lobby);
            }

            // Listeners are told in order, and the founder has to hear first that there is no room.
            game.Room.AddListener(game.Get<Launcher>());
            game.RunUntil(() => game.Room.IsInRoom);
            clients.Add(game);
        }

        return clients;
    }

    /// <summary>So many players in an online match, just after its intro. The first is the master.</summary>
    public List<TestGame> MeetInMatch(int players, GameMode mode = GameMode.Battle, int world = 1, TestOptions? options = null)
    {
        var clients = MeetInLobby(players, mode, world, options);
        clients[0].Get<Launcher>().StartGame();
        clients[0].RunUntil(() => clients.TrueForAll(game => game.IsInOnlineMatch));
        clients[0].RunFor(TestGame.IntroSeconds);
        return clients;
    }

    /// <summary>Opens a chosen room before the lobby can open a random one.</summary>
    private sealed class RoomFounder(RoomClient room, GameMode mode, int world) : IRoomListener
    {
        public void OnNoRoomFound() =>
            room.CreateRoom(Utilities.MaxPlayersPerMatch, new() { [RoomKeys.World] = world, [RoomKeys.Mode] = mode });
    }
}
