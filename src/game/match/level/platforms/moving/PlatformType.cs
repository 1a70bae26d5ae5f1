/*
 * Sorts shuttling movers; MovingTemplates splits platforms into two by width.
 */
namespace PimHoblins.Match;

public enum PlatformType
{
    Platform,
    SmallPlatform,
    Bird,
}
