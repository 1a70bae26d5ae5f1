namespace PimHoblins.Playtest;

/// <summary>The shots of one area of the game. <c>shots</c> finds every class that implements this.</summary>
public interface IShotList
{
    IEnumerable<Shot> Shots { get; }
}
