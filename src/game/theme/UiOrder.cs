namespace PimHoblins.Theme;

/// <summary>Where canvases are drawn among the world's sprites, from back to front.</summary>
public static class UiOrder
{
    public const int Behind = -1000;
    public const int Hud = 1000;
    public const int Screen = 2000;
    public const int Popup = 3000;
    public const int Curtain = 4000;
}
