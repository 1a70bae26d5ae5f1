namespace Brask.Gdpr.Localization;

/// <summary>What an empty line in a table means.</summary>
public enum EmptyLineBehavior
{
    NoColumns,
    EmptyColumn,
    Ignore,
    EndOfFile,
}
