/*
 * Runs the opening as a chain: StartLevelIntro shows the dimmer and adds the word in the current
 * language, ControlReady reveals it, and ControlGo swaps it for "go" and calls FinishedIntro. The
 * waits are in real seconds and add up to 3.2 s, or 3.05 s online.
 */
using PimHoblins.Frontend;

namespace PimHoblins.Match;

/// <summary>Opens a match: dims the level, spells out "ready", shouts "go", and then lets the match run.</summary>
public sealed class StartController : Component
{
    public required Label go;
    public required Template goEffect;
    public required Image alphaImageObject;

    private Entity ready = null!;

    public void StartLevelIntro()
    {
        alphaImageObject.Entity.Active = true;
        var level = Scene.Get<LevelSettings>();
        ready = Entity.AddChild(ReadyTemplate(Localization.Current.Language));
        ready.Get<ReadyEffect>().AddColors(level.initialTextShadow, level.initialTextOutline);
        (go.OutlineColor, go.ShadowColor) = (level.initialTextOutline, level.initialTextShadow);
        StartRoutine(ControlReady());
    }

    private Template ReadyTemplate(string language)
    {
        Log.Debug($"ready {language}");
        // Tries the full name first, so "Chinese (Traditional)" gets its own word; a name without
        // a template falls back to its first word, then to English.
        return Assets.Find<Template>(IntroTemplates.ReadyPrefix + language)
            ?? Assets.Find<Template>(IntroTemplates.ReadyPrefix + language.Split(' ')[0])
            ?? Assets.Load<Template>(IntroTemplates.ReadyPrefix + Languages.English);
    }

    private IEnumerator<Wait> ControlReady()
    {
        yield return Wait.RealSeconds(0.8f);
        ready.Active = true;
        yield return Wait.RealSeconds(1.75f);
        StartRoutine(ControlGo());
    }

    private IEnumerator<Wait> ControlGo()
    {
        Entity.AddChild(goEffect).SiblingIndex = go.Entity.SiblingIndex;
        yield return Wait.RealSeconds(0.25f);

        ready.Active = false;
        go.Entity.Active = true;
        alphaImageObject.TweenAlpha(0, 0.8f).OnComplete(() => alphaImageObject.Entity.Active = false);
        // Shorter than the dimmer's 0.8 s fade, so FinishedIntro is called while the level is
        // still brightening.
        yield return Wait.RealSeconds(GameManager.instance.levelData.isOnline ? 0.25f : 0.4f);
        GameManager.instance.FinishedIntro();
    }
}
