using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>What the curtain shows. It stays up while the screen turns, and so arranges itself for either shape.</summary>
public sealed class Curtain : Component
{
    /// <summary>The scalloped edge on each side of the panel.</summary>
    public const float EdgeWidth = 12.5f;

    private const float NarrowScreenDrop = 20;

    private static readonly Places Portrait =
        new(Title: new(0, 216), Goal: new(0, 132), Face: new(0, -28), Question: new(0, -196));
    private static readonly Places Landscape =
        new(Title: new(110, 122), Goal: new(110, 38), Face: new(-170, 0), Question: new(110, -92));

    /// <summary>Keeps taps from the scene that is being left, while the panel does not cover it yet.</summary>
    public required Entity shield;

    public required Image panel;
    public required Image bubbles;
    public required IReadOnlyList<Image> edges;
    public required HoblinFigure face;
    public required Label title;
    public required Label goal;
    public required Entity goalCard;
    public required Entity question;
    public required ThemeButton yes;
    public required ThemeButton no;

    /// <summary>From the centre to where nothing of the panel shows: 350 on a 9:16 screen.</summary>
    public float OffScreenDistance => MathF.Ceiling(Entity.Get<Canvas>().Size.X + EdgeWidth);

    public void Show(TransitionData request)
    {
        panel.Color = request.transitionBg;
        foreach (var image in edges.Append(bubbles))
        {
            image.Color = request.transitionBubbles;
        }

        face.Wear(SkinManager.instance.PlayerSkinID);
        face.Entity.Paint(SkinManager.instance.PlayerColorID);
        if (!string.IsNullOrEmpty(request.subText))
        {
            title.Text = request.mainText ?? "";
            goal.Text = request.subText + "!";
            goalCard.Active = true;
            question.Active = true;
        }
    }

    public void Tick(bool usingMarker)
    {
        yes.ShowTick(usingMarker);
        no.ShowTick(!usingMarker);
    }

    protected override void OnLateFrame()
    {
        // Over a landscape level it covers the bars of the window too, where the steering buttons may be.
        Entity.Get<Canvas>().SpansWindow = Host.Screen.IsLandscape;
        var places = Host.Screen.IsLandscape ? Landscape : Portrait;
        var drop = Host.Screen.Aspect < Utilities.targetAspect ? NarrowScreenDrop : 0;
        title.Entity.LocalPosition = places.Title;
        goal.Entity.LocalPosition = goalCard.LocalPosition = places.Goal;
        question.LocalPosition = places.Question - new Vector2(0, drop);
        face.Entity.Parent!.LocalPosition = question.Active ? places.Face : Vector2.Zero;
    }

    private sealed record Places(Vector2 Title, Vector2 Goal, Vector2 Face, Vector2 Question);
}
