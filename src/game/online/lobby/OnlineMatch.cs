using PimHoblins.Frontend;
using PimHoblins.Match;

namespace PimHoblins.Online;

/// <summary>How the lobbies describe a match.</summary>
public static class OnlineMatch
{
    /// <summary>Online, everyone plays for themself and there are no bots.</summary>
    public static LevelData Describe(int players, int world, GameMode mode) => new()
    {
        humanPlayers = players,
        world = world,
        gameMode = mode,
        team = [0, 1, 2, 3],
        difficulty = [1, 1, 1, 1],
        boss = [false, false, false, false],
        isOnline = true,
    };

    /// <summary>A member's place in the room, from 0, is its place in the match.</summary>
    public static int PlaceOf(this RoomClient room, RoomMember member) =>
        room.Members.Count(other => other.Number < member.Number);

    /// <summary>Draws the curtain, behind which the room's master loads the level for everyone.</summary>
    public static void Begin(LevelData match)
    {
        // While the last match counts as finished, the curtain would not notice that players are missing from this one.
        (GameManager.instance.levelData, GameManager.instance.gameFinished) = (match, false);
        TransitionManager.instance.TransitionToScene(TransitionData.transitionDataForNewMatch(match));
    }
}
