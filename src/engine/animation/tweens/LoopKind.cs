namespace PimHoblins.Engine;

public enum LoopKind
{
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,

    /// <summary>Every loop carries on from where the last one ended.</summary>
    Incremental,
}
