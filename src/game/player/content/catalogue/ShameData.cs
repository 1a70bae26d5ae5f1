namespace PimHoblins.Player;

/// <summary>One of a costume's animated looks.</summary>
public sealed record ShameData : PresentableData;
