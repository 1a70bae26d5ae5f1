/*
 * Takes the username pages through login and registration, typing into their fields and reading
 * the alerts and pages that follow. Fill taps a field to focus it and then types, so it adds to
 * whatever the field already holds.
 */
using PimHoblins.Account;

namespace PimHoblins.Tests;

public class UsernamePagesTests
{
    [Fact]
    public void An_empty_name_is_refused_and_a_good_one_opens_the_profile_also_next_time()
    {
        var game = TestGame.Start(SceneNames.UsernamePages);
        using var world = game.World;
        game.TapWhenReady("Log In Button");
        game.RunFor(1);
        Assert.Equal("400", Alert.Current.Showing?.Title);
        game.Tap("Alert Button 0");

        Fill(game, "Name Field", "Mossy");
        game.Tap("Log In Button");
        game.TapWhenReady("Disconnect Button");
        // Disconnecting leads back to the login page, but the restart below must open the profile
        // again without a login.
        Assert.True(game.CanTap("Log In Button"));

        game = game.Restart(SceneNames.UsernamePages);
        game.RunUntil(() => game.CanTap("Disconnect Button"));
        // A superset, because the page may show other texts besides these.
        Assert.Superset(new HashSet<string> { "Mossy", "Pim Pass Tier 0", "C-", "300" }, game.Texts.ToHashSet());
        Assert.Equal(0, game.Get<MyDataController>().rankDuoImage.Value);
    }

    /// <summary>
    /// The first row breaks two rules, with no name and unequal passwords, and the mismatch is
    /// reported: it is checked before the empty fields.
    /// </summary>
    [Theory]
    [InlineData("", "boots", "boot", "password didn't match")]
    [InlineData("", "boots", "boots", "ops! some fields are not filled!")]
    [InlineData("Mossy", "", "", "ops! some fields are not filled!")]
    [InlineData("Mossy", "boots", "boots", null)]
    public void Registration_checks_its_fields(string name, string password, string repeated, string? complaint)
    {
        using var game = TestGame.Start(SceneNames.UsernamePages, new TestOptions { Offline = true });
        game.TapWhenReady("New User Button");
        Fill(game, "New Name Field", name);
        Fill(game, "New Password Field", password);
        Fill(game, "Repeat Password Field", repeated);

        game.Tap("Register Button");

        Assert.Equal(complaint, Alert.Current.Showing?.Message);
        Assert.Equal((complaint is null, complaint is not null), (game.Shows("Loading Page"), game.Shows("Registration Page")));
    }

    private static void Fill(TestGame game, string field, string text)
    {
        game.Tap(field);
        game.Type(text);
    }
}
