using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>A screen that shows the result of a match on a podium.</summary>
public abstract class EndScreen : RoomComponent
{
    private const float CelebrationSeconds = 0.8f;
    private const string hoblinCelebratingClip = "podium/celebrating";

    public required Podium podium;

    /// <summary>Plays the closing song and the counting.</summary>
    protected AudioSource Music => field ??= Entity.Add<AudioSource>();

    /// <summary>Plays the cheers and the winner's cries.</summary>
    protected AudioSource Crowd => field ??= Entity.Add<AudioSource>();

    public abstract void AnimateUI(VictoryData victoryData, LevelData levelData);

    /// <summary>The winner's cries of joy, for as long as the screen exists.</summary>
    protected IEnumerator<Wait> PlayCelebrating(Action? afterEach = null)
    {
        while (true)
        {
            yield return Wait.Seconds(CelebrationSeconds);
            Crowd.Pitch = Host.CosmeticRandom.Range(1, 1.3f);
            Crowd.PlayOnce(Assets.Sound(hoblinCelebratingClip));
            afterEach?.Invoke();
        }
    }

    /// <summary>The statistics of this client's character, marked as won if it has; empty ones without it.</summary>
    protected static PlayerMatchChallengeCounter LocalStatistics(VictoryData victoryData)
    {
        if (victoryData.victoriousPlayers.Find(player => player.IsOnlineAndLocal) is { } winner)
        {
            winner.challengeCounter.won = 1;
            return winner.challengeCounter;
        }

        return victoryData.defeatedPlayers.Find(player => player.IsOnlineAndLocal)?.challengeCounter
            ?? new PlayerMatchChallengeCounter();
    }
}
