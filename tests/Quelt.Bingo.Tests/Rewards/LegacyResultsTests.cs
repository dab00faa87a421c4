/*
 * Checks the legacy results pop-up against rewards granted by the real RewardsManager, from box
 * layout to closing. The constructor builds a RewardsRig, registers the legacy template under an
 * alias and starts the pop-up system; Open then grants a session's rewards, shows the pop-up and
 * returns it. WinPopUp takes its rewards and close callback from static members, so Dispose clears
 * them after each test, and the "engine" collection keeps these tests from running beside others
 * in it.
 */
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Rewards;
using Quelt.Bingo.Rewards.Legacy;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Rewards;

[Collection("engine")]
public sealed class LegacyResultsTests : IDisposable
{
    const string Alias = "LegacyWinPopUp";
    readonly RewardsRig rig;

    public LegacyResultsTests()
    {
        var rates = new MasterRewardsData
        {
            rewardsPerCardBoard = "10c", rewardsPerMark = "2c", rewardsPerBingo = "50c", collectiblesPerBingo = 4,
            rewardsGiftTier1 = new LootTable { items = [new() { rewards = "20c", chances = 80 }, new() { rewards = "1g", chances = 20 }] },
        };
        rig = new RewardsRig(rates, levels: 2, perLevel: 10);
        var advanced = new AdvancedPopUpSettings();
        advanced.Register(Alias, LegacyResultsLayout.Template);
        PopUp_Template.AdvancedSource = () => advanced;
        _ = PopUp_Template.Initialize(_ => { });
        rig.Run(0.1);
    }

    public void Dispose()
    {
        PopUp_Template.AdvancedSource = () => AdvancedPopUpSettings.Game;
        GameState.ResetForTests();
        WinPopUp.rewards = null;
        WinPopUp.DoOnClose = null;
        rig.Dispose();
    }

    WinPopUp Open(int gifts, params (int marks, int wrong, int bingos)[] cards)
    {
        var session = rig.Session(1, gifts, cards);
        // The rewards go into the static member before the pop-up is shown. The 0.05 seconds run
        // afterwards are three frames of 1/60, short enough that the pop-up is not yet
        // interactable.
        WinPopUp.rewards = RewardsManager.GiveRewardsToPlayer(session, new GameResultsData(session));
        PopUp_Template.ShowAdvancedPopUp(Alias);
        rig.Run(0.05);
        return Scenes.FindFirst<WinPopUp>()!;
    }

    /// <summary>
    /// Example: 5 boxes still fit one row, 6 split into 2 x 3, and 11 take a 3 x 4 grid with one
    /// cell left empty.
    /// </summary>
    [Theory]
    [InlineData(16, 4, 4)]
    [InlineData(11, 3, 4)]
    [InlineData(6, 2, 3)]
    [InlineData(5, 1, 5)]
    [InlineData(1, 1, 1)]
    public void Gift_boxes_lay_out_in_rows_by_their_count(int boxes, int rows, int columns) =>
        Assert.Equal((rows, columns), WinPopUp.GridFor(boxes));

    [Fact]
    public void A_game_without_collectibles_gifts_or_experience_shows_only_the_rewards_and_their_total()
    {
        var popUp = Open(0, (6, 0, 0), (3, 0, 0));
        Assert.True(popUp.rewardsPanelGO!.ActiveSelf);
        Assert.False(popUp.giftPanelGO!.ActiveSelf);
        Assert.False(popUp.roomPanelGO!.ActiveSelf);
        Assert.Equal(2, popUp.RewardPool.Slates.Count(s => s.Element.ActiveSelf));
        Assert.Equal(popUp.TotalSlate!.Element.Parent!.Children.Count - 1, popUp.TotalSlate.Element.SiblingIndex);
        // Two cards at 10 make 20 and nine marks at 2 make 18, hence 38; Single also fails if the
        // total shows a second currency.
        Assert.Equal("38", popUp.TotalSlate.OneRewardPool.Slates.Single(s => s.Element.ActiveSelf).amountText.tmpText!.Text);
    }

    [Fact]
    public void Boxes_open_only_once_the_pop_up_is_interactable_and_a_second_close_does_nothing()
    {
        var closes = 0;
        WinPopUp.DoOnClose = _ => closes++;
        var popUp = Open(3, (2, 0, 0));
        Assert.True(popUp.giftPanelGO!.ActiveSelf);
        // Three boxes of 150 in one row of the 1400 x 620 grid, its padding 20: equal gaps around them.
        Assert.Equal(new System.Numerics.Vector2((1400 - 450 - 40) / 4f, (620 - 150 - 40) / 2f), popUp.gridLayout!.Spacing);
        // While the pop-up comes in it takes no tap, so the handler is asked itself.
        popUp.RevealAll();
        Assert.All(popUp.GiftBoxPool.Slates, b => Assert.False(b.revealed));
        rig.Run(0.5);
        Taps.Tap(popUp.GiftBoxPool.Slates[0].Element);
        // One of the three boxes has been tapped, and the expected 2 is the number still closed,
        // so the counter runs down.
        Assert.Equal(2, popUp.revealed);
        Taps.Tap(popUp.Element.FindDeep("GetAll")!);
        Assert.All(popUp.GiftBoxPool.Slates, b => Assert.True(b.revealed));
        Assert.True(popUp.ContinueButton!.ActiveSelf);
        // Continue through the panels that follow; the last one's closes the pop-up.
        for (var i = 0; i < 20 && WinPopUp.interactable; i++)
        {
            // A turn either taps Continue or lets half a second pass, and the limit of 20 turns
            // keeps a pop-up that stays open from hanging the test.
            if (Scenery.Find("Continue") is { } next && Taps.CanTap(next)) Taps.Tap(next);
            else rig.Run(0.5);
        }
        Assert.False(WinPopUp.interactable, "the last panel's Continue never closed the pop-up");
        // The closing pop-up takes no more input, so a second close is only the handler's own guard.
        popUp.ClosePopUp();
        rig.Run(0.5);
        Assert.Equal(1, closes);
        Assert.False(popUp.Element.ActiveSelf);
    }

    [Fact]
    public void A_room_that_ends_on_its_last_level_fills_its_bar_at_once()
    {
        // 15 saved plus 2 bingos at 4 collectibles gives 23, beyond the 20 that two levels of 10
        // hold, so the room ends on its last level.
        rig.SaveCollectibles(15);
        var popUp = Open(0, (2, 0, 2));
        Assert.True(popUp.roomPanelGO!.ActiveSelf);
        // A second's pause, a second filling level 1, then level 2, the last: full at once, not emptied and refilled.
        rig.Run(2.1);
        Assert.Equal("Room Level 2", popUp.roomCurrentLevelText.tmpText!.Text);
        Assert.Equal(1f, popUp.roomProgressBar!.Value);
        rig.Run(1.5);
        Assert.True(popUp.roomButtonContinueGO!.ActiveSelf);
        Assert.True(popUp.roomLevelUpRewardsPanelGO!.ActiveSelf);
    }
}
