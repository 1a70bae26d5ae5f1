using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Match;

/// <summary>The stars and pointers of the tutorial's pages.</summary>
public static class TutorialProps
{
    public const string StarName = "Star";

    private const float StarSize = 0.62f;
    private const float StarPitch = 0.78f;

    /// <summary>A pointer's nudge is one unit of its mount, which is shrunk to make that a small step.</summary>
    private const float NudgeDepth = 0.3f;

    public static void AddGoal(Entity page, TutorialLesson lesson)
    {
        var goal = page.AddChild("Goal");
        goal.Layer = Layers.Tutorial;
        var looks = goal.AddChild("Looks");
        for (var i = 0; i < lesson.Stars; i++)
        {
            AddStar(looks, (i - (lesson.Stars - 1) / 2f) * StarPitch, sway: i % 2 == 0 ? 12 : -12);
        }

        if (lesson.Birds.Length == 0)
        {
            AddPointer(looks, new Vector2(0, 0.95f));
        }

        // A single star is generous. A row spans the level, and reaches no lower than it looks.
        Vector2 size = lesson.Stars == 1 ? new(0.9f, 0.8f) : new(Utilities.LevelSizeX, 0.5f);
        goal.Add(new BoxCollider { IsTrigger = true, Size = size });
        goal.Add(new TutorialGoal { spots = lesson.Goals });
    }

    public static void AddPointer(Entity parent, Vector2 place)
    {
        var mount = parent.AddChild("Pointer", place);
        mount.LocalScale = new Vector2(NudgeDepth);
        var arrow = mount.AddChild("Arrow");
        arrow.LocalScale = new Vector2(0.8f / NudgeDepth);
        arrow.Add(new SpriteView { Sprite = parent.Assets.Sprite("props/pointer"), Order = DrawOrder.Props });
        arrow.Add(new TutorialArrow { hasRectTransform = false });
    }

    private static void AddStar(Entity parent, float x, float sway)
    {
        var sprite = parent.Assets.Sprite(Icons.Star);
        var star = parent.AddChild(StarName, new Vector2(x, 0));
        (star.LocalScale, star.LocalRotation) = (new Vector2(StarSize / sprite.Bounds.Width), -sway);
        star.Add(new SpriteView { Sprite = sprite, Order = DrawOrder.Props });
        star.TweenRotation(sway, 1.4f).Swaying();
    }
}
