/*
 * Registers the two lobby scenes, a networked character for each player position, and a controller
 * for each mode whose Online entry is not null. The same list of character templates goes into the
 * asset library and to the online controllers, so both work from the same characters.
 */
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Online;

/// <summary>The lobbies, the controllers of online matches and the characters that they spawn.</summary>
public static class OnlineContent
{
    public static void Register(AssetLibrary assets)
    {
        assets.AddScene(SceneNames.Lobby, LobbyScene.Build);
        assets.AddScene(SceneNames.PrototypeLobby, PrototypeLobbyScene.Build);

        // Positions run from 0 to MaxPlayersPerMatch - 1, so a character's index in this list is
        // its position.
        List<Template> characters = [.. Enumerable.Range(0, Utilities.MaxPlayersPerMatch).Select(Character)];
        characters.ForEach(character => assets.Add(RoomClient.TemplateFolder + character.Name, character));
        foreach (var mode in ModeDescriptions.All)
        {
            if (mode.Online is { } create)
            {
                MatchTemplates.AddController(assets, GameManager.ControllerPath(mode.Mode, isOnline: true), _ =>
                {
                    var controller = create();
                    (controller.playersPrefab, controller.onlineEndLevelUI) = (characters, OnlineResultLayout.Screen);
                    return controller;
                });
            }
        }
    }

    private static Template Character(int position) => CharacterTemplates.ForPosition(position).With(character =>
    {
        character.Add<NetworkView>();
        character.Add<PositionInterpolator>();
    });
}
