namespace PimHoblins.Account;

/// <summary>The kinds of row in a list of challenges.</summary>
public enum ChallengeCellViewType
{
    Challenge,
    Title,
}
