/*
 * Flies the birds in two routines of the box: ReleaseBird for a single bump and ReleaseFlock for
 * the burst. Both let birds fall through DropBird, wait in real seconds, call TakeWing, then move
 * the birds by hand each frame and destroy them at the end.
 */
namespace PimHoblins.Match;

// The small birds: they tumble out of the box, find their wings and fly off. Their speeds are in units a frame.
public sealed partial class BreakablePlatform
{
    private const int FlockSize = 8;
    private const int FlightFrames = 300;
    private const float TumbleSeconds = 0.5f;

    private IEnumerator<Wait> ReleaseBird()
    {
        var side = Host.CosmeticRandom.Range(-1, 1) < 0 ? -1 : 1;
        var bird = DropBird(Entity.Position, depth: 1.5f);
        bird.Face(side);
        Scene.Instantiate(smallBirdEffectPrefab, Entity.Position + new Vector2(-0.05f * side, 0.05f), bird.Entity);
        yield return Wait.RealSeconds(0.25f);

        bird.PlaySound();
        var speed = 0.06f * side * bird.TakeWing();
        for (var frame = 0; frame < FlightFrames; frame++)
        {
            // The climb gains 0.003 each frame: nothing at frame 0, 0.3 at frame 100, while the
            // sideways speed stays the same.
            bird.Entity.Position += new Vector2(speed, frame * 0.003f);
            yield return Wait.NextFrame;
        }

        bird.Entity.Destroy();
    }

    private IEnumerator<Wait> ReleaseFlock()
    {
        var birds = new SmallBirdController[FlockSize];
        for (var k = 0; k < FlockSize; k++)
        {
            // Eight birds 0.15 apart start from 0.45 left of the box to 0.6 right of it.
            birds[k] = DropBird(Entity.Position + new Vector2(0.15f * k - 0.45f, 0), Host.CosmeticRandom.Range(0.8f, 1.5f));
        }

        yield return Wait.RealSeconds(0.3f);

        var speeds = new Vector2[FlockSize];
        for (var k = 0; k < FlockSize; k++)
        {
            var side = k < FlockSize / 2 ? -1 : 1;
            birds[k].PlaySoundAnotherRandomTime();
            birds[k].Face(side);
            // Birds 0 to 3 go left and 4 to 7 right. Each rises 0.01 a frame faster than the one
            // before, so the flock fans out.
            speeds[k] = new Vector2(0.1f * side * birds[k].TakeWing(), k * 0.01f);
        }

        for (var frame = 0; frame < FlightFrames; frame++)
        {
            for (var k = 0; k < FlockSize; k++)
            {
                birds[k].Entity.Position += speeds[k];
            }

            yield return Wait.NextFrame;
        }

        Array.ForEach(birds, bird => bird.Entity.Destroy());
    }

    private SmallBirdController DropBird(Vector2 from, float depth)
    {
        var bird = Scene.Instantiate(birdPrefab, from);
        bird.TweenY(from.Y - depth, TumbleSeconds).Eased(EaseStyle.SineEaseOut);
        return bird.Get<SmallBirdController>();
    }
}
