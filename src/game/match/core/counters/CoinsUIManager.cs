/*
 * Shows a team's score and makes the number jump when it changes. SetupLife paints the heart and
 * starts at 0; each point then goes through Show, which brings the number to rest, and Pulse,
 * which animates it from there.
 */
using System.Globalization;
using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>A team's points, as a number beside a heart in its colour.</summary>
public sealed class CoinsUIManager : PointsManager
{
    public const float RestingY = 0.9470525f;

    private const float PointDipY = -7.7f;
    private const float LastPointDipY = -22.61f;

    private Label points => field ??= Entity.Child("points").Get<Label>();

    /// <param name="colorID">The palette's id plus one.</param>
    public void SetupLife(int colorID, bool shouldAnimate)
    {
        var life = Entity.Child("life");
        life.Get<Image>().Sprite = Assets.Sprite(LifeSprite);
        life.Paint(colorID - 1);
        points.Text = "0";
    }

    public void PointReceived(int newPointValue, bool shouldAnimate)
    {
        Show(newPointValue);
        Pulse(growth: 1, PointDipY, seconds: 0.4f, loops: 1);
    }

    /// <summary>The number that won the match beats on without end.</summary>
    public void LastPoint(int newPointValue)
    {
        Show(newPointValue);
        // Longer numbers sit further right: 9 at -3.89, 10 at 0.1, 100 at 5.05. Set before Pulse,
        // which measures its dip from here.
        points.Entity.LocalPosition = new Vector2(newPointValue switch { < 10 => -3.89f, < 100 => 0.1f, _ => 5.05f }, RestingY);
        Pulse(growth: 3, LastPointDipY, seconds: 0.65f, Tween.Forever);
    }

    private void Show(int value)
    {
        points.Text = value.ToString(CultureInfo.InvariantCulture);
        // Ends a pulse still running, so that a quick second point doesn't start from a swollen or
        // displaced number.
        points.Entity.CompleteTweens();
        points.Entity.LocalScale = Vector2.One;
    }

    private void Pulse(float growth, float dipY, float seconds, int loops)
    {
        var number = points.Entity;
        number.PunchScale(growth, seconds, vibrato: 1).Loops(loops, LoopKind.Yoyo);
        // A punch takes an offset, not a target: from 0.947 down to -7.7 it is about -8.65.
        number.PunchPosition(new Vector2(0, dipY - number.LocalPosition.Y), seconds, vibrato: 1).Loops(loops, LoopKind.Yoyo);
    }
}
