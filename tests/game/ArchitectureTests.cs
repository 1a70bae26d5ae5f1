/*
 * Compares what docs/architecture.md says about the areas, which are folders right under src/game,
 * with what the source does. CountUses compiles the game in memory with Roslyn and records which
 * files of one area use names of another; ReadOrder, ReadGrid and ReadReasons take the claims from
 * the doc's text, and the first test lists the differences. The second test checks namespaces by
 * text alone. The game must have been built before, because the compilation takes its global
 * usings from a generated file under artifacts/obj.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace PimHoblins.Tests;

/// <summary>
/// Checks the tables of the areas in docs/architecture.md against the names that each file of src/game really uses. When
/// either drifts, the message gives the tables as the code has them, ready to paste into the doc.
/// </summary>
public sealed partial class ArchitectureTests
{
    /// <summary>
    /// Static fields are set from top to bottom, so Repo must stand before GameFolder, which is
    /// built from it.
    /// </summary>
    private static readonly string Repo = FindRepo();
    private static readonly string GameFolder = Path.Combine(Repo, "src", "game");
    /// <summary>
    /// The order here is the order of the columns in Grid, and player must stay first, since
    /// ReadGrid finds the table by that heading.
    /// </summary>
    private static readonly string[] Areas = ["player", "match", "frontend", "account", "online", "theme"];

    [Fact]
    public void The_tables_of_the_areas_count_the_files_that_use_each_other()
    {
        var doc = File.ReadAllLines(Path.Combine(Repo, "docs", "architecture.md"));
        var order = ReadOrder(doc);
        var used = CountUses();
        // A pair runs to the left when the used area stands earlier in the doc's line of arrows:
        // with a → b, that is b using a. The line must name every area, since IndexOf gives -1 for
        // a missing one, which ranks before all others.
        var leftward = used.Where(pair => order.IndexOf(pair.Key.To) < order.IndexOf(pair.Key.From))
            .ToDictionary(pair => pair.Key, pair => pair.Value.Count);

        var written = ReadGrid(doc);
        var reasons = ReadReasons(doc);
        var counted = used.ToDictionary(pair => pair.Key, pair => pair.Value.Count);

        var faults = new List<string>();
        // The union of the keys catches drift either way: a pair missing on one side counts there
        // as 0.
        foreach (var pair in counted.Keys.Union(written.Keys).Order())
        {
            if (counted.GetValueOrDefault(pair) != written.GetValueOrDefault(pair))
            {
                faults.Add($"{pair.From} → {pair.To}: the grid says {written.GetValueOrDefault(pair)}, " +
                    $"the code has {counted.GetValueOrDefault(pair)}");
            }
        }
        foreach (var pair in leftward.Keys.Union(reasons.Keys).Order())
        {
            if (leftward.GetValueOrDefault(pair) != reasons.GetValueOrDefault(pair))
            {
                faults.Add($"{pair.From} → {pair.To}: the reasons say {reasons.GetValueOrDefault(pair)} files, " +
                    $"the code has {leftward.GetValueOrDefault(pair)}: {string.Join(", ", used.GetValueOrDefault(pair) ?? [])}");
            }
        }
        // A file counts once for each pair, so one that uses two areas to its left adds 2. The
        // sentence must be in the doc: without a match the group is empty and int.Parse throws.
        var total = int.Parse(LeftwardTotal().Match(string.Join("\n", doc)).Groups[1].Value, CultureInfo.InvariantCulture);
        if (total != leftward.Values.Sum())
        {
            faults.Add($"The doc gives {total} files whose references run to the left, the code has {leftward.Values.Sum()}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults) + "\n\nAs the code has it:\n" + Grid(counted));
    }

    [Fact]
    public void No_type_of_an_area_is_in_the_root_namespace_where_every_file_would_see_it_unnamed()
    {
        // A file passes with a file-scoped namespace below the root, such as PimHoblins.Match. No
        // match at all makes it a stray, just as PimHoblins itself does.
        var strays = AreaFiles()
            .Where(file => RootNamespace().Match(File.ReadAllText(file)) is not { Success: true } found
                || found.Groups[1].Value == "PimHoblins")
            .Select(file => Path.GetRelativePath(GameFolder, file));
        Assert.Empty(strays);
    }

    /// <summary>For each pair of areas, the files of the first that use a name declared in the second.</summary>
    private static Dictionary<(string From, string To), SortedSet<string>> CountUses()
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview, DocumentationMode.None);
        // Each tree carries its path because areas are found by it. The tree of global usings has
        // none and so belongs to no area.
        var trees = Directory.GetFiles(GameFolder, "*.cs", SearchOption.AllDirectories)
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), options, file))
            .Append(CSharpSyntaxTree.ParseText(ImplicitUsings(), options))
            .ToList();
        // These are the assemblies that the test itself runs with. Of the project's own, just
        // three libraries are let in, since a compiled game beside its source would declare the
        // same types twice.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(file => !Path.GetFileName(file).StartsWith("PimHoblins.", StringComparison.Ordinal)
                || Path.GetFileName(file) is "PimHoblins.Engine.dll" or "PimHoblins.Protocol.dll" or "PimHoblins.Services.dll")
            .Select(file => MetadataReference.CreateFromFile(file));
        var compilation = CSharpCompilation.Create("Game", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A name that does not resolve has no symbol and would drop out of the counts unnoticed,
        // so compile errors fail the test first.
        var errors = compilation.GetDiagnostics().Where(found => found.Severity == DiagnosticSeverity.Error).Take(5).ToList();
        Assert.True(errors.Count == 0, "The game's source did not compile here:\n" + string.Join("\n", errors));

        var uses = new Dictionary<(string From, string To), SortedSet<string>>();
        foreach (var tree in trees)
        {
            if (AreaOf(tree.FilePath) is not { } from)
            {
                continue;
            }
            var model = compilation.GetSemanticModel(tree);
            var file = Path.GetRelativePath(GameFolder, tree.FilePath);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                if (name.Ancestors().OfType<UsingDirectiveSyntax>().Any() || model.GetSymbolInfo(name).Symbol is not { } symbol)
                {
                    continue;
                }
                // Names from the same area, from libraries and of namespaces add nothing. The set
                // keeps a file once however often it uses the other area.
                if (AreaOf(Declarer(symbol)) is { } to && to != from)
                {
                    (uses.TryGetValue((from, to), out var files) ? files : uses[(from, to)] = []).Add(file);
                }
            }
        }
        return uses;
    }

    /// <summary>The file of the outermost type that declares a symbol, if it is in this source.</summary>
    private static string? Declarer(ISymbol symbol)
    {
        // An extension method called as x.M() comes in a reduced form; ReducedFrom is the method
        // as its static class declares it.
        if (symbol is IMethodSymbol { ReducedFrom: { } extension })
        {
            symbol = extension;
        }
        // A member leads to its type and a nested type to the outermost one. Library types have no
        // location in source and give null, and a partial type counts by its first source
        // location.
        var type = symbol as INamedTypeSymbol ?? symbol.ContainingType;
        while (type?.ContainingType is not null)
        {
            type = type.ContainingType;
        }
        return type?.Locations.FirstOrDefault(place => place.IsInSource)?.SourceTree?.FilePath;
    }

    /// <summary>The usings that the build gives every file of the game, as it wrote them down.</summary>
    private static string ImplicitUsings() =>
        File.ReadAllText(Directory.GetFiles(Path.Combine(Repo, "artifacts", "obj", "PimHoblins.Game"),
            "PimHoblins.Game.GlobalUsings.g.cs", SearchOption.AllDirectories).First());

    private static IEnumerable<string> AreaFiles() =>
        Directory.GetFiles(GameFolder, "*.cs", SearchOption.AllDirectories).Where(file => AreaOf(file) is not null);

    private static string? AreaOf(string? file)
    {
        // The separator at the end keeps out a sibling folder whose name merely starts with
        // "game". Below, src/game/match/A.cs gives match, while a file right in src/game has a
        // single part and no area.
        if (file is null || !file.StartsWith(GameFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            return null;
        }
        var parts = Path.GetRelativePath(GameFolder, file).Split(Path.DirectorySeparatorChar);
        return parts.Length > 1 && Areas.Contains(parts[0]) ? parts[0] : null;
    }

    /// <summary>The areas from the top down, from the line of arrows under "The areas of the game".</summary>
    private static List<string> ReadOrder(string[] doc) =>
        [.. doc.First(line => line.StartsWith("GameContent →", StringComparison.Ordinal)).Split('→').Skip(1).Select(area => area.Trim())];

    private static Dictionary<(string From, string To), int> ReadGrid(string[] doc)
    {
        var header = Array.FindIndex(doc, line => line.StartsWith("| | player |", StringComparison.Ordinal));
        Assert.True(header >= 0, "docs/architecture.md has no grid of the areas");
        var columns = Cells(doc[header]);
        var grid = new Dictionary<(string From, string To), int>();
        // Skips the heading and the line of dashes and reads on to the end of the table. Blank
        // cells stay out of the dictionary, which the comparison takes as 0.
        foreach (var row in doc.Skip(header + 2).TakeWhile(line => line.StartsWith('|')).Select(Cells))
        {
            for (var column = 1; column < row.Length; column++)
            {
                if (row[column] != "")
                {
                    grid[(row[0], columns[column])] = int.Parse(row[column], CultureInfo.InvariantCulture);
                }
            }
        }
        return grid;
    }

    private static Dictionary<(string From, string To), int> ReadReasons(string[] doc)
    {
        var header = Array.FindIndex(doc, line => line.StartsWith("| from → to | files |", StringComparison.Ordinal));
        Assert.True(header >= 0, "docs/architecture.md has no table of the references that run to the left");
        // The first cell is cut at the arrow into the pair; a pair listed twice makes ToDictionary
        // throw.
        return doc.Skip(header + 2).TakeWhile(line => line.StartsWith('|')).Select(Cells).ToDictionary(
            row => (row[0].Split('→')[0].Trim(), row[0].Split('→')[1].Trim()),
            row => int.Parse(row[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Trim drops every pipe in a run at the ends, so a blank outer cell needs its space to keep
    /// the columns in line: "| | player |" gives an empty cell and then player.
    /// </summary>
    private static string[] Cells(string line) => [.. line.Trim().Trim('|').Split('|').Select(cell => cell.Trim())];

    private static string Grid(Dictionary<(string From, string To), int> counted)
    {
        var text = new StringBuilder("| | " + string.Join(" | ", Areas) + " |\n|---" + string.Concat(Areas.Select(_ => "|---")) + "|\n");
        foreach (var from in Areas.Where(from => counted.Keys.Any(pair => pair.Item1 == from)))
        {
            // If 3 files of match use player and nothing else, the row is "| match | 3 | | | | |
            // |", which ReadGrid can read back.
            text.Append($"| {from} |");
            text.AppendJoin("", Areas.Select(to => counted.TryGetValue((from, to), out var files) ? $" {files} |" : " |"));
            text.Append('\n');
        }
        return text.ToString();
    }

    private static string FindRepo()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the folder of the test binaries; above the root of the drive Parent is null,
        // which ends the search with the exception.
        while (!File.Exists(Path.Combine(folder.FullName, "PimHoblins.slnx")))
        {
            folder = folder.Parent ?? throw new InvalidOperationException("The tests run outside the repository");
        }
        return folder.FullName;
    }

    [GeneratedRegex(@"The (\d+) files whose references still run to the left")]
    private static partial Regex LeftwardTotal();

    [GeneratedRegex(@"^namespace ([\w.]*);", RegexOptions.Multiline)]
    private static partial Regex RootNamespace();
}
