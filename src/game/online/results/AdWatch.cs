namespace PimHoblins.Online;

/// <summary>What became of the result screen's video offer. The names are reported as they stand.</summary>
public enum AdWatch
{
    Watched,
    DidntWatched,
    Unavailable,
}
