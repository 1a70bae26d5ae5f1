/*
 * Puts into a level scene what the match later looks up there, such as the hearts canvas, so it
 * must run before StartGame and with the same isLandscape.
 */
using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>Everything a level scene holds besides the level itself.</summary>
public static class MatchOverlays
{
    public static void AddTo(Scene scene, bool isLandscape)
    {
        CharacterTemplates.AddShadows(scene);
        scene.Instantiate(CounterTemplates.HeartsCanvas(isLandscape));
        ButtonsLayout.AddTo(scene, isLandscape);
        scene.Instantiate(IntroTemplates.Overlay);
        scene.Instantiate(EndLevelTemplates.Banner);
        scene.Create("LoadMatchHelper").Add<LoadMatchHelper>();
    }
}
