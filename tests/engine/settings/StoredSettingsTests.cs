/*
 * Writes settings to a file in a scratch folder and reads them back through fresh StoredSettings.
 * Open stands for a new start of the game: every call makes a separate object on the same path, so
 * what it finds must have come from the file. Warnings from all of them gather in one list.
 */
namespace PimHoblins.Engine.Tests;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly ScratchContent profile = new();
    private readonly List<string> warnings = [];

    private string File => Path.Combine(profile.Folder, "settings.json");

    public void Dispose() => profile.Dispose();

    [Fact]
    public void Every_kind_of_value_is_there_at_the_next_start_and_a_wrong_kind_reads_as_the_fallback()
    {
        var first = Open();
        first.Set("level", 7);
        first.Set("volume", 0.5f);
        first.Set("name", "Pim");
        first.Set("prizes", [true, false]);

        var next = Open();

        Assert.Equal((7, 0.5f, "Pim"), (next.GetInt("level"), next.GetFloat("volume"), next.GetString("name")));
        Assert.Equal([true, false], next.GetBools("prizes"));
        Assert.Equal((3, true), (next.GetInt("name", 3), next.GetBool("absent", true)));
        // The settings file stands alone in the folder, so saving leaves no helper file behind.
        Assert.Equal([File], Directory.GetFiles(profile.Folder));
    }

    /// <summary>
    /// The three texts are cut short, not an object, and an object with the same name twice.
    /// </summary>
    [Theory]
    [InlineData("{ \"level\": 7")]
    [InlineData("[]")]
    [InlineData("{ \"a\": 1, \"a\": 2 }")]
    public void A_damaged_file_is_set_aside_and_the_game_starts_afresh(string text)
    {
        System.IO.File.WriteAllText(File, text);

        Open().Set("level", 1);

        Assert.Equal(1, Open().GetInt("level"));
        Assert.Equal(text, System.IO.File.ReadAllText(File + ".damaged-1"));
        // The second opening finds the new file in order, so there is one warning and not two.
        Assert.Single(warnings);
    }

    [Fact]
    public void Two_games_on_one_file_keep_each_others_changes()
    {
        Open().Set("world", 1);
        var (one, other) = (Open(), Open());

        one.Set("world", 5);
        // This object was opened when world was 1, so writing back everything it knows would undo
        // the 5. A save has to change its own value and keep the rest of the file.
        other.Set("volume", 0.5f);
        one.Set("name", "Pim");

        var next = Open();
        Assert.Equal((5, 0.5f, "Pim"), (next.GetInt("world"), next.GetFloat("volume"), next.GetString("name")));
    }

    private StoredSettings Open() => new(File, warnings.Add);
}
