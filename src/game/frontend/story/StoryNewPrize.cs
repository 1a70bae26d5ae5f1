/*
 * Shows the popup for one world's prize and hands over to the map when it closes.
 * LoadPrizeForIndex must come first: it keeps the menu, fills in the texts and picture, shrinks
 * them and starts the entrance. HideNewPrizeScreen plays the way out, after which Completed
 * switches the popup off and asks the menu for the newest stage's entrance.
 */
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>Announces a cleared world's prize: an illustration after the odd worlds, a colour after the even ones.</summary>
public sealed class StoryNewPrize : Component
{
    private const float IllustrationSize = 240;
    private const float HiddenScale = 0.01f;
    private const float BackdropAlpha = 0.3843137f;
    private const float Amplitude = 1.7f;
    private const float Period = 0.6f;

    /// <summary>The item code of each world's prize.</summary>
    private static readonly string[] Prizes =
    [
        "ILLUSTRATION_NAKED", "COLOR_YELLOW", "ILLUSTRATION_RIPPED_PANTS", "COLOR_BROWN",
        "ILLUSTRATION_BROCKEN_PHONE", "COLOR_TURQUOISE", "ILLUSTRATION_BAD_DRAW", "COLOR_PURPLE",
    ];

    /// <summary>
    /// Runs parallel to Prizes: index 3 is COLOR_BROWN there and "Brown" here. A new prize needs an
    /// entry in both.
    /// </summary>
    private static readonly string[] titles =
        ["Naked", "Yellow", "Ripped Pants", "Brown", "Broken Phone", "Turquoise", "Bad Draw", "Purple"];

    public required Label prizeTitle;
    public required Label prizeName;
    public required Image image;

    private StoryMenu storyMenu = null!;
    private Tween? entrance;
    private bool isLeaving;

    private Entity Content => Entity.Child("Content");

    private Image Backdrop => Entity.Get<Image>();

    public void LoadPrizeForIndex(int index, StoryMenu storyMenu)
    {
        this.storyMenu = storyMenu;
        var prize = SkinManager.instance.GetData(Prizes[index], ShameDataKind.Presentation)!;
        // Completes the sentence already in the label, so a second call would append another
        // ending.
        prizeTitle.Text += prize is ColorPalette ? "boot color!" : "artwork!";
        prizeName.Text = titles[index];
        image.Entity.Get<Animator>().Clips = prize.Clips;
        if (prize is ColorPalette palette)
        {
            image.Entity.Get<ColorsChanger>().AddValuesFromColorPalette(palette);
        }
        else
        {
            image.Sized(IllustrationSize, IllustrationSize);
        }

        image.Entity.LocalScale = prizeName.Entity.LocalScale = Content.LocalScale = new Vector2(HiddenScale);
        // The prize itself begins to grow after 3.8 seconds: 2 of waiting, 1 for the backdrop and
        // panel, and 0.8 more.
        entrance = Tween.Sequence(this)
            .ThenWait(2)
            .ThenCall(() => Host.Audio.Play(UiSounds.Open))
            .Then(Backdrop.TweenColor(Color.White.WithAlpha(BackdropAlpha), 1)).With(Grow(Content))
            .ThenWait(0.8f)
            .ThenCall(() => Host.Audio.Play(UiSounds.Reward))
            .Then(Grow(image.Entity)).With(Grow(prizeName.Entity));
    }

    public void HideNewPrizeScreen()
    {
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;
        // A tap may come before the entrance is over. Left running, it would go on growing the
        // pieces that are now shrinking.
        entrance?.Kill();
        Tween.Sequence(this)
            .Then(Shrink(image.Entity)).With(Shrink(prizeName.Entity))
            .Then(Shrink(Content)).With(Backdrop.TweenColor(Color.White.WithAlpha(0), 1))
            .OnComplete(Completed);
    }

    private static Tween Grow(Entity piece) => piece.TweenScale(1, 1).ElasticOut(Amplitude, Period);

    private static Tween Shrink(Entity piece) => piece.TweenScale(0, 1).ElasticIn(Amplitude, Period);

    private void Completed()
    {
        Entity.Active = false;
        storyMenu.AnimateLastLevel(storyMenu.currentWorld);
    }
}
