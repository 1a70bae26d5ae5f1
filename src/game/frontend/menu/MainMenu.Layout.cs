/*
 * Measures how far the screen departs from the standard size and moves the menu's world and canvas
 * parts to suit. DefaultStart, called from Start, shares the measurements with ResolutionManager
 * and goes on to FitTallScreen when the screen is narrower than the target aspect. It also starts
 * MovingBG, the endless routine that scrolls the backdrop. OnLateFrame reads the panels array that
 * DefaultStart fills.
 */
using PimHoblins.Player;

namespace PimHoblins.Frontend;

// Fitting the menu to the screen. The panels and popups have the screen's size from the start.
public sealed partial class MainMenu
{
    private static readonly Vector2 StandardSize = new(Canvas.ShortSide, Canvas.LongSide);
    private static readonly Vector2 BackgroundStepPerFrame = new(0.1f, 0.2f);

    private Vector2 sizeDifference;
    private AboveMainMenu[] panels = [];

    private void DefaultStart()
    {
        Clock.TimeScale = Utilities.TimeScale;
        audioSource = Entity.Get<AudioSource>();
        panels = [friendsUI, duoFriendsScrollerController, shameUI, prizesUI];

        var aspect = Host.Screen.Aspect;
        var resolution = onlineAccountManager.Entity.Get<ResolutionManager>();
        // Each side is derived from the other through the aspect. With a standard of 360 by 640,
        // say, an aspect of 0.5 gives 320 by 720 and a difference of (-40, 80).
        resolution.newSize = new Vector2(StandardSize.Y * aspect, StandardSize.X / aspect);
        resolution.sizeDifference = sizeDifference = resolution.newSize - StandardSize;
        if (aspect < Utilities.targetAspect)
        {
            // Only the menu's copy, later passed to the panels, loses its width; the resolution
            // manager keeps the negative value.
            sizeDifference.X = 0;
            FitTallScreen(sizeDifference.Y);
        }
        else if (aspect > Utilities.targetAspect)
        {
            sizeDifference.Y = resolution.sizeDifference.Y = 0;
            resolution.newSize.Y = StandardSize.Y;
        }

        StartRoutine(MovingBG());
    }

    private void FitTallScreen(float extra)
    {
        Lower(0.5f * extra, friendsButton.Entity, playButton.Entity, activeBonus, adventureModeButton.Entity);
        Lower(0.25f * extra, middleContent, shamesButton.Entity);

        var view = Camera.VisibleIn(Host);
        // In world units: a view from -5 with height 10 and no extra gives 0.25 * (-5 + 6.5) =
        // 0.375. The duo area lies on the canvas, so its drop is converted.
        var drop = 0.25f * (view.Min.Y + (0.65f + extra / Host.Screen.Viewport.Height) * view.Height);
        Lower(drop, playerArea);
        Lower(drop * canvas.Size.Y / view.Height, duoArea.Entity);

        foreach (var panel in panels)
        {
            panel.AdjustSize(sizeDifference);
        }

        static void Lower(float distance, params ReadOnlySpan<Entity> entities)
        {
            foreach (var entity in entities)
            {
                entity.LocalPosition -= new Vector2(0, distance);
            }
        }
    }

    private IEnumerator<Wait> MovingBG()
    {
        while (true)
        {
            for (var i = 0; i < bgs.Children.Count; i++)
            {
                var place = bgs.Children[i].LocalPosition + BackgroundStepPerFrame;
                // A tile more than one width out jumps back two, which puts it directly behind its
                // neighbour and leaves no gap.
                place.X -= place.X > StandardSize.X ? 2 * StandardSize.X : 0;
                place.Y -= place.Y > StandardSize.Y ? 2 * StandardSize.Y : 0;
                bgs.Children[i].LocalPosition = place;
            }

            yield return Wait.NextFrame;
        }
    }

    /// <summary>What a panel covers is not drawn.</summary>
    protected override void OnLateFrame() =>
        controls.Alpha = backCanvas.Alpha = Array.Exists(panels, static panel => panel.CoversScreen) ? 0 : 1;
}
