/*
 * Moves the entity by maxDistance in the direction its tag names, over a few frames, then snaps it
 * back to where it stood at Start. ShakeBlock picks the offset and starts Nudge, which reads that
 * offset and the resting place from the shared fields.
 */
namespace PimHoblins.Match;

/// <summary>Nudges a block the way its tag says, and puts it back.</summary>
public sealed class BlockMove : Component
{
    private const int NudgeFrames = 3;

    public float maxDistance = 0.15f;

    private Vector2 distance;
    private Vector2 initialPosition;

    public void ShakeBlock()
    {
        switch (Entity.Tag)
        {
            case "Left":
                distance = new Vector2(-maxDistance, 0);
                break;
            case "Right":
                distance = new Vector2(maxDistance, 0);
                Log.Debug("aqui");
                break;
            case JumpButtonControl.Tag:
                distance = new Vector2(0, maxDistance);
                break;
            default:
                return;
        }

        StartRoutine(Nudge());
    }

    protected override void Start() => initialPosition = Entity.Position;

    private IEnumerator<Wait> Nudge()
    {
        for (var frame = 0; frame < NudgeFrames; frame++)
        {
            // Each frame adds a third of the offset, so 0.15 goes in steps of 0.05.
            Entity.Position += distance / NudgeFrames;
            if (Vector2.Distance(Entity.Position, initialPosition) >= maxDistance)
            {
                break;
            }

            yield return Wait.NextFrame;
        }

        // Set outright instead of stepped back, so that rounding leaves no drift.
        Entity.Position = initialPosition;
    }
}
