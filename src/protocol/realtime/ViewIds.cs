namespace PimHoblins.Protocol;

/// <summary>Each member numbers the objects it makes within a range of its own, so nobody has to ask for an id.</summary>
public static class ViewIds
{
    /// <summary>Ids in the first range, which belongs to no member, are those of views placed in a scene.</summary>
    public const int RangeSize = 100_000;

    public const int MaxMemberNumber = int.MaxValue / RangeSize - 1;

    public static int Make(int number, int serial) => number * RangeSize + serial;

    public static int CreatorOf(int viewId) => viewId / RangeSize;

    public static bool IsPartOfScene(int viewId) => viewId is > 0 and < RangeSize;
}
