using PimHoblins.Match;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>Tells the player, in any scene, that what they shared is on the clipboard.</summary>
public sealed class CopiedNotice : Component
{
    private const float ShownSeconds = 2.5f;
    private const float PopSeconds = 0.25f;

    /// <summary>
    /// From the bottom of the screen to the middle of the card. It clears the row of buttons along the bottom of a panel,
    /// the friends panel's "Add friend" among them, and keeps off the titles and tabs at the top.
    /// </summary>
    private const float Height = 100;

    private Entity? notice;

    protected override void OnCreate() => Host.Get<GameServices>().Share.Copied += Show;

    private void Show()
    {
        notice?.Destroy();
        notice = Scene.Instantiate(new Template("Copied Notice", Build));
        Host.Audio.Play(UiSounds.Notify);
    }

    private static void Build(Entity root)
    {
        var card = root.AddCanvas(UiOrder.Curtain - 1).AddCard("Card", Tone.Green, 280, 58).Pin(Anchor.Bottom, 0, Height).Scaled(0);
        card.AddPicture("Icon", Icons.Link, 32, 32).Pin(Anchor.Left, 28);
        card.AddLabel("Text", 15, 0, 0).Term("copiedToClipboard").Stretch(50, 6, 12, 6);
        Tween.Sequence(root)
            .Then(card.Entity.TweenScale(1, PopSeconds).Eased(EaseStyle.BackEaseOut))
            .ThenWait(ShownSeconds)
            .Then(card.Entity.TweenScale(0, PopSeconds).Eased(EaseStyle.BackEaseIn))
            .InRealTime();
        root.Add(new DestroyItself { seconds = ShownSeconds + 2 * PopSeconds });
    }
}
