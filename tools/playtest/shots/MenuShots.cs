/*
 * Stages pictures of the main menu: fresh, rewarded, offline and with each popup listed here open.
 * The two After helpers start the menu signed in to one of the accounts, act on it and let it
 * settle, while Offline starts it without a connection and clears the alert first. Reopen and
 * ShowSpareCells are the play steps of shots that fit neither pattern. Nothing is started when the
 * list is read, because the work sits in lambdas that run once a shot is staged.
 */
using Brask.Gdpr;
using PimHoblins.Account;
using PimHoblins.Frontend;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Playtest;

/// <summary>The main menu with its popups, the sale and the season pass.</summary>
public sealed class MenuShots : IShotList
{
    private static readonly TestAccount Newcomer = new();

    /// <summary>
    /// The three accounts are static and serve many shots, so a change to one alters each picture
    /// that uses it. Progress is filled in by a callback: here tier 3 with 50 experience, rank 5
    /// with 420, and the pass owned.
    /// </summary>
    private static readonly TestAccount Veteran = new()
    {
        Name = "Bartholomew Bigboots",
        Coins = 12450,
        Goods = ["TIMED_BONUS_3"],
        Progress = p => (p.Tier, p.TierExperience, p.Rank, p.RankExperience, p.HasPass) = (3, 50, 5, 420, true),
    };

    /// <summary>
    /// Three prizes wait in this order. The artwork shot taps "Message Button" twice, and the
    /// artwork's code stands third, so reordering the list can change what that picture shows.
    /// </summary>
    private static readonly TestAccount Rewarded = new()
    {
        Progress = progress => progress.UnclaimedPrizes.AddRange(["PASS_COINS_1", "COLOR_LIME", "ILLUSTRATION_WRONG_WAVE"]),
    };

    public IEnumerable<Shot> Shots =>
    [
        After("menu", Newcomer),
        After("menu-veteran", Veteran),
        After("menu-reward-waiting", Rewarded),
        After("menu-duo-stage", Veteran, game =>
        {
            // The friend's place is filled through the menu's own components, with no second game
            // taking part.
            game.Get<MainMenu>().myFriendsShameStroke.Active = false;
            game.Get<MenuUICharacterController>().LoadFriendCharacter(0, 1, playAudio: false);
        }),
        new("menu-opening", options => TestGame.InMenu(options), Reopen),
        Offline("menu-offline"),
        Offline("menu-sale-empty", "Sale Button"),
        Offline("menu-pass-empty", "Pass Button"),
        After("menu-settings", Veteran, "Settings Button"),
        After("menu-settings-delete", Veteran, "Settings Button", "Delete Button"),
        After("menu-settings-linked", Veteran, "Settings Button", "Link Button", "Alert Button 0"),
        After("menu-settings-consent", Veteran, game =>
        {
            // The stored answer goes before the settings are opened, so that they open without
            // one. The second run here and the two that After adds make three seconds before the
            // picture.
            game.Settings.Delete(Gdpr.ConsentKey);
            game.Tap("Settings Button");
            game.RunFor(1);
        }),
        After("menu-quit", Newcomer, game => game.Press(Key.Escape)),
        After("menu-notice", Newcomer, game => game.Get<BadMessageUI>().Show(Localization.Translate("friendsListForbidden"))),
        After("menu-rating", Newcomer, game => game.Get<RatingController>().Open()),
        After("menu-sale", Veteran, "Sale Button"),
        After("menu-sale-question", Veteran, "Sale Button", "Buy Button"),
        After("menu-sale-bought", Veteran, "Sale Button", "Buy Button", "Alert Button 1"),
        After("menu-pass-locked", Newcomer, "Pass Button"),
        After("menu-pass-owned", Veteran, "Pass Button"),
        After("menu-pass-finished", new TestAccount { Progress = progress => progress.Tier = 40 }, "Pass Button"),
        After("menu-pass-reward", Rewarded, "Pass Button"),
        After("menu-pass-reward-artwork", Rewarded, "Pass Button", "Message Button", "Message Button"),
        After("menu-pass-loading", Newcomer, game =>
        {
            game.Tap("Pass Button");
            game.RunFor(1);
            // The loading sign is put up by hand, after the pass has had a second to open.
            game.Get<PrizesScrollerController>().loading.Show("Getting access to this season prizes...");
        }),
        new("menu-challenge-cells", options => TestGame.SignedIn(TestWorld.BlankScene, options: options), ShowSpareCells),
    ];

    /// <summary>
    /// Taps the buttons in the order given, waiting for each to be ready, since a later one may
    /// only appear through an earlier one. With no buttons the menu is just left to settle.
    /// </summary>
    private static Shot After(string name, TestAccount account, params string[] buttons) =>
        After(name, account, game => Array.ForEach(buttons, button => game.TapWhenReady(button)));

    private static Shot After(string name, TestAccount account, Action<TestGame> play) =>
        new(name, options => TestGame.InMenu(options, account), game =>
        {
            play(game);
            game.RunFor(2);
        });

    private static void Reopen(TestGame game)
    {
        // Must be set before the scene loads, so that the menu starting afresh finds it. The 2.2
        // seconds choose the moment of the opening that is pictured.
        game.Settings.Set(SettingKeys.MenuAnimationShouldShow, 1);
        game.Scene.Load(SceneNames.Menu);
        game.RunFor(2.2f);
    }

    /// <summary>What lies behind the alert of a menu without an account.</summary>
    private static Shot Offline(string name, params string[] buttons) =>
        new(name, options => TestGame.Start(SceneNames.Menu, options with { Offline = true }), game =>
        {
            // The alert has to be up before it can be hidden; switched off sooner, it could still
            // appear over the picture. It is deactivated rather than answered, so none of its
            // buttons is pressed.
            game.RunUntil(() => game.Shows(nameof(Alert)));
            game.Scene.Get(nameof(Alert)).Active = false;
            Array.ForEach(buttons, button => game.TapWhenReady(button));
            game.RunFor(2);
        });

    /// <summary>The rows that no screen lists.</summary>
    private static void ShowSpareCells(TestGame game)
    {
        var canvas = game.Scene.Create("Canvas").AddCanvas();
        canvas.AddBackdrop();
        var presenter = new RewardController
        {
            rewardName = canvas.AddLabel("Name", 12, 0, 0),
            rewardImage = canvas.AddPrizeImage("Prize", 0),
        };
        ChallengeData[] rows =
        [
            new(ChallengeCellViewType.Title, "", "DAILY", "Daily challenges", 0, 0),
            new(ChallengeCellViewType.Challenge, "STOMPS", "DAILY", "Stomp ten hoblins", 10, 3),
            new(ChallengeCellViewType.Challenge, "BIRDS", "DAILY", "Jump on a yellow bird five times in one match", 5, 5),
        ];
        foreach (var (index, row) in rows.Index())
        {
            // Rows stand 62 apart from the top down, at heights 150, 88 and 26, which leaves room
            // for the prize group at -90. A fourth row would land at -36.
            canvas.Entity.AddChild(ChallengeCellView.Template).Get<ChallengeCellView>().At(0, 150 - 62 * index)
                .SetData(row, presenter, canvas.Entity);
        }

        string[] prizes = ["SHAME_NORMAL_BOOT", "COLOR_LIME", "PASS_COINS_2", "TIMED_BONUS_3"];
        canvas.Entity.AddChild(PassCells.Group).Get<PassGroupPrizeCellView>().At(0, -90)
            .SetData(new([.. prizes.Select(code => PrizeWidgets.Find(code)!)], multiplier: 1), currentTier: 6);
        game.RunFrames(2);
    }
}
