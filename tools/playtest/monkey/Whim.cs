namespace PimHoblins.Playtest;

/// <summary>What the monkeys feel like for a while. Chance alone would hardly ever get two of them into one duo.</summary>
/// <param name="Favourites">The buttons that lead there, by how their names begin; of those on screen the last is wanted.</param>
internal sealed record Whim(string Name, params string[] Favourites)
{
    private static readonly string[] AfterMatch = ["Video Button", "Play Again Button", "Next Button"];

    public static IReadOnlyList<Whim> All { get; } =
    [
        new("roam"),
        new("story", "Story Button", "Level ", "Prize Button", "Next Button", "Continue Button"),
        new("debug menu", "Coins", "Continue Button"),
        new("wardrobe", "Shames Button"),
        new("shopping", "Sale Button", "Buy Button", "Alert Button 1"),
        new("pass", "Pass Button", "Alert Button 1"),
        new("settings", "Settings Button"),
        new("friends", "Friends Button", "Accept Button", "Add Friend Button"),
        new("online", ["Play Button", .. AfterMatch]),
        new("duo in the menu", "Duo Button", "Invite Button", "Accept Invitation"),
        new("duo", ["Play Button", "Duo Button", "Invite Button", "Accept Invitation", "Banner Accept", .. AfterMatch]),
        new("friendly match",
        [
            "Friends Button", "Friendly Match Button", "Ready Button", "Invite Button", "Accept Invitation",
            "Banner Accept", .. AfterMatch,
        ]),
    ];
}
