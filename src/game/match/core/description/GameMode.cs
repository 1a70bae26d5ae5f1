namespace PimHoblins.Match;

/// <summary>The rules of a match. The names are part of asset paths and terms, the numbers of the level list.</summary>
public enum GameMode
{
    Battle = 0,
    Coins = 1,
    Flag = 2,
    Conquer = 3,
    Boss = 4,
    Bomb = 5,

    /// <summary>No match: loading a scene starts none.</summary>
    Menu = 100,

    /// <summary>The tutorial, whose scene brings its own controller.</summary>
    Tutorial = 110,
}
