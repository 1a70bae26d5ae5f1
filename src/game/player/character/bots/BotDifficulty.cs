namespace PimHoblins.Player;

/// <summary>How long a bot stands still and how long it holds a button, in milliseconds, upper bounds excluded.</summary>
public sealed record BotDifficulty(int stoppedMin, int stoopedMax, int movingMin, int movingMax);
