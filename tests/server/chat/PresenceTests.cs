/*
 * Runs the realtime server and three players inside a RealtimeWorld, where ann and bob are friends
 * and eve is a stranger to both. Each step goes through Do, which performs the actions and then
 * runs the world so that their effects arrive. Hear returns what a player has received since it
 * was last called, so each assertion covers only the steps before it. Friendships and requests are
 * changed directly in the world's directory.
 */
using PimHoblins.Protocol;
using PimHoblins.Services;

namespace PimHoblins.Server.Tests;

/// <summary>Chat, pushed messages and presence, none of which reach strangers.</summary>
public sealed class PresenceTests : IDisposable
{
    private readonly RealtimeWorld world = new();
    private readonly RealtimeWorld.Player ann, bob, eve;

    public PresenceTests()
    {
        (ann, bob, eve) = (world.SignIn("ann"), world.SignIn("bob"), world.SignIn("eve"));
        world.Directory.Friendships.Add(("ann", "bob"));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_status_reaches_watchers_for_as_long_as_they_are_friends()
    {
        Do(ann.Chat.Connect, eve.Chat.Connect);
        // Bob is not connected yet, so ann's first news is "bob is 0". His connecting then gives 2
        // and the cut gives 0 again. Eve watches him too but hears nothing.
        Do(() => ann.Chat.WatchFriends(["bob", "eve"]), () => eve.Chat.WatchFriends(["ann", "bob"]));
        Do(bob.Chat.Connect);
        Do(bob.Network.Cut);
        Assert.Equal(["bob is 0", "bob is 2", "bob is 0"], ann.Hear());
        Assert.Equal(["chat lost"], bob.Hear());

        // Ann does not withdraw her watch, so her silence shows that friendship is checked when a
        // status is sent and not only when the watch begins.
        world.Directory.Friendships.Clear();
        Do(bob.Chat.Connect);
        Assert.Empty(ann.Hear());
        Assert.Empty(eve.Hear());
    }

    [Fact]
    public void A_status_that_the_game_does_not_know_reaches_nobody_and_is_logged_once_a_connection()
    {
        Do(ann.Chat.Connect, bob.Chat.Connect);
        Do(() => ann.Chat.WatchFriends(["bob"]));
        // Parted is a status of the protocol, yet a player may not claim it, so it is refused like
        // the made-up numbers.
        int[] unknown = [7, 1, ChatStatus.Parted, int.MinValue];
        Do([.. unknown.Select<int, Action>(status => () => bob.Chat.ShowStatus(status))]);
        Do(() => bob.Chat.ShowStatus(ChatStatus.Offline));
        // The 2 answers the watch and the 0 is the permitted Offline. The four refused statuses
        // between them leave no trace but one log line.
        Assert.Equal(["bob is 2", "bob is 0"], ann.Hear());
        Assert.Single(world.ServerLog.Lines, line => line.StartsWith("Refused the chat status"));

        Do(bob.Network.Cut);
        Do(bob.Chat.Connect);
        Do([.. unknown.Select<int, Action>(status => () => bob.Chat.ShowStatus(status))]);
        // The new connection may log once more, so eight refusals over two connections make two
        // lines.
        Assert.Equal(2, world.ServerLog.Lines.Count(line => line.StartsWith("Refused the chat status")));
    }

    [Fact]
    public void A_private_message_needs_a_friendship_or_a_pending_request()
    {
        Do(ann.Chat.Connect, bob.Chat.Connect, eve.Chat.Connect);
        // Eve's "spam" is dropped because no request exists yet. Once it does, her next message
        // passes.
        Do(() => bob.Chat.SendTo("ann", "hello", 4), () => eve.Chat.SendTo("ann", "spam"));
        world.Directory.Requests.Add(("eve", "ann"));
        Do(() => eve.Chat.SendTo("ann", "friendRequestMessage"));

        Assert.Equal(["bob: hello 4", "eve: friendRequestMessage"], ann.Hear());
    }

    [Fact]
    public void A_stranger_who_has_sent_a_request_cannot_flood_a_player()
    {
        world.Directory.Requests.Add(("eve", "ann"));
        Do(ann.Chat.Connect, eve.Chat.Connect);
        Do([.. Enumerable.Repeat(() => eve.Chat.SendTo("ann", "spam"), 900)]);
        // Some of the 900 messages must pass, or the test would also accept a server that blocks
        // everything.
        Assert.InRange(ann.Hear().Length, 1, 40);

        // One second is enough for the sender to be heard again, so the limit delays and does not
        // ban.
        world.Run(seconds: 1);
        Do(() => eve.Chat.SendTo("ann", "sorry"));
        Assert.Equal(["eve: sorry"], ann.Hear());
    }

    [Fact]
    public void Friends_are_pushed_comings_and_goings_and_a_lost_listener_comes_back_by_itself()
    {
        var wentOffline = new List<string>();
        world.Server.Pushes.WentOffline += wentOffline.Add;
        Do(PushListener.Of(ann.Host).Connect, PushListener.Of(eve.Host).Connect);
        Do(PushListener.Of(bob.Host).Connect);
        Do(bob.Network.Cut);
        // Push returns false for an absent player and keeps nothing for later: bob hears only the
        // second invite, the one with a sender.
        Assert.False(world.Server.Pushes.Push("bob", "invite", new Dictionary<string, object?>()));
        // Nobody calls Connect again; the listener must return by itself within these six seconds.
        world.Run(seconds: 6);
        Do(() => world.Server.Pushes.Push("bob", "invite", new Dictionary<string, object?> { ["senderId"] = "ann" }));

        Assert.Equal(["friendOnlineMessage bob", "friendOfflineMessage bob", "friendOnlineMessage bob"], ann.Hear());
        Assert.Equal(["invite ann"], bob.Hear());
        Assert.Empty(eve.Hear());
        Assert.Equal(["bob"], wentOffline);
    }

    [Fact]
    public void The_room_service_says_only_which_friends_are_connected_and_drops_an_expelled_player()
    {
        Do(ann.Room.Connect, bob.Room.Connect, bob.Chat.Connect, eve.Room.Connect);
        // Eve is connected as well, but she is left out of the answer because she is no friend of
        // ann.
        Do(() => ann.Room.AskWhoIsOnline(["bob", "eve"]));
        Do(() => world.Server.Pushes.Expel("bob"));
        Do(() => ann.Room.AskWhoIsOnline(["bob"]));

        Assert.Equal(["[bob, True]", "[bob, False]"], ann.Hear());
        // Sorted, so that the test does not depend on which of the two connections reports its
        // loss first.
        Assert.Equal(["chat lost", "disconnected ConnectionLost"], bob.Hear().Order());
    }

    /// <summary>
    /// Actions given together all happen before the world runs. Use separate calls where one must
    /// take effect before the next.
    /// </summary>
    private void Do(params Action[] deeds)
    {
        Array.ForEach(deeds, deed => deed());
        world.Run();
    }
}
