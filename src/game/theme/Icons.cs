/*
 * Holds sprite names as constants, so that builders such as AddPicture and AddIconButton get the
 * same string wherever an icon is used. The names under "ui/icons" are looked up in the assets,
 * while CoinTag is markup that goes into a label's text. The two routes meet at the coin, because
 * ThemeContent registers Coin under the alias that the tag names.
 */
namespace PimHoblins.Theme;

/// <summary>The sprite names of the icons that the screens share.</summary>
public static class Icons
{
    /// <summary>The coin, as it is written inside a label's text.</summary>
    public const string CoinTag = "<sprite name=\"Pim Coin\" index=0>";

    public const string Gear = "ui/icons#gear";
    /// <summary>
    /// AddCloseButton asks for a button of 34 units, and AddIconButton draws the icon at 0.64 of
    /// that, 21.76.
    /// </summary>
    public const string Close = "ui/icons#close";
    public const string Back = "ui/icons#back";
    public const string Left = "ui/icons#left";
    public const string Right = "ui/icons#right";
    public const string Play = "ui/icons#play";
    public const string Pause = "ui/icons#pause";
    public const string Home = "ui/icons#home";
    public const string Lock = "ui/icons#lock";
    public const string Check = "ui/icons#check";
    public const string Plus = "ui/icons#plus";
    public const string Star = "ui/icons#star";
    /// <summary>
    /// AddCoinAmount draws this directly, and text with CoinTag reaches it through the alias "Pim
    /// Coin", so a new value here changes both.
    /// </summary>
    public const string Coin = "ui/icons#coin";
    public const string Coins = "ui/icons#coins";
    public const string Crown = "ui/icons#crown";
    public const string Trophy = "ui/icons#trophy";
    public const string Medal = "ui/icons#medal";
    public const string Friends = "ui/icons#friends";
    public const string AddFriend = "ui/icons#add-friend";
    public const string Person = "ui/icons#person";
    public const string Video = "ui/icons#video";
    public const string Globe = "ui/icons#globe";
    public const string Trash = "ui/icons#trash";
    public const string Clock = "ui/icons#clock";
    public const string Wifi = "ui/icons#wifi";
    public const string Heart = "ui/icons#heart";
    public const string Gift = "ui/icons#gift";
    public const string Forward = "ui/icons#forward";
    public const string Info = "ui/icons#info";
    public const string Link = "ui/icons#link";
    public const string Shield = "ui/icons#shield";
    public const string Exit = "ui/icons#exit";
    public const string Palette = "ui/icons#palette";
    public const string Gallery = "ui/icons#gallery";
    public const string Glasses = "ui/icons#glasses";
    public const string Ticket = "ui/icons#ticket";
    public const string Flag = "ui/icons#flag";
    public const string Bolt = "ui/icons#bolt";
    public const string Mail = "ui/icons#mail";
    public const string Boot = "ui/icons#boot";
}
