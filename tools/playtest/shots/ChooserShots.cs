/*
 * Pictures the costume screen by pressing buttons from the menu. Pressing turns a name, an account
 * and a list of buttons into a shot, and the account's goods decide what is unlocked when the same
 * buttons are pressed.
 */
using PimHoblins.Player;

namespace PimHoblins.Playtest;

/// <summary>The costume screen, the add-colour panel and the gallery, for a new player and for one who has everything.</summary>
public sealed class ChooserShots : IShotList
{
    private static Catalogue Items => Catalogue.Of(TestWorld.Assets);

    /// <summary>
    /// Makes a new account on each read, so the shots that use it don't share one.
    /// </summary>
    private static TestAccount Collector => new() { Goods = [.. Items.Costumes, .. Items.Colors, .. Items.Illustrations] };

    public IEnumerable<Shot> Shots =>
    [
        Pressing("chooser-new", null),
        Pressing("chooser-locked", null, "Next Shame", "Next Shame"),
        Pressing("chooser-full", Collector, "Green Swatch", "Next Shame", "Next Shame", "Next Shame", "Next Shame"),
        Pressing("chooser-colors", Collector, "Green Swatch"),
        Pressing("chooser-add-color", new() { Goods = ["COLOR_LIME", "COLOR_ORANGE", "COLOR_PURPLE"] }, "Add Color Button"),
        Pressing("chooser-add-color-locked", new() { Goods = ["COLOR_BLUE"] }, "Add Color Button"),
        Pressing("chooser-add-color-done", new() { Goods = ["COLOR_LIME"] }, "Add Color Button", "Add Button"),
        Pressing("chooser-add-color-empty", new() { Goods = ["COLOR_LIME"] }, "Add Color Button", "Add Button", "Message Button"),
        Pressing("chooser-gallery-empty", null, "Gallery Button"),
        Pressing("chooser-gallery-full", Collector, "Gallery Button", "Next Picture"),
    ];

    /// <summary>
    /// "Shames Button" is put in front of the list because it opens the screen; the rest are
    /// pressed in the order given, each on what the one before has opened.
    /// </summary>
    private static Shot Pressing(string name, TestAccount? account, params string[] buttons) =>
        new(name, options => TestGame.InMenu(options, account), game => game.TapThrough(["Shames Button", .. buttons]));
}
