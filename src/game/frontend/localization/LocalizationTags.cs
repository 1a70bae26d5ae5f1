namespace PimHoblins.Frontend;

/// <summary>The languages of the older table of texts, as its files name them.</summary>
public enum LocalizationTags
{
    en,
    pt_br,
}
