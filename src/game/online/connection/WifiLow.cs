using PimHoblins.Match;

namespace PimHoblins.Online;

/// <summary>A warning that fades in and shakes for as long as the ping lies in its band.</summary>
public sealed class WifiLow : Component
{
    private const float CheckSeconds = 0.75f;
    private const int Shakes = 1000;

    /// <summary>The band in milliseconds: from <see cref="min"/> up to, but without, <see cref="max"/>.</summary>
    public int min;

    public int max;

    private Image image = null!;
    private bool isFlashing;

    protected override void OnCreate()
    {
        image = Entity.Get<Image>();
        Fade(to: 0, seconds: 0.1f);
    }

    // Not on creation: the game manager has yet to hear of the new scene, and still holds the last match finished.
    protected override void Start()
    {
        if (Host.Find<GameManager>() is { levelData.isOnline: true })
        {
            StartRoutine(WatchPing());
        }
    }

    private IEnumerator<Wait> WatchPing()
    {
        while (!GameManager.instance.gameFinished)
        {
            yield return Wait.RealSeconds(CheckSeconds);
            var ping = RoomClient.Of(Host).Ping;
            if (min <= ping && ping < max)
            {
                StartFade();
            }
            else
            {
                StopFade();
            }
        }

        StopFade();
    }

    private void StartFade()
    {
        if (!isFlashing)
        {
            isFlashing = true;
            Fade(to: 1, seconds: 1);
            Entity.LocalRotation = 0;
            Tween.Sequence(Entity).Then(Entity.ShakeRotation(60, seconds: 1, vibrato: 4)).ThenWait(1.75f).Loops(Shakes);
        }
    }

    private void StopFade()
    {
        if (isFlashing)
        {
            isFlashing = false;
            image.CompleteTweens();
            Fade(to: 0, seconds: 0.7f);
            Entity.CompleteTweens();
        }
    }

    private void Fade(float to, float seconds) => image.TweenAlpha(to, seconds).Eased(EaseStyle.CubicEaseInOut);
}
