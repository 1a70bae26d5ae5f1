namespace PimHoblins.Online;

/// <summary>The lobbies, the controllers of online matches and the characters that they spawn.</summary>
public static class OnlineContent
{
    public static void Register(AssetLibrary assets)
    {
        assets.AddScene(SceneNames.Lobby, LobbyScene.Build);
        assets.AddScene(SceneNames.PrototypeLobby, PrototypeLobbyScene.Build);

        List<Template> characters = [.. Enumerable.Range(0, Utilities.MaxPlayersPerMatch).Select(Character)];
        characters.ForEach(character => assets.Add(RoomClient.TemplateFolder + character.Name, character));
        AddController<OnlineBattleManager>(GameMode.Battle);
        AddController<OnlineCoinManager>(GameMode.Coins);
        AddController<OnlineFlagManager>(GameMode.Flag);
        AddController<OnlineConquerManager>(GameMode.Conquer);

        void AddController<T>(GameMode mode) where T : OnlineBattleManager, new() => MatchTemplates.AddController(
            assets, $"Online{mode}Manager",
            _ => new T { playersPrefab = characters, onlineEndLevelUI = OnlineResultLayout.Screen });
    }

    private static Template Character(int position) => CharacterTemplates.ForPosition(position).With(character =>
    {
        character.Add<NetworkView>();
        character.Add<PositionInterpolator>();
    });
}
