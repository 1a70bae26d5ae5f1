using PimHoblins.Match;

namespace PimHoblins.Online;

/// <summary>A room plays one match: the others may load its level and fill it, and do nothing else to this client.</summary>
public sealed class MatchRoomRules(GameHost host) : IRoomRules
{
    private OnlineBattleManager? Match => host.Scene.Find<OnlineBattleManager>();

    /// <summary>Until a match is announced, the lobby describes one for a single player.</summary>
    public bool AllowsScene(string name) => Match is null
        && host.Get<GameManager>().levelData is { isOnline: true, humanPlayers: > 1 } announced && name == announced.SceneName();

    public bool AllowsSpawn(string template, RoomMember creator, bool forRoom) => Match is { IsUnderWay: false } match
        && (forRoom ? match.SharesObject(template) : creator.Tag is null && template == match.CharacterTemplateOf(creator));

    /// <summary>Whatever a match spawns stays until its owner leaves.</summary>
    public bool AllowsDespawn(NetworkView view) => false;
}
