/*
 * Compares a character in its owner's game with the copy of it that another player's game shows.
 * The constructor brings two games, A and B, into one match at a ping of 60, and since xUnit makes
 * a new instance for each test, no match is shared between tests. CopyOf gives one game's copy of
 * another's character, and Count gathers the trails by which landings are recognised.
 */
using PimHoblins.Online;
using PimHoblins.Player;
using PimHoblins.Services;

namespace PimHoblins.Tests;

public sealed class OnlineCopyTests : OnlineTest
{
    private readonly List<TestGame> games;

    public OnlineCopyTests() => games = World.MeetInMatch(2, options: new TestOptions { PingMs = 60 });

    private TestGame A => games[0];
    private TestGame B => games[1];

    [Fact]
    public void A_copy_still_in_the_clip_of_its_turn_shows_its_owners_landings()
    {
        var (own, copy) = (A.Own, B.CopyOf(A));
        HashSet<Entity> ownDust = [], copyDust = [];

        for (var frame = 0; frame < 240; frame++)
        {
            // Forced anew before each frame, so that the landings reach the copy while it is in
            // this clip.
            copy.playerFSM.ChangeToTurning();
            A.RunFrames(1);
            Count(own, ownDust);
            Count(copy, copyDust);
        }

        Assert.InRange(ownDust.Count, 4, int.MaxValue);
        // The copy may be one landing behind, because the last one can still be on its way when
        // the frames run out.
        Assert.InRange(copyDust.Count, ownDust.Count - 1, ownDust.Count);
    }

    [Fact]
    public void A_copy_that_has_died_here_shows_nothing_of_what_its_owner_does_until_it_dies_there_too()
    {
        var copy = A.CopyOf(B);
        HashSet<Entity> before = [], dust = [];
        Count(copy, before);

        A.StompOnline(B);
        A.RunUntil(() =>
        {
            Count(copy, dust);
            return B.Own.IsDead();
        });

        // Trails from before the stomp are left out, since they may still hang on the copy.
        Assert.Empty(dust.Except(before));
    }

    [Fact]
    public void A_bump_is_heard_even_when_the_character_cannot_show_it()
    {
        var heard = new List<string>();
        B.Host.Audio.Played += sound => heard.Add(sound.Name);
        B.Own.playerFSM.ChangeToSquashBeforeJumping();

        A.Room.SendEvent(NetworkEvent.CollisionWithAnotherPlayer, B.Room.LocalMember, Vector2.UnitX, true);
        B.RunUntil(() => TimesLogged(B, "CollisionWithAnotherPlayer event") > 0);

        Assert.Equal(PlayerState.SquashBeforeJumping, B.Own.PlayerCurrentState);
        Assert.Contains(heard, sound => sound.StartsWith("character/bump", StringComparison.Ordinal));
    }

    /// <summary>Every landing leaves a new bounce trail on the character.</summary>
    private static void Count(PlayerControl character, HashSet<Entity> dust) =>
        dust.UnionWith(character.Entity.Children.Where(child => child.Name.StartsWith("bounce-trail", StringComparison.Ordinal)));
}
