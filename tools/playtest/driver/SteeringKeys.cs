using PimHoblins.Player;

namespace PimHoblins.Playtest;

/// <summary>One person's two keys, for a script that decides each frame which way to go.</summary>
/// <param name="person">Counted from 0.</param>
public sealed class SteeringKeys(TestGame game, int person = 0)
{
    private const float CloseEnough = 0.3f;

    private int held;

    /// <summary>The side to hold for something that lies so far to the right.</summary>
    public static int Towards(float distance) => Math.Abs(distance) > CloseEnough ? Math.Sign(distance) : 0;

    /// <param name="side">-1 left, 1 right, 0 neither. The game takes it with its next frame.</param>
    public void Hold(int side)
    {
        if (side != held)
        {
            Send(InputKind.KeyUp, held);
            Send(InputKind.KeyDown, held = side);
        }
    }

    private void Send(InputKind kind, int side)
    {
        if (side != 0)
        {
            var (left, right) = ButtonsLayout.Keys[person];
            game.Host.Input.Queue(new InputEvent(kind, Key: side < 0 ? left : right));
        }
    }
}
