/*
 * Checks that stomps between three online players count once each and leave every game with the
 * same picture. After A.StompOnline(B) the copy of B dies in the other games, while B's own
 * character lives until the copy of A in B's game has caught up with it, which hasBeenChased
 * announces. A, B and C are the games in the order they joined, and lives are listed in that
 * order, three each at the start. Most tests time a second event against this chase or the respawn
 * after it, then let AssertSettlesWithLives compare all games.
 */
using PimHoblins.Online;
using PimHoblins.Player;
using PimHoblins.Services;

namespace PimHoblins.Tests;

public sealed class OnlineStompTests : OnlineTest
{
    private readonly List<TestGame> games;

    public OnlineStompTests() => games = World.MeetInMatch(3, options: new TestOptions { PingMs = 60 });

    private TestGame A => games[0];
    private TestGame B => games[1];
    private TestGame C => games[2];

    [Fact]
    public void The_victim_dies_when_the_stompers_copy_has_caught_up_and_everyone_counts_one_life()
    {
        A.StompOnline(B);
        B.RunUntil(() => B.Own.hasBeenChased);
        // This is the gap between the two deaths: B knows of the stomp but still lives in its own
        // game, while C already shows it dead.
        Assert.Equal((false, true), (B.Own.IsDead(), C.CopyOf(B).IsDead()));

        B.RunUntil(B.Own.IsDead, 1.1f);

        AssertSettlesWithLives(3, 2, 3);
    }

    [Fact]
    public void A_victim_cannot_outrun_the_chase()
    {
        A.StompOnline(B);
        B.RunUntil(() => B.Own.hasBeenChased);

        for (var frame = 0; frame < 65 && !B.Own.IsDead(); frame++)
        {
            // Puts the victim 1.5 away from the chasing copy before every frame, so the distance
            // never closes by itself. The death has to come within 65 frames all the same.
            B.Own.Entity.Position = B.CopyOf(A).Entity.Position - new Vector2(1.5f, 0);
            B.RunFrames(1);
        }

        Assert.True(B.Own.IsDead());
    }

    [Fact]
    public void Two_stomps_that_cross_both_count()
    {
        A.StompOnline(B);
        B.StompOnline(A);
        AssertSettlesWithLives(2, 2, 3);
    }

    [Fact]
    public void Two_stomps_on_one_victim_both_count()
    {
        A.StompOnline(B);
        C.StompOnline(B);
        // B pays for both stomps, 3 - 2 = 1, and neither stomper loses anything.
        AssertSettlesWithLives(3, 1, 3);
    }

    [Fact]
    public void A_stomper_that_is_stomped_during_its_chase_still_gets_its_victim()
    {
        A.StompOnline(B);
        // Two frames set the chase going before its stomper is hit in turn.
        A.RunFrames(2);
        C.StompOnline(A);
        AssertSettlesWithLives(2, 2, 3);
    }

    [Fact]
    public void A_stomper_that_leaves_during_its_chase_still_gets_its_victim()
    {
        A.StompOnline(B);
        B.RunUntil(() => B.Own.hasBeenChased);

        A.Dispose();
        // From here on the properties shift: A is the second player's game, B is the third's, and
        // C would be out of range. The check runs games[0] and must not get the disposed one.
        games.RemoveAt(0);

        // A player who has left counts with 0 lives, but its stomp has still cost B one.
        AssertSettlesWithLives(0, 2, 3);
    }

    [Fact]
    public void A_late_stomp_that_takes_the_last_life_cancels_the_respawn()
    {
        A.StompOnline(B);
        AssertSettlesWithLives(3, 2, 3);
        A.StompOnline(B);
        // The first respawn has already logged this line once, so the second entry marks the
        // respawn after the second stomp, with one life left for C to take.
        B.RunUntil(() => TimesLogged(B, "CanReturnToGame2") == 2);

        C.StompOnline(B);
        B.RunUntil(() => B.GameManager.gameFinished, 4);
        B.RunFor(0.5f);

        Assert.Equal(Utilities.NoVictoryTeam, B.Battle.Result!.victoriousTeam);
        Assert.All(games, game => Assert.False(game.CopyOf(B).IsRunning));
    }

    [Fact]
    public void A_client_that_stalls_through_its_respawn_and_a_second_stomp_comes_back_for_everyone()
    {
        A.StompOnline(B);
        B.RunUntil(() => TimesLogged(B, "CanReturnToGame2") == 1);
        // A may stomp again once its copy of B is no longer invincible, although B's own clock is
        // standing still.
        StallUntil(() => !A.CopyOf(B).isInvencible);

        A.StompOnline(B);
        StallUntil(() => B.Own.hasBeenChased);

        AssertSettlesWithLives(3, 1, 3);

        void StallUntil(Func<bool> condition) => B.RunUntil(() =>
        {
            // Written at every check, so that the clock stays stopped even if something sets the
            // scale in between.
            B.Host.Clock.TimeScale = 0;
            return condition();
        });
    }

    [Fact]
    public void A_stomp_counts_while_the_stompers_copy_still_waits_for_its_respawn()
    {
        C.StompOnline(A);
        // The copy of A that has to chase B is itself out of play at this moment.
        B.RunUntil(() => !B.CopyOf(A).IsRunning);

        A.StompOnline(B);

        AssertSettlesWithLives(2, 2, 3);
    }

