/*
 * Panel and bubble colours in pairs: TransitionData starts with the match pair, and its factories
 * for the menu and for moves between scenes replace both.
 */
namespace PimHoblins.Frontend;

/// <summary>The curtain's colours, by where it leads.</summary>
public static class TransitionColor
{
    public static readonly Color BGMatch = Color.Hex(0xfedd4c);
    public static readonly Color BubbleMatch = Color.Hex(0xffc632);
    public static readonly Color BGMenu = Color.Hex(0xf4a827);
    public static readonly Color BubbleMenu = Color.Hex(0xea8921);
    public static readonly Color BGBetweenScenes = Color.Hex(0x4e88e6);
    public static readonly Color BubbleBetweenScenes = Color.Hex(0x90b8fa);
}
