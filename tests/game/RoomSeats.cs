using PimHoblins.Services;

namespace PimHoblins.Tests;

/// <summary>Gets games into a room without going through the lobby.</summary>
internal static class RoomSeats
{
    /// <summary>One more game, signed in and in the room that <paramref name="takeSeat"/> creates or joins.</summary>
    public static TestGame Seated(this TestWorld world, Action<RoomClient> takeSeat)
    {
        var game = world.Join("Level 1");
        var signedIn = false;
        game.Services.Backend.LoginWithDevice(_ => signedIn = true, error => Assert.Fail(error.Report));
        game.RunUntil(() => signedIn);
        var room = RoomClient.Of(game.Host);
        room.SyncScenes = true;
        room.Connect();
        game.RunUntil(() => room.IsConnected);
        takeSeat(room);
        game.RunUntil(() => room.IsInRoom);
        return game;
    }
}