    [Fact]
    public void Stomps_of_the_wrong_shape_sender_or_victim_are_dropped()
    {
        // C is character 3. The first three are empty, wrongly typed or too short; then C speaks
        // for stomper 1, names itself as victim, and names a ninth character who is not in the
        // match.
        object[][] lies = [[], ["one", 2, 0], [1, 2], [1, 2, 0], [3, 3, 0], [3, 9, 0]];
        foreach (var lie in lies)
        {
            C.Room.SendEvent(NetworkEvent.PlayerKilled, Receivers.Others, lie);
        }

        // C calls this on the view of B's character, which is not its own, so the new name must
        // not be taken over.
        C.CopyOf(B).View.Call("UpdateInitialData", Receivers.Others, Vector2.Zero, 1, 1, "S", "Impostor");

        AssertSettlesWithLives(3, 3, 3);
        Assert.Equal("Bramble", A.CopyOf(B).nickname);
    }

    [Fact]
    public void A_copy_follows_its_owner_closely_and_without_jerks()
    {
        var (copy, trail) = (B.CopyOf(A), new List<Vector2>());
        // Raises the ping from the constructor's 60 and gives the games three seconds before
        // anything is measured.
        A.Network.PingMs = B.Network.PingMs = 90;
        A.RunFor(3);
        foreach (var key in (Key[])[Key.D, Key.A, Key.D, Key.A])
        {
            A.Host.Input.Queue(new InputEvent(InputKind.KeyDown, Key: key));
            for (var frame = 0; frame < 20; frame++)
            {
                var before = copy.Entity.Position;
                A.RunFrames(1);
                trail.Add(A.Own.Entity.Position);

                // At full speed a character covers 0.2 in a frame.
                Assert.InRange(Apart(before, copy.Entity.Position), 0, 0.22f);
                // The copy may lag but not leave the path: it must lie within 0.15 of one of its
                // owner's last fifteen places. The first fourteen frames are passed over because
                // the trail is still too short.
                Assert.True(trail.Count < 15 || trail[^15..].Exists(place => Apart(place, copy.Entity.Position) < 0.15f));
            }

            A.Host.Input.Queue(new InputEvent(InputKind.KeyUp, Key: key));
        }
    }

    [Fact]
    public void A_copy_still_in_the_clip_of_its_turn_shows_its_owners_landings()
    {
        var (own, copy) = (A.Own, B.CopyOf(A));
        HashSet<Entity> ownDust = [], copyDust = [];

        for (var frame = 0; frame < 240; frame++)
        {
            copy.playerFSM.ChangeToTurning();
            A.RunFrames(1);
            Count(own, ownDust);
            Count(copy, copyDust);
        }

        // At least four landings are needed, or the comparison below would hold with hardly
        // anything to compare.
        Assert.InRange(ownDust.Count, 4, int.MaxValue);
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
            // Gathers at every check, so a trail that appears and vanishes again before B dies is
            // still caught.
            Count(copy, dust);
            return B.Own.IsDead();
        });

        Assert.Empty(dust.Except(before));
    }

    [Fact]
    public void A_bump_is_heard_even_when_the_character_cannot_show_it()
    {
        var heard = new List<string>();
        B.Host.Audio.Played += sound => heard.Add(sound.Name);
        B.Own.playerFSM.ChangeToSquashBeforeJumping();

        // The event is addressed to B alone, and the wait on B's log makes sure that it was
        // handled before the state is compared.
        A.Room.SendEvent(NetworkEvent.CollisionWithAnotherPlayer, B.Room.LocalMember, Vector2.UnitX, true);
        B.RunUntil(() => TimesLogged(B, "CollisionWithAnotherPlayer event") > 0);

        Assert.Equal(PlayerState.SquashBeforeJumping, B.Own.PlayerCurrentState);
        Assert.Contains(heard, sound => sound.StartsWith("character/bump", StringComparison.Ordinal));
    }

    /// <summary>Going round the level's edge counts as no distance.</summary>
    private static float Apart(Vector2 a, Vector2 b) =>
        Vector2.Distance(a, b) is var far and < Utilities.LevelSizeX - 1 ? far : 0;

    /// <summary>Once the dust has settled all agree on the lives, and whoever has any is in play again everywhere.</summary>
    private void AssertSettlesWithLives(params int[] lives)
    {
        // Six seconds leave time for chases and respawns that are still under way.
        games[0].RunFor(6);
        Assert.All(games, game =>
        {
            Assert.Equal(lives, game.Battle.Characters.Select(game.Battle.LivesOf));
            Assert.All(game.Battle.Characters.Where(character => game.Battle.LivesOf(character) > 0), character =>
            {
                var isOwn = character == game.Own;
                Assert.Equal((true, true, false), (character.IsRunning, character.collider2D.Enabled, character.isInvencible));
                // In each game the own character has active feet and no active head, and the
                // copies have it the other way round.
                Assert.Equal((!isOwn, isOwn), (character.head.Active, character.feet.Active));
                Assert.Equal(ChaseType.None, character.chaseType);
            });
        });
    }

    /// <summary>Every landing leaves a new bounce trail on the character.</summary>
    private static void Count(PlayerControl character, HashSet<Entity> dust) =>
        dust.UnionWith(character.Entity.Children.Where(child => child.Name.StartsWith("bounce-trail", StringComparison.Ordinal)));
}
