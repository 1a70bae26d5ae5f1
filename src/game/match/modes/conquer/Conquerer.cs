/*
 * Asks the bird for an egg when the character's trigger touches it, then again at a steady
 * interval counted in physics steps. It runs for remote characters as well, since
 * ConquerBirdControl sorts out at the landing whose point counts. It must sit on a child of the
 * character, where Start finds the controls.
 */
using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>A character's trigger for the conquer bird: one egg at the touch, and more while it stays.</summary>
public sealed class Conquerer : Component
{
    private const float RealSecondsPerEgg = 0.4f;

    private bool isConquering;
    private int stayingCount;

    /// <summary>The next egg is due after more physics steps than this.</summary>
    private float maxStay;

    private PlayerControl control = null!;
    private AIControl? aiControl;

    protected override void Start()
    {
        control = Entity.Parent!.Get<PlayerControl>();
        aiControl = Entity.Parent.Find<AIControl>();
        maxStay = RealSecondsPerEgg * Clock.Pace * Clock.FramesPerSecond;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.Find<ConquerBirdControl>() is { } bird)
        {
            isConquering = true;
            AskForEgg(bird, shouldFlash: control.IsPlayedHere);
            aiControl?.StopMoving();
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Entity.Find<ConquerBirdControl>() is not { } bird)
        {
            return;
        }

        aiControl?.StopMoving();
        // With a maxStay of 20, the 21st step asks for the egg and the count starts again. If the
        // bird refuses, that egg is skipped, not postponed.
        if (++stayingCount > maxStay)
        {
            stayingCount = 0;
            PickStayPoints(bird);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Entity.Tag == ConquerBirdControl.Tag)
        {
            PickExit();
        }
    }

    private void PickStayPoints(ConquerBirdControl bird) => AskForEgg(bird, shouldFlash: false);

    /// <summary>
    /// Clearing the count gives the next touch a full wait after its first egg.
    /// </summary>
    private void PickExit() => (isConquering, stayingCount) = (false, 0);

    private void AskForEgg(ConquerBirdControl bird, bool shouldFlash)
    {
        // Once the bird has ended this stays false until a new touch sets it, and that touch is
        // refused here too.
        isConquering &= bird.canConquer;
        if (isConquering)
        {
            bird.ConqueredPoint(control, control.effects.mainColor, shouldFlash);
        }
    }
}
