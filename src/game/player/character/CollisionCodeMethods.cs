namespace PimHoblins.Player;

public static class CollisionCodeMethods
{
    /// <summary>The game seconds for which a contact holds the character still.</summary>
    public static float WaitTime(this CollisionCode code) => code switch
    {
        CollisionCode.Jump or CollisionCode.Wall => 0.25f,
        CollisionCode.Idle => 0.18f,
        _ => 0,
    };
}
