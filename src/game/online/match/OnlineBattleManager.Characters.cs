using PimHoblins.Account;
using PimHoblins.Player;

namespace PimHoblins.Online;

// Each client spawns its own character and is sent the others. A member's place in the room is its place in the match.
public partial class OnlineBattleManager
{
    /// <summary>A character whose colour is taken is given one of the first so many.</summary>
    private const int SpareColors = 9;

    /// <summary>Null until it has been spawned.</summary>
    public PlayerControl? LocalCharacter => CharacterOf(Room.LocalMember);

    /// <param name="charachterID">The number of the character's member in the room.</param>
    public override bool CanReturnToGame(int charachterID) =>
        Characters.Any(character => character.OnlinePlayer!.Number == charachterID && LivesOf(character) > 0);

    /// <summary>The name of the one template that a member may spawn for itself.</summary>
    public string? CharacterTemplateOf(RoomMember member) => playersPrefab.ElementAtOrDefault(Room.PlaceOf(member))?.Name;

    protected override Entity PlayerInstance(int positionIndex, Vector2 initialPosition) =>
        Room.Spawn(playersPrefab[positionIndex].Name, initialPosition);

    protected override List<Entity> CreatePlayers()
    {
        var spawnPoints = Scene.Get("Instantiation Positions");
        var index = Room.PlaceOf(Room.LocalMember);
        var position = spawnPoints.Children[index].Position;
        var player = PlayerInstance(index, position);
        var account = OnlineAccountManager.instance;
        player.Get<NetworkView>().Call(
            "UpdateInitialData", Receivers.AllAndLatecomers, position, Settings.GetInt(SettingKeys.PlayerColor),
            Settings.GetInt(SettingKeys.PlayerSkin), account.currentRankSingleName ?? "", account.displayName ?? "");
        spawnPoints.Destroy();
        return [player];
    }

    /// <summary>The buttons work from here on, but a stomp has nowhere to count until the slowest client is ready.</summary>
    protected override void SetupPlayers(List<Entity> players)
    {
        base.SetupPlayers(players);
        players.ForEach(player => player.Get<PlayerControl>().isInvencible = true);
    }

    /// <summary>
    /// Everyone keeps their own colour on their own screen, so two clients may show a third player differently.
    /// </summary>
    protected override void SetupBootColors()
    {
        HashSet<int> used = [LocalCharacter!.colorID];
        foreach (var character in Characters)
        {
            while (character != LocalCharacter && !used.Add(character.colorID))
            {
                character.colorID = Random.Range(0, SpareColors);
            }

            character.SetupColor();
        }
    }

    protected override void SetupSkins()
    {
        foreach (var character in Characters)
        {
            character.SetupSkin(character.skinIndex);
        }
    }

    protected override void SetupPlayerIdentificator(bool humanPlayerHasIdentificator, PlayerControl playerControl, bool hasTeam)
    {
        if (humanPlayerHasIdentificator && playerControl == LocalCharacter)
        {
            AddMarker(playerControl, hasTeam);
        }
    }

    protected override void SetupButtons() => Scene.Get<ButtonsController>().SetupButtons(1, [LocalCharacter!.Entity]);

    protected override void SetupCameraZoom()
    {
        if (LocalCharacter is { } own)
        {
            ZoomOn(own.Entity.Position);
        }
    }

    private static PlayerControl? CharacterOf(RoomMember? member) =>
        member?.Tag is { Exists: true } character ? character.Find<PlayerControl>() : null;

    /// <summary>Heard here rather than by the characters, who are deaf while they wait for their respawn.</summary>
    private void ReceiveStomp(RoomEvent news)
    {
        if (!news.TryRead(out int stomperNumber, out int victimNumber, out int _))
        {
            return;
        }

        if (IsUnderWay && news.Sender.Number == stomperNumber && stomperNumber != victimNumber
            && CharacterOf(news.Sender) is { } stomper && CharacterOf(Room.FindMember(victimNumber)) is { } victim)
        {
            stomper.PlayerKilledOnline(victim);
        }
        else
        {
            Log.Warning($"Dropped a stomp of {stomperNumber} on {victimNumber} reported by {news.Sender.Number}.");
        }
    }

    private void AllowStomps()
    {
        IsUnderWay = true;
        foreach (var character in Characters)
        {
            character.isInvencible = false;
        }
    }
}
