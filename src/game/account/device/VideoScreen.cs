/*
 * Follows the video service: Opened builds the screen, Closed destroys it, and each frame between
 * them copies the service's progress to the bar.
 */
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>Shows the rewarded video above any scene, for as long as the video service plays it.</summary>
public sealed class VideoScreen : Component
{
    private RewardedVideo video = null!;
    private Entity? screen;
    private ProgressBar progress = null!;

    protected override void OnCreate()
    {
        video = Host.Get<GameServices>().Video;
        video.Opened += () => screen = Scene.Instantiate(new Template("Video", Build));
        video.Closed += () =>
        {
            screen?.Destroy();
            screen = null;
        };
    }

    protected override void OnFrame()
    {
        // Also guards the bar, which is null before the first Build and belongs to a destroyed
        // screen after a close.
        if (screen is not null)
        {
            progress.Value = video.Progress;
        }
    }

    private void Build(Entity root)
    {
        root.Persistent = true;
        var canvas = root.AddCanvas(UiOrder.Curtain + 1);
        canvas.AddBackdrop(Tone.Ink, Tone.Night, rays: false);
        // With the film raised by 26, the panel keeps 10 units above it and 62 below for the hint
        // and the bar.
        var set = canvas.AddPanel("Set", VideoFilm.Width + 20, VideoFilm.Height + 72).At(0, -4);
        VideoFilm.AddTo(set).At(0, 26);

        progress = set.AddBar("Progress", Tone.Yellow, 250).Pin(Anchor.Bottom, -14, 22);
        set.AddPicture("Prize", Icons.Coins, 40, 40).Pin(Anchor.Bottom, 128, 30);
        set.AddLabel("Hint", 13, 240, 20, TextStyle.Light).Term("watchToTheEnd").Pin(Anchor.Bottom, -14, 45);
        // Goes through the service; the screen itself is removed only in the Closed handler.
        set.AddCloseButton("Video Close Button").OnClick(video.Close).Keys = [Key.Escape];
    }
}
