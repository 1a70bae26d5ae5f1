namespace PimHoblins.Player;

/// <summary>What a costume's parts do on entering a state. It takes as long as the state's clip and any extra seconds.</summary>
/// <param name="YoYo">There and back again, rather than one way.</param>
public sealed record PartMove(SkinTweenData Tween, bool YoYo, float ExtraSeconds = 0);
