/*
 * Plays the experience panel: the old pass and rank first, then the badges and the bars moving to
 * their new values. ShowUI calls RememberProgress before it requests the points, and starts
 * ShowPoints at its end. Pass and Rank read the account manager anew at each use, so Advance
 * compares the stored values with whatever has arrived by then. The Next button appears last and
 * leads on to NextMenu.
 */
using PimHoblins.Account;

namespace PimHoblins.Online;

// What the match was worth: the pass, its bonuses and the rank. The backend's answer is not waited for.
public sealed partial class EndLevelOnlineUI
{
    public required Entity gamePoinsMenu;
    public required Entity prizesTierTitle;
    public required Entity prizesTierObject;
    public required BarFillerController prizesTierBarFiller;
    public required Entity rankLevelTitle;
    public required Entity rankLevelObject;
    public required BarFillerController rankLevelBarFiller;
    public required Entity regularBonus;
    public required Entity specialBonus;
    public required Entity timedBonus;
    public required Button nextButton;

    private Standing oldPass;
    private Standing oldRank;

    private Standing Pass => new(
        onlineAccountManager.seasonTier, "LV " + onlineAccountManager.seasonTier,
        onlineAccountManager.currentTierXP, onlineAccountManager.currentTierTotal);

    private Standing Rank => new(
        onlineAccountManager.rankSingle, onlineAccountManager.currentRankSingleName ?? "",
        onlineAccountManager.rankSingleXP, onlineAccountManager.currentRankSingleTotal);

    private bool HasTimedBonus => Clock.UtcNow.UtcDateTime < onlineAccountManager.bonusExpirationDate;

    private void RememberProgress() => (oldPass, oldRank) = (Pass, Rank);

    private IEnumerator<Wait> ShowPoints()
    {
        var beat = localWin ? 0.8f : 0.3f;
        LeaveTheRoom();
        prizesTierBarFiller.ChangeValues(oldPass.Name, oldPass.Experience, oldPass.Total);
        rankLevelBarFiller.ChangeValues(oldRank.Name, oldRank.Experience, oldRank.Total);
        yield return Wait.RealSeconds(1.4f);

        SlideTo(gamePoinsMenu, 0);
        yield return Wait.RealSeconds(0.8f);

        PopIn(prizesTierTitle, 0.4f);
        PopIn(prizesTierObject, 0.9f, realDelay: 0.1f);
        yield return Wait.RealSeconds(beat);

        if (localWin)
        {
            ShowBonus(regularBonus);
            yield return Wait.RealSeconds(0.1f);
        }

        if (localWin && onlineAccountManager.hasPimPass)
        {
            ShowBonus(specialBonus);
            yield return Wait.RealSeconds(0.1f);
        }

        ShowTimedBonus();
        yield return Wait.RealSeconds(beat);
        // Pass is read here and not earlier, which gives the backend time to answer: after a
        // defeat about 5.6 seconds from the request, 2.8 of them in ShowUI and 2.8 in this
        // routine. Without an answer the values are equal and Advance plays no sound.
        yield return Wait.RealSeconds(Advance(prizesTierBarFiller, oldPass, Pass));

        PopIn(rankLevelTitle, 0.4f);
        PopIn(rankLevelObject, 0.8f, realDelay: 0.1f);
        yield return Wait.RealSeconds(0.55f);

        // Pops the badge again, now for the rank. The expiry is checked anew, so a bonus that has
        // just run out does not pop a second time.
        ShowTimedBonus();
        yield return Wait.RealSeconds(0.4f);
        yield return Wait.RealSeconds(Advance(rankLevelBarFiller, oldRank, Rank) + 0.1f);

        PopIn(nextButton.Entity, 0.6f, amplitude: 1.6f, period: 1);
    }

    private void LeaveTheRoom()
    {
        // The role is asked for before Disconnect, while the client still has one in the room.
        if (!Room.IsMaster)
        {
            Scene.FindAll<PositionInterpolator>().ForEach(interpolator => interpolator.Remove());
        }

        Room.Disconnect();
    }

    private void ShowBonus(Entity badge) => PopIn(badge, 0.9f, amplitude: 2.2f, period: 1);

    private void ShowTimedBonus()
    {
        if (HasTimedBonus)
        {
            ShowBonus(timedBonus);
        }
    }

    /// <summary>
    /// Returns the real seconds that the bar needs. A lost match earns experience too, and so can raise a level.
    /// </summary>
    private float Advance(BarFillerController bar, Standing before, Standing now)
    {
        // The level decides, not the experience, which can be lower after a rise: from 90 of 100
        // at level 4 to 10 of 120 at level 5 is a step up.
        var rose = now.Level > before.Level;
        if (now != before)
        {
            Host.Audio.Play(rose ? "ui/level-up" : "ui/count");
        }

        return bar.AnimateNewValues(now.Name, now.Experience, now.Total, goingUp: localWin || rose);
    }

    /// <summary>
    /// As a record struct it compares all four values, so Advance notices a change of experience
    /// alone.
    /// </summary>
    private readonly record struct Standing(int Level, string Name, int Experience, int Total);
}
