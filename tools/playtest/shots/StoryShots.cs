/*
 * Stages the story screen at chosen levels, with each shot running long enough for its scene to
 * reach the wanted moment.
 */
namespace PimHoblins.Playtest;

/// <summary>The story screen at the start, under way and finished, each world's map, and the prizes.</summary>
public sealed class StoryShots : IShotList
{
    /// <summary>
    /// The eight world shots take their level from world * 5 - world % 4, which gives 4, 8, 12, 20,
    /// 24, 28, 32 and 40, so they differ in how far into a world they stand.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        .. Enumerable.Range(1, 8).Select(world => new Shot(
            $"story-world-{world}", options => TestGame.InStory(world * 5 - world % 4, options), game => game.RunFor(10))),
        new("story-new", options => TestGame.InStory(1, options), game => game.RunFor(1)),
        new("story-unlocking", options => TestGame.InStory(3, options), game => game.RunFor(2.6f)),
        new("story-locked", options => TestGame.InStory(1, options), game =>
        {
            game.TapWhenReady("Two Players Button");
            game.Tap("World 6");
            game.RunFor(1);
        }),
        new("story-finished", options => TestGame.InStory(41, options), game => game.RunFor(1)),
        new("story-prize-artwork", options => TestGame.InStory(6, options, prizesDue: 1), game => game.RunFor(3)),
        new("story-prize-color", options => TestGame.InStory(11, options, prizesDue: 1), game => game.RunFor(3)),
    ];
}
