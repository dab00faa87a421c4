/*
 * Checks how the name of an analytics event is put together and which amounts are kept from being
 * sent. The static ComposeName and Filtered are called directly with configurations made by hand,
 * so nothing is sent. A legacy configuration writes the amount into the name, and any other passes
 * it as a parameter beside the name. ComposeName may raise AmountOfDigits on the configuration it
 * is given, so the order of calls matters where one is reused.
 */
using Quelt.Bingo.Analytics;

namespace Quelt.Bingo.Tests.Analytics;

public sealed class AnalyticsNameTests
{
    static SingleAnalyticConfig Config(AnalyticsOrder order, bool legacy = false, int digits = 0) =>
        new() { Use = true, Text = "Bingo", ParameterName = "amount", FormatOrder = order, LegacyAnalytic = legacy, AmountOfDigits = digits };

    /// <summary>
    /// The extra text always follows the configured text, whatever the order: legacy N_X_L with 7
    /// and "room1" gives Bingo_room1_07_EN, the 7 padded to the two digits set below. An empty
    /// extra, a null amount or a language left out takes its underscore with it.
    /// </summary>
    [Theory]
    [InlineData(AnalyticsOrder.N_X_L, false, 7, "room1", true, "Bingo_room1_EN", 7L)]
    [InlineData(AnalyticsOrder.L_N_X, false, 7, "room1", true, "EN_Bingo_room1", 7L)]
    [InlineData(AnalyticsOrder.X_L_N, false, 7, "", true, "EN_Bingo", 7L)]
    [InlineData(AnalyticsOrder.X_L_N, false, null, "", false, "Bingo", null)]
    [InlineData(AnalyticsOrder.L_X_N, false, null, "e", true, "EN_Bingo_e", null)]
    [InlineData(AnalyticsOrder.N_X_L, true, 7, "room1", true, "Bingo_room1_07_EN", null)]
    [InlineData(AnalyticsOrder.L_N_X, true, 7, "", true, "EN_Bingo_07", null)]
    [InlineData(AnalyticsOrder.X_L_N, true, 7, "e", true, "07_EN_Bingo_e", null)]
    [InlineData(AnalyticsOrder.L_X_N, true, 7, "", false, "07_Bingo", null)]
    [InlineData(AnalyticsOrder.X_L_N, true, null, "", true, "EN_Bingo", null)]
    [InlineData(AnalyticsOrder.N_X_L, true, null, "", false, "Bingo", null)]
    public void Names_follow_the_element_order_and_leave_no_separator_for_a_missing_element(AnalyticsOrder order, bool legacy, int? amount,
        string extra, bool withLanguage, string name, long? parameter)
    {
        var (sent, parameters) = Analytics_Template.ComposeName(Config(order, legacy, digits: 2), amount, extra, withLanguage, "EN");
        Assert.Equal(name, sent);
        // An empty parameter list yields a default entry with a null value, which matches the null
        // expected in legacy rows. More than one parameter would make SingleOrDefault throw.
        Assert.Equal(parameter, parameters.SingleOrDefault().Value as long?);
        if (parameter != null) Assert.Equal("amount", parameters[0].Name);
    }

    [Fact]
    public void The_legacy_width_grows_to_fit_an_amount_for_the_rest_of_the_run()
    {
        // The expected widths equal the base-10 logarithm of the amount rounded up: 0 for 1, 1 for
        // 2, 2 for 100 and 3 for 150. The width is stored on the configuration and does not
        // shrink, so the later 7 is written as 007.
        var config = Config(AnalyticsOrder.N_X_L, legacy: true);
        Assert.Equal("Bingo", Analytics_Template.ComposeName(config, 1, "", false, "EN").Name);
        Assert.Equal(0, config.AmountOfDigits);
        Assert.Equal("Bingo_2", Analytics_Template.ComposeName(config, 2, "", false, "EN").Name);
        Analytics_Template.ComposeName(config, 100, "", false, "EN");
        Assert.Equal(2, config.AmountOfDigits);
        Analytics_Template.ComposeName(config, 150, "", false, "EN");
        Assert.Equal(3, config.AmountOfDigits);
        Assert.Equal("Bingo_007", Analytics_Template.ComposeName(config, 7, "", false, "EN").Name);
    }

    [Fact]
    public void A_counter_config_writes_its_x_and_a_grouping_config_its_group()
    {
        var counter = new SingleAnalyticConfig_x { Use = true, Text = "Videos", FormatOrder = AnalyticsOrder.N_X_L, LegacyAnalytic = true, AmountOfDigits = 2 };
        Assert.Equal("Videos_x05", Analytics_Template.ComposeName(counter, 5, "", false, "EN").Name);
        counter.AmountOfDigits = 0;
        Assert.Equal("Videos_", Analytics_Template.ComposeName(counter, null, "", false, "EN").Name);
        var grouping = new SingleAnaltticConfig_SpecialGrouping { Use = true, Text = "Seen", FormatOrder = AnalyticsOrder.N_X_L, LegacyAnalytic = true, AmountOfDigits = 2 };
        Assert.Equal("Seen_Many_03", Analytics_Template.ComposeName(grouping, 3, "", false, "EN", "Many").Name);
        // The group normally stands before the amount; swap puts it after.
        Assert.Equal("Seen_03_Many", Analytics_Template.ComposeName(grouping, 3, "", false, "EN", "Many", swap: true).Name);
    }

    /// <summary>
    /// With a multiple of 5, 7 is dropped and 5 and 10 pass. Bounds are inclusive limits that apply
    /// only from one upwards: with 3 and 10, both 2 and 11 are dropped, while a minimum of 0 or a
    /// maximum of 0 or -1 sets no limit, so 5000 passes.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, 5, false)]
    [InlineData(5, 0, 0, 7, true)]
    [InlineData(5, 0, 0, 10, false)]
    [InlineData(1, 0, 1, 0, false)]
    [InlineData(1, 3, 10, 2, true)]
    [InlineData(1, 3, 10, 11, true)]
    [InlineData(1, 3, -1, 5000, false)]
    public void Sends_with_an_amount_are_filtered_by_the_multiple_and_by_bounds_of_one_or_more(int moduleTo, int min, int max, int amount, bool dropped)
    {
        var config = new SingleAnalyticConfig { ModuleTo = moduleTo, Constrained = true, MinConstrain = min, MaxConstrain = max };
        Assert.Equal(dropped, Analytics_Template.Filtered(config, amount));
    }
}
