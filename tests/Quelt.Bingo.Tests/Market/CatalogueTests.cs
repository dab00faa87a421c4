/*
 * Checks how IAPIds turns a MarketData into the shop's catalogue: order, placeholder prices, tabs,
 * price text and which offers remove ads. Use swaps in a rig built on the data a test needs, and
 * the tests then read the static IAPIds. Some prices are compared as text, so the culture is held
 * invariant for the length of each test.
 */
using System.Globalization;
using Quelt.Bingo.Market;
using static Quelt.Bingo.Tests.Market.MarketRig;

namespace Quelt.Bingo.Tests.Market;

[Collection("engine")]
public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// Read by the field initializer, which runs before the constructor body sets the invariant
    /// culture; Dispose needs the earlier value.
    /// </summary>
    readonly CultureInfo oldCulture = CultureInfo.CurrentCulture;
    MarketRig rig = new();

    public CatalogueTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = oldCulture;
        rig.Dispose();
    }

    void Use(MarketData? data)
    {
        // The old rig goes first, so that its clean-up cannot run after the new rig has been set
        // up.
        rig.Dispose();
        rig = new MarketRig(data);
    }

    [Fact]
    public void Regular_offers_come_first_at_rising_placeholders_and_a_discounted_variant_costs_half_its_base()
    {
        Use(Data(Offer("B_sale"), Offer("A"), Offer("B"), Offer("Z_sale")));
        Assert.Equal(["A", "B", "B_sale", "Z_sale"], IAPIds.IAPs.Keys);
        // Regular offers go up by 1 from 1.99, so B costs 2.99 and B_sale 2.99 / 2 = 1.495. Z_sale
        // has no base offer Z and still gets a price, 0.495.
        Assert.Equal([1.99m, 2.99m, 1.495m, 0.495m], IAPIds.IAPs.Values.Select(o => o.Debug_Price));
        Assert.All(IAPIds.IAPs.Values, o => Assert.Equal("€", o.Iso_Currency));
        Assert.Equal("1.495€", IAPIds.IAPs["B_sale"].Price_string);
    }

    [Fact]
    public void A_repeated_id_stays_out_of_the_catalogue_but_both_stand_in_their_tab()
    {
        var first = Offer("gems", "0;10");
        var second = Offer("gems", "0;99");
        Use(Data(first, second, Offer("coins", "500", "5g", MarketTypeEnum.Softcoins)));
        Assert.Same(first, IAPIds.IAPs["gems"]);
        Assert.Equal(2, IAPIds.IAPs.Count);
        Assert.Equal([first, second], IAPIds.IAPs_filtered[MarketTypeEnum.Harcoins]);
        Assert.Empty(IAPIds.IAPs_filtered[MarketTypeEnum.Boosters]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Without_a_discount_marker_no_offer_is_a_discounted_variant(string? marker)
    {
        Use(new MarketData { IAPs = [Offer("gems_sale"), Offer("coins")], discount_identifier = marker });
        Assert.Equal([1.99m, 2.99m], IAPIds.IAPs.Values.Select(o => o.Debug_Price));
        Assert.False(IAPIds.IsDiscounted("gems_sale"));
    }

    [Fact]
    public void Absent_lists_read_as_empty_and_absent_configuration_as_an_empty_shop()
    {
        Use(new MarketData());
        Assert.Empty(IAPIds.IAPs);
        Assert.Empty(IAPIds.EXCLUDED_NOADS);
        Assert.All(IAPIds.IAPs_filtered.Values, Assert.Empty);
        Use(null);
        Assert.Empty(IAPIds.IAPs);
    }

    /// <summary>
    /// CHF has no sign here and shows its code; an empty code reads as dollars.
    /// </summary>
    [Theory]
    [InlineData("USD", "0.99$")]
    [InlineData("EUR", "0.99€")]
    [InlineData("GBP", "0.99£")]
    [InlineData("CHF", "0.99CHF")]
    [InlineData("", "0.99$")]
    public void A_store_price_reads_with_its_currency_sign_or_code(string code, string text)
    {
        Use(Data(Offer("gems")));
        var offer = IAPIds.IAPs["gems"];
        Assert.Equal("1.99€", offer.Price_string);
        offer.Initialize_Price(0.99m, code);
        Assert.Equal(text, offer.Price_string);
    }

    [Fact]
    public void Only_a_catalogued_money_offer_that_is_not_excluded_removes_ads_and_only_while_ads_are_on()
    {
        var data = Data(Offer("gems"), Offer("tickets"), Offer("coins", "300", "300c", MarketTypeEnum.Softcoins));
        data.excluded_noads = ["tickets", "tickets"];
        Use(data);
        // Only gems qualifies: tickets is excluded, and coins is paid for in game currency, not
        // money.
        Assert.Equal([true, false, false], IAPIds.IAPs.Values.Select(IAPIds.ContainsNoAds));
        Assert.False(IAPIds.ContainsNoAds(Offer("elsewhere")));
        Quelt.Bingo.Player.Profile_Template.NoAdsByConsent = true;
        Assert.False(IAPIds.ContainsNoAds(IAPIds.IAPs["gems"]));
        // Switched back before the next check, which could otherwise pass because of this flag and
        // not the profile's own.
        Quelt.Bingo.Player.Profile_Template.NoAdsByConsent = false;
        rig.Profile.NoAds = true;
        Assert.False(IAPIds.ContainsNoAds(IAPIds.IAPs["gems"]));
    }
}
