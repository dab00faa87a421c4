using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Gameplay.Caller;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Particles;
using Quelt.Bingo.Tests.UI;
using Quelt.Engine.Ui;

namespace Quelt.Bingo.Tests.Bingo.Gameplay.Boosters;

[Collection("engine")]
public sealed class AutoDaubBuyTests
{
    [Theory]
    [InlineData(150, 1000, true, 850)]
    [InlineData(150, 99, false, 99)]
    [InlineData(-1, 0, true, 0)]
    public void Buying_switches_the_bet_and_daubs_the_balls_already_called(int price, int coins, bool bought, int left)
    {
        var rig = new BoosterRig(before: s => s.Parameters.RoomParameters!.amc = price);
        rig.Wallet["Coins"] = coins;
        var buy = rig.View<InGameAutoDaubBuy>();
        buy.Element.SetActive(false);
        buy.Element.SetActive(true);
        var caller = rig.View<BallCallerManager>();
        for (var i = 0; i < 6; i++) caller.MakeACall();
        List<BingoNumber>? sent = null;
        GEvent_InGameBuyAutoDaub.EventListener listen = e => sent = e.CalledNumbers;
        GEvent_InGameBuyAutoDaub.RegisterListener(listen);
        try
        {
            // A room that gives auto-daub away prices it at 0: affordable on any balance, and nothing is spent.
            var cost = Math.Max(0, price).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal((bought, !bought, cost), (buy.CostOkGO.ActiveSelf, buy.CostNOOKGO.ActiveSelf, buy.CostOKText.text));
            var from = buy.BuyButton.WorldPosition;
            Taps.Tap(buy.BuyButton);
            Assert.Equal(bought, rig.Session.Parameters.BetParameters.autoMark);
            Assert.Equal(left, rig.Wallet["Coins"]);
            Assert.Equal(bought, buy.BoughtPanel.ActiveSelf);
            if (bought) Assert.Equal(BallCallerManager.BallCallerList.Take(6), sent!);
            else Assert.Null(sent);
            // The price floats up from the middle of the button, with a coin, whatever it was.
            LayoutPass.Run(true);
            var floats = Scenes.FindAll<ScrollingTextParticle>().Where(p => p.Element.IsLive).ToList();
            Assert.Equal(bought ? ["-" + cost] : [], floats.Select(p => p.myText.text));
            if (bought) Assert.Equal(from.X, floats[0].Element.WorldPosition.X, 0.5f);
            Assert.Equal(bought, Scenes.FindAll<ExtraParticle>().Any(p => p.Element.IsLive));
        }
        finally { GEvent_InGameBuyAutoDaub.UnregisterListener(listen); }
    }

    [Fact]
    public void Hard_core_rooms_neither_show_nor_sell_auto_daub()
    {
        var rig = new BoosterRig(type: BingoTypeEnum.BingoHardcore);
        var buy = rig.View<InGameAutoDaubBuy>();
        Assert.False(buy.BuyButton!.ActiveSelf);
        // The button is hidden here, so no tap reaches it: what is left to try is the handler's own refusal.
        buy.BuyAutoDaub();
        Assert.False(rig.Session.Parameters.BetParameters.autoMark);
        Assert.Equal(1000, rig.Wallet["Coins"]);
    }

    [Fact]
    public void The_pause_shade_covers_the_pill_laid_over_the_table_until_the_game_resumes()
    {
        var rig = new BoosterRig();
        var pill = rig.View<InGameAutoDaubBuy>().BuyButton;
        Assert.True(Taps.CanTap(pill));
        Taps.Tap("Pause");
        try
        {
            Assert.False(Taps.CanTap(pill));
            // The shade draws after the whole screen, the boosters and the exit laid over the table included.
            var order = Renderer.OrderedRoots().ToList();
            Assert.True(order.IndexOf(rig.Root.FindDeep("PauseLayer")!) > order.IndexOf(rig.Root));
        }
        finally
        {
            Taps.Tap("Resume");
        }
        Assert.True(Taps.CanTap(pill));
    }
}
