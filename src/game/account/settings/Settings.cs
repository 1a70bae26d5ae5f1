using PimHoblins.Frontend;

namespace PimHoblins.Account;

/// <summary>What is left of the older settings screen: its way back.</summary>
public sealed class Settings : Component
{
    public void BackToMainMenu() => TransitionManager.instance.TransitionToScene(
        TransitionData.transitionDataBetweenScenes(SceneNames.Menu, _goingForward: true));
}
