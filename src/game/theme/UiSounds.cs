/*
 * Gathers sound keys as constants, so a control such as the toggle in Widgets names one without
 * repeating its text. The compiler copies constants into the code that uses them, so a changed key
 * needs that code rebuilt.
 */
namespace PimHoblins.Theme;

/// <summary>The sounds that the controls and screens share.</summary>
public static class UiSounds
{
    public const string Click = "ui/click";
    public const string Back = "ui/back";
    public const string Select = "ui/select";
    public const string Notify = "ui/notify";
    public const string Open = "ui/open";
    public const string Whoosh = "ui/whoosh";
    public const string Reward = "ui/reward";
    public const string Purchase = "ui/purchase";
    public const string Error = "ui/error";
    public const string Tick = "ui/tick";
    public const string Unlock = "ui/unlock";
    public const string Join = "ui/join";
    public const string Leave = "ui/leave";
}
