namespace PimHoblins;

/// <summary>What is drawn over what in the world, from back to front.</summary>
public static class DrawOrder
{
    public const int Background = -100;
    public const int Drifting = -90;
    public const int Decor = -80;
    public const int Rails = -10;
    public const int Platforms = 0;
    public const int Stains = 5;
    public const int Shadows = 10;
    public const int Props = 20;
    public const int Ears = 100;
    public const int Body = 101;
    public const int Costume = 102;
    public const int Shield = 110;
    public const int Markers = 120;
    public const int LevelFrame = 180;
}
