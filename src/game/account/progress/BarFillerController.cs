using PimHoblins.Frontend;

namespace PimHoblins.Account;

/// <summary>A bar that shows the progress through a rank or a pass tier, with the name of that level across it.</summary>
public sealed class BarFillerController : SceneManager
{
    private const float SameLevelWait = 0.8f;
    private const float NewLevelWait = 1.4f;

    /// <summary>The width of the fill when the bar is full.</summary>
    public required float fillWidth;

    public required Label fillText;
    public required UiRect fill;

    public void ChangeValues(string _rankName, int value, int total)
    {
        fillText.Term = "VALUE";
        fillText.SetParameter("VALUE", _rankName);
        ChangeValues(value, total);
    }

    public void ChangeValues(int value, int total) => fill.Width = WidthOf(value, total);

    /// <summary>Moves to the new values, past the end if the level changes. Returns the real seconds to wait.</summary>
    public float AnimateNewValues(string _rankName, int newValue, int newTotal, bool goingUp)
    {
        var pace = Clock.TimeScale;
        if (fillText.Text == _rankName)
        {
            FillTo(WidthOf(newValue, newTotal), 0.7f);
            return SameLevelWait;
        }

        var (leavesAt, entersAt) = goingUp ? (fillWidth, 0f) : (0f, fillWidth);
        Tween.Sequence(this)
            .Then(FillTo(leavesAt, 0.6f))
            .ThenWait(0.5f * pace)
            .ThenCall(() => fillText.Text = _rankName)
            .Then(fillText.Entity.PunchScale(1.2f, 0.4f * pace, vibrato: 1, elasticity: 0.8f))
            .ThenWait(0.2f * pace)
            .ThenCall(() => fill.Width = entersAt)
            .ThenWait(0.1f * pace)
            .Then(FillTo(WidthOf(newValue, newTotal), 0.6f));
        return NewLevelWait;

        Tween FillTo(float width, float realSeconds) => fill.TweenSize(new Vector2(width, fill.Height), realSeconds * pace);
    }

    private float WidthOf(int value, int total) => total == 0 ? 0 : fillWidth * value / total;
}
