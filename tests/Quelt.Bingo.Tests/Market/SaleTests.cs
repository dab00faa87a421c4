/*
 * Takes one sale through expiry and a second through cancellation, with each event turned into a
 * line in heard so that order and wording can be compared. The sale events are static, so
 * listeners are cleared before this class registers its own and again on disposal.
 */
using Quelt.Bingo.Market;
using Quelt.Bingo.Player;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Market;

[Collection("engine")]
public sealed class SaleTests : IDisposable
{
    readonly MarketRig rig = new();
    readonly List<string> heard = [];

    public SaleTests()
    {
        GEvent_IAPS_SaleStarted.ClearListeners();
        GEvent_IAPS_SaleIsOver.ClearListeners();
        GEvent_IAPS_SaleStarted.RegisterListener(e => heard.Add("started " + e.Sale!.TypeOfSale));
        GEvent_IAPS_SaleIsOver.RegisterListener(e => heard.Add(e.Description + (e.Expired ? " (expired)" : "")));
    }

    public void Dispose()
    {
        GEvent_IAPS_SaleStarted.ClearListeners();
        GEvent_IAPS_SaleIsOver.ClearListeners();
        GameState.ResetForTests();
        rig.Dispose();
    }

    [Fact]
    public void A_sale_ends_on_the_first_clock_tick_after_its_expiry_and_a_cancel_says_so()
    {
        // Static, hence the finally block that restores it even when an assertion throws.
        AppInfo.Reachable = false;
        try
        {
            rig.Player.Scene.Add(new TimeSystem()).Initialize((_, _, _) => { });
            var sale = rig.Profile.Sale;
            Assert.False(sale.isOnSale);
            sale.SetSale(IAP_SaleType.Sale50percent, TimeSpan.FromSeconds(10));
            Assert.Equal(["started Sale50percent"], heard);
            rig.Player.Run(9);
            Assert.True(sale.isOnSale);
            // Brings the total to 11.5 s against a 10 s sale, which leaves more than a second for
            // a clock tick after the expiry.
            rig.Player.Run(2.5);
            Assert.Equal(["started Sale50percent", "IAPS: Sale 'Sale50percent' expired (expired)"], heard);
            Assert.Equal(IAP_SaleType.None, sale.TypeOfSale);

            sale.SetSale(IAP_SaleType.Sale50percent, TimeSpan.FromHours(1));
            sale.CancelSale(false);
            rig.Player.Run(2);
            Assert.Equal("IAPS: Sale 'Sale50percent' canceled", heard[^1]);
            // Two starts, one expiry and one cancel make four, so the two seconds run after the
            // cancel raised no further event.
            Assert.Equal(4, heard.Count);
        }
        finally { AppInfo.Reachable = true; }
    }
}
