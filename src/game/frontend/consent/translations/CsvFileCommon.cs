namespace Brask.Gdpr.Localization;

/// <summary>The special characters of a table.</summary>
public abstract class CsvFileCommon
{
    public char Delimiter { get; set; } = ',';
    public char Quote { get; set; } = '"';
}
