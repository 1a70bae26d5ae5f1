/*
 * Builds the entities of the result screen and hands them to an EndLevelOnlineUI, which moves and
 * reveals them. Build lays out the card and the two lower panels, fills the required members and
 * then binds the clicks, since the handlers are methods of the finished screen. Pieces that come
 * in later start hidden and wait for the screen's routines. Some parts are found again by name,
 * such as Effects and the nickname labels, so those names must agree with the screen's code.
 */
using PimHoblins.Account;
using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Online;

/// <summary>The result screen of an online match: the podium's card above, and below it one panel after another.</summary>
public static class OnlineResultLayout
{
    /// <summary>The label at each of the podium's places.</summary>
    public const string NickName = "Nick Name";

    /// <summary>What the last panel says when it has neither a video nor a countdown to show.</summary>
    public const string Invitation = "Invitation";

    /// <summary>
    /// The height at which the card's panel starts; ShowUI brings it down to 0.
    /// </summary>
    private const float AboveTheScreen = 800;
    private const float Width = 310;
    private const float CardY = 92;
    private const float CardHeight = 362;
    private const float PodiumScale = 0.94f;
    /// <summary>
    /// Keeps the lower panels just under the card: the card ends at 92 - 181 = -89 and a panel
    /// begins at -193 + 92 = -101, which leaves a gap of 12.
    /// </summary>
    private const float MenuY = -193;
    private const float MenuHeight = 184;

    public static Template Screen { get; } = new("EndLevelOnlineUI", Build);

    private static void Build(Entity entity)
    {
        var canvas = entity.AddCanvas();
        canvas.AddDimmer("Fade").Tinted(Tone.Ink.WithAlpha(0)).TweenAlpha(0.8f, 1);
        var panel = canvas.AddGroup("Panel").At(0, AboveTheScreen);
        var card = panel.AddGroup("Card", Width, CardHeight).At(0, CardY);
        // Victory and defeat cover the same area and stay hidden until ShowUI knows the result and
        // shows one of them.
        var victory = card.AddVictoryCard("Victory", Width, CardHeight).Hidden();
        var defeat = card.AddDefeatCard("Defeat", Width, CardHeight).Hidden();
        var podium = AddNamedPodium(card);
        var title = card.AddRibbon("Title", 200);

        var points = canvas.AddPanel("Points Menu", Width, MenuHeight).At(0, MenuY);
        var pass = AddSection(points, "Pass", "resultPass", Icons.Ticket, Tone.Yellow, y: 69);
        var rank = AddSection(points, "Rank", "resultRank", Icons.Medal, Tone.Green, y: 15);
        var next = points.AddButton("Next Button", Tone.Yellow, 164, 48).Term("resultNext").At(0, -57).Hidden();

        // Has the same place as the points panel. ShowUI moves both aside, and they slide in one
        // after the other.
        var last = canvas.AddPanel("Last Menu", Width, MenuHeight).At(0, MenuY);
        var video = last.AddButton("Video Button", Tone.Green, 276, 62).Term("resultWatchVideo").WithIcon(Icons.Video)
            .At(0, 42).Hidden();
        // Covers the spot of the video button, since ShowNoOffer swaps the two; move them
        // together.
        var noVideo = last.AddWell("No Video", 276, 66).At(0, 42).Hidden();
        noVideo.AddLabel(Invitation, 24, 0, 0).Stretch(10).Term("resultAnotherRound");
        var again = last.AddButton("Play Again Button", Tone.Yellow, 176, 62).Term("playAgain").At(50, -42).Hidden();
        // The two lower buttons line up with the video button: they span -138 to -46 and -38 to
        // 138, together 276 wide with a gap of 8.
        var quit = last.AddButton("Quit Button", Tone.Steel, 92, 62).Term("quit").At(-92, -42).Hidden();
        canvas.AddGroup("Effects");

        var screen = entity.Add(new EndLevelOnlineUI
        {
            canvas = canvas,
            uiPanel = panel.Entity,
            victoryBG = victory.Entity,
            defeatedBG = defeat.Entity,
            title = title,
            podium = podium,
            teamNickName = AddName(podium.slots[0], "Team Nick Name", 13, 90).At(-104, 70).Hidden(),
            victoryParticleEffect = entity.Assets.CanvasEffect("screens/confetti"),
            defeatedParticleEffect = entity.Assets.CanvasEffect("screens/defeat"),
            gamePoinsMenu = points.Entity,
            prizesTierTitle = pass.Title,
            prizesTierObject = pass.Row,
            prizesTierBarFiller = pass.Bar,
            rankLevelTitle = rank.Title,
            rankLevelObject = rank.Row,
            rankLevelBarFiller = rank.Bar,
            regularBonus = AddBonus(points, "Win Bonus", "resultWinBonus", Tone.Green, place: 0),
            specialBonus = AddBonus(points, "Pass Bonus", "resultPassBonus", Tone.Orange, place: 1),
            timedBonus = AddBonus(points, "Timed Bonus", "resultTimedBonus", Tone.Pink, place: 2),
            nextButton = next,
            lastMenu = last.Entity,
            watchAnAdButton = video.Entity,
            noAdAvailable = noVideo.Entity,
            noAdText = noVideo.AddLabel("Text", 15, 0, 0, TextStyle.Light).Stretch(10),
            playAgainButton = again,
            quitButton = quit,
            messageUI = canvas.AddMessageUI(),
            adPrizeData = SkinManager.instance.GetOnlineDataByIndex(0),
        });
        next.OnClick(screen.NextMenu).Keys = [Key.Enter, Key.Escape];
        video.OnClick(screen.WathAd);
        again.OnClick(screen.PlayAgain);
        quit.OnClick(screen.Quit).Keys = [Key.Escape];
        canvas.AddMessageBanner();
    }

