/*
 * Paints the player's progress on a world of the map and plays the entrance of a newly opened
 * stage. ReadProgress must run before a world is added, because levelIndex decides which stages
 * are open and lastAnimatedLevelIndex whether an entrance is due. Both work on entities found by
 * name, whose trailing numbers are stage numbers.
 */
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

// What the map shows of the player's progress.
public sealed partial class StoryMenu
{
    private const string LastAnimatedKey = "lastAnimatedStoryLevel";
    private const float ClosedLevelSize = 17;
    private const float ClosedFaceSize = 13;
    private const float DarkAlpha = 0.42f;

    /// <summary>The stage whose entrance was played last.</summary>
    public int lastAnimatedLevelIndex = 1;

    public void DefineLevelsAvailabilityInWorld(Entity world)
    {
        foreach (var button in world.Children.Where(child => child.Name.Contains(StoryWorlds.LevelPrefix)))
        {
            var level = Utilities.StringToInt(button.Name);
            if (level > levelIndex)
            {
                DisableLevel(button);
                continue;
            }

            // A closed stage never gets this handler, which is what keeps it from starting a
            // match.
            button.Get<Button>().Clicked += () => LevelSelected(button);
            if (level < levelIndex)
            {
                button.Child(StoryWorlds.StarName).Get<Image>().Color = starColor;
            }
            else
            {
                StoryWorlds.AddTraveller(button.Rect());
            }
        }

        var road = world.Child(StoryWorlds.DotsName);
        // Group N holds the dots that lead to stage N, so at levelIndex 7 the groups from 8 up are
        // hidden.
        foreach (var dots in road.Children.Where(dots => Utilities.StringToInt(dots.Name) > levelIndex))
        {
            DisableDots(dots);
        }
    }

    public static void DisableLevel(Entity button)
    {
        button.Rect().Size = new Vector2(ClosedLevelSize);
        button.Child(StoryWorlds.FaceName).Rect().Size = new Vector2(ClosedFaceSize);
        button.Child(StoryWorlds.TitleName).Active = button.Child(StoryWorlds.StarName).Active = false;
    }

    public static void DisableDots(Entity dots)
    {
        foreach (var dot in dots.Children)
        {
            dot.Active = false;
        }
    }

    public void LoadNewLevel() => AnimateLastLevel(currentWorld);

    /// <summary>The lights go down, and the dots pop up one by one along the road, and then the newest stage.</summary>
    public void AnimateLastLevel(Entity world)
    {
        if (lastAnimatedLevelIndex >= levelIndex)
        {
            return;
        }

        // No stage follows the last one.
        if (world.FindChild(StoryWorlds.LevelPrefix + levelIndex) is { } button)
        {
            var entrance = Tween.Sequence(this)
                .ThenWait(1).Then(darkBG.TweenColor(Color.Black.WithAlpha(DarkAlpha), 1)).ThenWait(0.8f);
            foreach (var dot in world.Child(StoryWorlds.DotsName).Child(StoryWorlds.DotsPrefix + levelIndex).Children)
            {
                PopUp(entrance, dot, from: 0.1f, UiSounds.Tick).ThenWait(0.5f);
            }

            PopUp(entrance.ThenWait(0.5f), button, from: 0.3f, UiSounds.Unlock);
            entrance.ThenWait(0.8f).Then(darkBG.TweenColor(Color.Clear, 1));
        }

        // Saved as soon as the entrance is queued, and also when there is no such stage, so
        // leaving midway does not replay it on the next visit.
        Settings.Set(LastAnimatedKey, levelIndex);
    }

    private TweenSequence PopUp(TweenSequence entrance, Entity piece, float from, string sound)
    {
        // Shrinks the piece while the sequence is still being built, so it is already small when
        // the lights go down. The sound and the growth wait their turn.
        piece.LocalScale = new Vector2(from);
        return entrance.ThenCall(() => Host.Audio.Play(sound)).Then(piece.TweenScale(1, 1).ElasticOut(1.7f, 0.6f));
    }

    private void ReadProgress()
    {
        // A saved 0 is raised to 1, so the first stage is open from the start.
        levelIndex = Math.Max(1, Settings.GetInt(SettingKeys.StoryLevel, 1));

        // However many stages were opened since the last visit, only the newest makes an entrance.
        lastAnimatedLevelIndex = Math.Max(Settings.GetInt(LastAnimatedKey, 1), levelIndex - 1);
    }
}
