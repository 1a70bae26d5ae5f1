namespace PimHoblins.Match;

/// <summary>
/// What holds a boost pad's board up, worked out from the ledges around it when the level is built: a post down to the
/// ledge below, else a hanger from the ledge above, else a balloon. It is only a look: nothing collides with it.
/// </summary>
/// <param name="Length">From the board's edge to the ledge; nothing for a balloon.</param>
public sealed record PadMount(PadMount.Holder Kind, float Length)
{
    /// <summary>The farthest from the board's edge to a ledge that a post or a hanger spans.</summary>
    public const float Reach = 1.2f;

    /// <summary>Half the board of a pad that pushes along; a pad that pushes up has it turned.</summary>
    public static readonly Vector2 BoardHalf = new(0.5f, 0.28f);

    private const float PostHalfWidth = 0.08f;
    private const float HangerHalfWidth = 0.28f;

    /// <summary>How far a mount reaches in behind the board.</summary>
    private const float Tuck = 0.1f;

    /// <summary>A mount ends on the outline of a ledge, or of the board, which lies this far outside it.</summary>
    private const float Outline = 0.03f;

    private const float BalloonSway = 3;
    private const float BalloonSwaySeconds = 2.6f;

    public enum Holder
    {
        Post,
        Hanger,
        Balloon,
    }

    public static PadMount For(LevelFile level, bool isLandscape, LevelFile.Pad pad)
    {
        var half = HalfHeight(pad);
        var size = Scenery.SizeOf(isLandscape);
        // How far each ledge goes on past the pad's middle, on its nearer side, and where its faces are.
        var ledges = (
            from platform in level.Platforms
            from x in Scenery.Repeats(platform.At.X, platform.Width, size.X)
            from y in Scenery.Repeats(platform.At.Y, platform.Height, size.Y)
            select (Margin: platform.Width / 2 - Math.Abs(pad.At.X - x), Top: y + platform.Height / 2,
                Underside: y - platform.Height / 2)).ToList();

        var below = Nearest(ledges.Where(ledge => ledge.Margin >= PostHalfWidth).Select(ledge => pad.At.Y - half - ledge.Top));
        var above = Nearest(
            ledges.Where(ledge => ledge.Margin >= HangerHalfWidth).Select(ledge => ledge.Underside - pad.At.Y - half));
        return below <= Reach ? new(Holder.Post, below)
            : above <= Reach ? new(Holder.Hanger, above)
            : new(Holder.Balloon, 0);
    }

    /// <summary>Where a post meets the ledge below it; nothing for a pad that hangs.</summary>
    public Vector2? FootOf(LevelFile.Pad pad) => Kind == Holder.Post ? pad.At - new Vector2(0, HalfHeight(pad) + Length) : null;

    /// <summary>Adds the mount to a pad behind its board, upright whichever way the pad is turned.</summary>
    public void AddTo(Entity pad, string art, int order)
    {
        var upright = pad.AddChild("Mount");
        upright.LocalRotation = -pad.LocalRotation;
        var half = pad.LocalRotation == 0 ? BoardHalf.Y : BoardHalf.X;
        var side = Kind == Holder.Post ? -1 : 1;
        var height = Length + Tuck - Outline;
        var place = Kind == Holder.Balloon ? half - Outline : side * (half - Tuck + height / 2);
        var mount = upright.AddChild(Kind.ToString(), new Vector2(0, place));
        var sprite = pad.Assets.Sprite($"{art}#{Kind.ToString().ToLowerInvariant()}");
        var picture = mount.Add(new SpriteView { Sprite = sprite, Order = order });
        if (Kind == Holder.Balloon)
        {
            // It sways about the knot on the board.
            mount.LocalRotation = -BalloonSway;
            mount.TweenRotation(BalloonSway, BalloonSwaySeconds).Swaying();
        }
        else
        {
            picture.Sprite = sprite.Resized(new Vector2(sprite.Bounds.Size.X, height));
        }
    }

    private static float HalfHeight(LevelFile.Pad pad) => pad.Push.Y > 0 ? BoardHalf.X : BoardHalf.Y;

    private static float Nearest(IEnumerable<float> gaps) =>
        gaps.Where(gap => gap >= 0).DefaultIfEmpty(float.PositiveInfinity).Min();
}
