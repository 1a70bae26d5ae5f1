using PimHoblins.Match;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>Tells the player, in any scene, that what they shared is on the clipboard.</summary>
public sealed class CopiedNotice : Component
{
    private const float ShownSeconds = 2.5f;
    private const float PopSeconds = 0.25f;

    private static readonly Vector2 CardSize = new(280, 58);

    /// <summary>
    /// From the bottom of the screen to the middle of the card, in the order tried: above the row of buttons along the
    /// bottom of a panel, such as the friends panel's "Add friend", or else along the bottom edge. The first place that
    /// covers no control is taken. Either keeps clear of the titles and tabs at the top.
    /// </summary>
    private static readonly float[] Heights = [100, 38];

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
        var canvas = root.AddCanvas(UiOrder.Curtain - 1);
        var card = canvas.AddCard("Card", Tone.Green, CardSize.X, CardSize.Y).Pin(Anchor.Bottom, 0, FreeHeight(canvas)).Scaled(0);
        card.AddPicture("Icon", Icons.Link, 32, 32).Pin(Anchor.Left, 28);
        card.AddLabel("Text", 15, 0, 0).Term("copiedToClipboard").Stretch(50, 6, 12, 6);
        Tween.Sequence(root)
            .Then(card.Entity.TweenScale(1, PopSeconds).Eased(EaseStyle.BackEaseOut))
            .ThenWait(ShownSeconds)
            .Then(card.Entity.TweenScale(0, PopSeconds).Eased(EaseStyle.BackEaseIn))
            .InRealTime();
        root.Add(new DestroyItself { seconds = ShownSeconds + 2 * PopSeconds });
    }

    private static float FreeHeight(Canvas canvas)
    {
        var controls = canvas.Host.Scene.FindAll<PointerTarget>()
            .Where(control => control.IsRunning && control.Entity.Find<UiRect>() is not null)
            .Select(control => Area(canvas, control.Entity))
            .ToList();
        var bottom = -canvas.Size.Y / 2;
        return Array.Find(Heights, height =>
        {
            var spot = Rect.Around(new Vector2(0, bottom + height), CardSize);
            return !controls.Exists(control => control.Min.X < spot.Max.X && spot.Min.X < control.Max.X
                && control.Min.Y < spot.Max.Y && spot.Min.Y < control.Max.Y);
        }) is var free and > 0 ? free : Heights[0];
    }

    /// <summary>Where a piece of another canvas lies on this one.</summary>
    private static Rect Area(Canvas canvas, Entity piece)
    {
        var bounds = piece.Rect().Bounds;
        var (low, high) = (canvas.FromWorld(Vector2.Transform(bounds.Min, piece.ToWorld)),
            canvas.FromWorld(Vector2.Transform(bounds.Max, piece.ToWorld)));
        return new Rect(Vector2.Min(low, high), Vector2.Abs(high - low));
    }
}
