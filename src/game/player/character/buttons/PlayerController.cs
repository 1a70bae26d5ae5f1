namespace PimHoblins.Player;

/// <summary>Turns an animated figure the way the arrow keys point as it sets off, for trying clips out.</summary>
public sealed class PlayerController : Component
{
    private bool _isWalking;

    /// <summary>The arrow keys, or W, A, S and D, as -1, 0 or 1 on each axis.</summary>
    public static Vector2 Axes(Input input)
    {
        return new Vector2(Held(Key.Right, Key.D) - Held(Key.Left, Key.A), Held(Key.Up, Key.W) - Held(Key.Down, Key.S));

        int Held(Key arrow, Key letter) => input.IsHeld(arrow) || input.IsHeld(letter) ? 1 : 0;
    }

    protected override void OnLateFrame()
    {
        var axes = Axes(Host.Input);
        if (!_isWalking && axes != Vector2.Zero)
        {
            Entity.Get<Animator>().Trigger(axes switch
            {
                { Y: > 0 } => "lookUp",
                { Y: < 0 } => "lookDown",
                { X: > 0 } => "lookRight",
                _ => "lookLeft",
            });
        }

        _isWalking = axes != Vector2.Zero;
    }
}