    private static Podium AddNamedPodium(Component card)
    {
        var podium = card.AddPodium("Podium").Scaled(PodiumScale).At(0, -3);

        // The winner is a little smaller and higher than offline, to make room for a name below the pedestal.
        podium.slots[0].Scaled(0.88f).Entity.LocalPosition += new Vector2(0, 11);
        AddName(podium.slots[0], NickName, 20, 220).Tinted(Tone.Yellow).At(0, -73);
        foreach (var slot in podium.slots.Skip(1))
        {
            AddName(slot, NickName, 12, Podium.Pitch - 2).At(0, 74);
        }

        podium.AddRainCloud(140, 72, y: 118).Hidden();
        return podium;
    }

    /// <summary>
    /// The height follows from the size: 20 gives a label 30 high.
    /// </summary>
    private static Label AddName(PodiumSlot slot, string name, float size, float width) =>
        slot.AddLabel(name, size, width, size * 1.5f).Plain();

    private static (Entity Title, Entity Row, BarFillerController Bar) AddSection(
        Component panel, string name, string term, string icon, Color tone, float y)
    {
        // Title and row are hidden separately, because ShowPoints pops in the title first. The row
        // sits 24 lower, so y 69 puts it at 45. The bar is a child of the row and appears with it.
        var title = panel.AddLabel(name + " Title", 14, 78, 20).Term(term).Aligned(TextAlign.Left).At(-61, y).Hidden();
        var row = panel.AddGroup(name).At(0, y - 24);
        row.AddPicture("Icon", icon, 38, 38).At(-124, 7);
        var bar = row.AddBarFiller(name + " Bar", tone, 240, 24).At(19, 0);
        return (title.Entity, row.Hidden().Entity, bar);
    }

    private static Entity AddBonus(Component panel, string name, string term, Color tone, int place)
    {
        // Places 0, 1 and 2 land at x 7, 60 and 113. A chip is 51 wide, so 2 remain between
        // neighbours. The first begins at -18.5, just right of the section title, which ends at
        // -22.
        var chip = panel.AddBox(name, tone, 51, 19, 9.5f).Outlined(2).At(7 + place * 53, 70).Hidden();
        chip.AddPicture("Plus", Icons.Plus, 12, 12).Pin(Anchor.Left, 9);
        chip.AddLabel("Text", 9.5f, 0, 0).Stretch(15, 2, 3, 2).Term(term);
        return chip.Entity;
    }
}
