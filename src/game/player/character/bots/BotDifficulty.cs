namespace PimHoblins.Player;

/// <summary>How long a bot stands still and how long it holds a button, in milliseconds; the upper bounds are never reached.</summary>
public sealed record BotDifficulty(int stoppedMin, int stoopedMax, int movingMin, int movingMax);
