/*
 * Compares each translation with the English texts, term by term, so that a missing, extra or
 * blank term or a lost parameter fails for the language concerned.
 */
using System.Text.RegularExpressions;
using PimHoblins.Frontend;

namespace PimHoblins.Tests;

public sealed partial class TranslationTests
{
    /// <summary>
    /// Built from the language list, so a language added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> OtherLanguages =>
        [.. Languages.All.Select(language => language.Name).Where(name => name != Languages.English)];

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void A_language_has_exactly_the_English_terms_with_their_parameters_and_tags(string language)
    {
        var (english, translated) = (Read(Languages.English), Read(language));
        // Both directions are needed, one for missing and one for extra terms. They come first
        // because the last check looks up each translated key in English and would throw on an
        // extra one.
        Assert.Empty(english.Keys.Except(translated.Keys));
        Assert.Empty(translated.Keys.Except(english.Keys));
        Assert.DoesNotContain(translated, entry => string.IsNullOrWhiteSpace(entry.Value));
        Assert.DoesNotContain(translated, entry => !Markers(entry.Value).SequenceEqual(Markers(english[entry.Key])));
    }

    /// <summary>
    /// Merges the files of a language; a term found in two of them makes ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> Read(string language) => TestWorld.Assets.FilesUnder($"translations/{language}/")
        .SelectMany(TestWorld.Assets.ReadJson<Dictionary<string, string>>).ToDictionary();

    /// <summary>
    /// Sorting lets a translation change the word order, while a marker used twice in English must
    /// still appear twice.
    /// </summary>
    private static IEnumerable<string> Markers(string text) => Marker().Matches(text).Select(found => found.Value).Order();

    /// <summary>Parameters, tags, and the "50" that the curtain colours and doubles in a match's goal.</summary>
    [GeneratedRegex(@"\{\[\w+\]\}|<[^>]+>|50")]
    private static partial Regex Marker();
}
