/*
 * Plays one whole match with three real clients against a running backend, from sign-in to the
 * server's stop. Seat signs a player in and puts them in the shared room, and RunUntil ticks all
 * seated players until a condition holds. Since nothing moves without those ticks, each step that
 * needs the network is followed by such a wait.
 */
using PimHoblins.Services;

namespace PimHoblins.Server.Tests;

/// <summary>The real clients against the whole server: tickets over HTTP, rooms over UDP, accounts in a database.</summary>
public sealed class OverTheWireTests : IDisposable
{
    private readonly TestBackend backend = new();
    private readonly List<TestClient> players = [];

    public void Dispose() => backend.Dispose();

    [Fact]
    public void Players_meet_play_lose_the_master_and_are_scored_once_each()
    {
        var (ann, bob, cy) = (Seat("Ann"), Seat("Bob"), Seat("Cy"));
        var (annsRoom, bobsRoom, cysRoom) = (RoomClient.Of(ann.Host), RoomClient.Of(bob.Host), RoomClient.Of(cy.Host));
        Assert.Equal([ann.Id, bob.Id, cy.Id], cysRoom.Members.Select(member => member.UserId));
        // Being in a room is not yet a match; there is nothing to score before the master loads
        // the level.
        Assert.Equal("noMatch", CallFailed.KeyOf(() => cy.Score(won: true)));

        annsRoom.CloseRoom();
        annsRoom.LoadScene("Level");
        RunUntil(() => players.TrueForAll(player => player.Host.Scene.Name == "Level"));
        var puppet = annsRoom.SpawnForRoom("Puppet", Vector2.Zero).Get<Puppet>();
        puppet.Mood = 1;
        RunUntil(() => cy.Host.Scene.Find<Puppet>()?.Mood == 1 && bob.Host.Scene.Find<Puppet>()?.Mood == 1);

        ann.Call("DeleteMyData");
        RunUntil(() => bobsRoom.IsMaster && !annsRoom.IsConnected);
        // The puppet was spawned for the room, so it outlives Ann, and the change now has to flow
        // from Bob as the new master.
        bob.Host.Scene.Get<Puppet>().Mood = 2;
        RunUntil(() => cy.Host.Scene.Get<Puppet>().Mood == 2);

        bob.Score(won: true);
        cy.Score(won: false);
        // The first result used up Bob's claim on this match.
        Assert.Equal("noMatch", CallFailed.KeyOf(() => bob.Score(won: true)));

        backend.Stop();
        RunUntil(() => !bobsRoom.IsConnected && !cysRoom.IsConnected);
    }

    private TestClient Seat(string name)
    {
        var player = backend.SignIn(name);
        player.Host.Assets.AddTemplate(RoomClient.TemplateFolder + "Puppet", Puppet.Build);
        player.Host.Assets.AddScene("Level", _ => { });
        players.Add(player);

        var room = RoomClient.Of(player.Host);
        room.SyncScenes = true;
        room.Connect();
        // The newcomer is already in the list, so a count of 1 means the first player, who creates
        // the room. The call is repeated each round until it returns true.
        RunUntil(() => players.Count == 1 ? room.CreateRoom(maxPlayers: 4) : room.JoinAnyRoom());
        RunUntil(() => room.IsInRoom);
        return player;
    }

    /// <summary>
    /// Ticks the players before each look at the condition, and fails after 30 seconds of real
    /// time.
    /// </summary>
    private void RunUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            players.ForEach(player => player.Host.Tick());
            return condition();
        },
        TimeSpan.FromSeconds(30)));
}
