/*
 * Plays a little of a match, keeps only weak references to its entities, then loads the same scene
 * again and expects a garbage collection to have freed them.
 */
using System.Runtime.CompilerServices;
using PimHoblins.Match;

namespace PimHoblins.Tests;

public sealed class MatchLeakTests
{
    [Theory]
    [InlineData(GameMode.Battle)]
    [InlineData(GameMode.Conquer)]
    public void Nothing_of_a_match_is_held_on_to_during_the_next(GameMode mode)
    {
        using var game = TestGame.InMatch(mode);
        var entities = PlayAndWatch(game);

        game.Scene.Load(game.Scene.Name);
        game.RunFor(TestGame.IntroSeconds + 1);
        game.Picture().Dispose();
        GC.Collect();

        // A dead target gives null and drops out, so a failure lists the survivors by their text.
        Assert.Empty(entities.Select(entity => entity.Target?.ToString()).OfType<string>());
    }

    /// <summary>
    /// Not inlined, so that no local of this method stays alive in the caller's frame during the
    /// collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> PlayAndWatch(TestGame game)
    {
        game.Stomp(game.Human, game.Bots[0]);
        game.Tap("Left Button 1");
        game.RunFor(1);
        game.Picture().Dispose();
        game.Tap("Pause Button");
        var entities = game.Scene.Roots.Where(root => !root.Persistent).SelectMany(root => root.SelfAndDescendants());
        return [.. entities.Select(entity => new WeakReference(entity))];
    }
}
