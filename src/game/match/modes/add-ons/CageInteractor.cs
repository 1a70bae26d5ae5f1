namespace PimHoblins.Match;

/// <summary>Marks a character that takes part in the cage add-on.</summary>
public sealed class CageInteractor : Component;
