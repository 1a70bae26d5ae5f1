using PimHoblins.Theme;

namespace PimHoblins.Match;

/// <summary>What is on one page of the tutorial. Places count from the middle of the page.</summary>
/// <param name="Term">The term of its text; with "Title" after it, of its heading.</param>
/// <param name="Start">How far along the floor the player's character starts.</param>
/// <param name="Birds">How far along the floor its jump birds are.</param>
/// <param name="Goals">Where its stars turn up, one place after the other. The page without any has the dummy.</param>
public sealed record TutorialLesson(string Term, string Theme, Color Ribbon, float Start, float[] Birds, Vector2[] Goals)
{
    public const float FloorHeight = -2.9f;

    /// <summary>How many stars hang side by side at each goal.</summary>
    public int Stars { get; init; } = 1;

    public static IReadOnlyList<TutorialLesson> All { get; } =
    [
        new("tutorialSteer", "meadow", Tone.Green, Start: 0, Birds: [],
            Goals: [new(1.9f, -2.1f), new(-1.9f, -2.1f), new(1.2f, -2.1f)]),
        new("tutorialBird", "beach", Tone.Orange, Start: 0, Birds: [-1.4f, 1.4f], Goals: [new(1.4f, 0.3f), new(-1.4f, 0.3f)]),

        // Out of reach of a plain jump, and as wide as the page, since the key that makes a super jump also steers it.
        new("tutorialSuperJump", "wood", Tone.Purple, Start: 0, Birds: [-1.8f, 0, 1.8f],
            Goals: [new(0, 1.8f), new(0, 1.8f)]) { Stars = 7 },
        new("tutorialStomp", "candy", Tone.Red, Start: -1.9f, Birds: [-0.5f], Goals: []),
    ];
}
