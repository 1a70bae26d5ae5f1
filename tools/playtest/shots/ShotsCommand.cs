/*
 * Finds the shots of each IShotList, keeps those whose names match, and saves one PNG for each
 * while checking its labels. Run turns the arguments into one set of options for all shots and
 * hands them to SideBySide, which calls Take for each. Take stages the game, saves the picture,
 * reports clipped text and missing glyphs, and disposes the world.
 */
using System.CommandLine;
using PimHoblins.Desktop;
using PimHoblins.Frontend;
using SkiaSharp;

namespace PimHoblins.Playtest;

/// <summary>Saves a picture of every screen, and reports what is wrong with the text in it.</summary>
public sealed class ShotsCommand : PlaytestCommand
{
    private readonly Option<string> folder;
    private readonly Option<string> only;
    private readonly Option<string> language;
    private readonly Option<SKSizeI?> size;

    public ShotsCommand() : base("shots", "Saves a PNG of every screen, level and costume. Needs no display.")
    {
        folder = AddOption(
            new Option<string>("--out") { Description = "The folder to save into.", HelpName = "DIR", Required = true });
        only = AddOption("--only", "Only the shots whose names contain this.", "");
        language = AddOption("--language", "The language to play in.", Languages.English);
        language.AcceptOnlyFromAmong([.. Languages.All.Select(known => known.Name)]);
        size = AddOption(new SizeOption("The size of the upright window."));
    }

    /// <summary>
    /// Lists are found by reflection, so a new class that implements IShotList joins in without
    /// being registered. It needs a public constructor without parameters and must not be abstract,
    /// or creating it throws.
    /// </summary>
    private static IEnumerable<Shot> AllShots => typeof(IShotList).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShotList)))
        .SelectMany(type => ((IShotList)Activator.CreateInstance(type)!).Shots);

    protected override void Run(ParseResult arguments, Report report)
    {
        var text = arguments.GetRequiredValue(only);
        // Matches any part of the name and ignores case: "SALE" selects "menu-sale" as well as
        // "menu-sale-empty".
        var shots = AllShots.Where(shot => shot.Name.Contains(text, StringComparison.OrdinalIgnoreCase)).ToList();
        // A mistyped name fails here instead of ending as a run with nothing to report.
        if (shots is [])
        {
            throw new PlaytestException($"No shot has \"{text}\" in its name.");
        }

        var options = new TestOptions().Preparing(_ => Localization.Current.Language = arguments.GetRequiredValue(language));
        if (arguments.GetValue(size) is { } window)
        {
            // The shorter side becomes the width whichever way round the size was given: 1280 by
            // 720 turns into 720 by 1280.
            var upright = new Vector2(Math.Min(window.Width, window.Height), Math.Max(window.Width, window.Height));
            options = options with { WindowSize = upright };
        }

        var output = Directory.CreateDirectory(arguments.GetRequiredValue(folder)).FullName;
        SideBySide(shots, shot => Take(shot, options, Path.Combine(output, shot.Name + ".png"), report));
    }

    private static void Take(Shot shot, TestOptions options, string file, Report report)
    {
        try
        {
            var game = shot.Stage(options);
            // Disposes the whole world, with any other games in it, also when saving or checking
            // fails. A stage that throws never gets this far and has to dispose its own world.
            using var world = game.World;
            game.SavePicture(file);
            var labels = game.Labels;
            var clipped = labels.FindAll(label => label.IsClipped);
            var missingGlyphs = labels.Sum(label => label.MissingGlyphs);
            // The picture is saved before the labels are judged, so a shot that doesn't pass can
            // still be looked at.
            report.Add(
                new Result(shot.Name, Errors: 0, clipped.Count, missingGlyphs), passed: clipped.Count + missingGlyphs == 0);
            foreach (var label in labels.Where(label => label.IsClipped || label.MissingGlyphs > 0))
            {
                // A label with both faults counts in both totals but is explained once, as
                // clipped.
                report.Explain(
                    shot.Name, $"\"{label.Text}\" in {label.Entity} {(label.IsClipped ? "is clipped" : "lacks glyphs")}");
            }
        }
        catch (Exception failure)
        {
            // Caught for each shot, so that one failure becomes a line of the report and the other
            // shots go on.
            report.AddFailure(new Result(shot.Name, Errors: 1, ClippedLabels: 0, MissingGlyphs: 0), shot.Name, failure);
        }
    }

    private sealed record Result(string Name, int Errors, int ClippedLabels, int MissingGlyphs);
}
