/*
 * Checks the colour mix, the number reader and the daily check of the utilities, mostly by plain
 * calls; only the daily check needs a game, for its clock.
 */
using PimHoblins.Player;

namespace PimHoblins.Tests;

public sealed class UtilitiesTests
{
    [Theory]
    [InlineData(0.4f, true, 0.4f)]
    [InlineData(0.8f, false, 0.9f)]
    [InlineData(0.8f, true, 1)]
    public void A_mix_takes_the_main_hue_and_the_mean_saturation(float mainValue, bool useOther, float value)
    {
        // White has saturation 0 and value 1. The saturation is (1 + 0) / 2, and without useOther
        // the value is (0.8 + 1) / 2 = 0.9. With it, one side's value is taken whole: 0.4 stays,
        // but 0.8 gives way to 1.
        var mixed = Utilities.NewColorBasedOnMainColorHue(
            Color.FromHsv(0.6f, 1, mainValue), Color.White.WithAlpha(0.5f), useOther);

        Assert.Equal(Color.FromHsv(0.6f, 0.5f, value).ToHex(), mixed.ToHex());
    }

    [Fact]
    public void A_number_is_read_from_all_the_digits_of_a_text()
    {
        Assert.Equal([3, 123, 5], Array.ConvertAll(["PASS_COINS_3", "12ab3", "-5"], Utilities.StringToInt));
        Assert.Throws<FormatException>(() => Utilities.StringToInt("abc"));
    }

    [Fact]
    public void It_is_a_new_day_a_whole_day_after_the_date_was_saved()
    {
        using var game = TestGame.Empty();
        // With no date saved yet, the answer is no.
        Assert.False(Utilities.NewDayForLoadingAnimation());

        Utilities.SaveDateForLoadingAnimation();
        game.World.Clock.Advance(TimeSpan.FromHours(23));
        Assert.False(Utilities.NewDayForLoadingAnimation());

        game.World.Clock.Advance(TimeSpan.FromHours(1));
        Assert.True(Utilities.NewDayForLoadingAnimation());
    }
}
