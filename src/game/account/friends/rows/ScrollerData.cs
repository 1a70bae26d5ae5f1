namespace PimHoblins.Account;

/// <summary>A row of a list that mixes several kinds of row.</summary>
public abstract record ScrollerData;
