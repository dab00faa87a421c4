using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Gameplay.Rules;
using Quelt.Bingo.Bingo.Match;
using static Quelt.Bingo.Bingo.Gameplay.Events.CardBoardNumberMarked_SCWrong;

namespace Quelt.Bingo.Tests.Bingo.Gameplay;

[Collection("engine")]
public sealed class RuleEngineTests : IDisposable
{
    readonly EventLog log = new();
    bool finished;

    public RuleEngineTests() => RulesConfig.Reset();

    public void Dispose()
    {
        log.Dispose();
        RulesConfig.Reset();
    }

    BingoBehaviour Engine(BingoTypeEnum type, bool autoDaub = false, int multiBingo = 1)
    {
        var room = Cards.Room(type, multiBingo);
        return type == BingoTypeEnum.BingoHardcore
            ? new HardcoreBingoBehaviour(new BingoBehaviourParameters(room), () => finished)
            : new SoftcoreBingoBehaviour(new BingoSoftcoreBehaviourParameters(room), () => autoDaub, () => finished);
    }

    static void Call(BingoBehaviour engine, List<CardBoardData> cards, params int[] positions)
    {
        foreach (var p in positions) engine.CallNumber(new BingoNumber(Cards.NumberAt(p)), cards);
    }

    [Theory]
    [InlineData(BingoTypeEnum.BingoSoftcore, true)]
    [InlineData(BingoTypeEnum.BingoManualSoftcore, false)]
    public void Soft_core_refuses_uncalled_daubs_and_claims_automatically_unless_the_room_has_a_button(BingoTypeEnum type, bool claimsItself)
    {
        var engine = Engine(type);
        var card = Cards.Make();
        List<CardBoardData> cards = [card];

        Assert.False(engine.MarkNumber(card.Cell(1), cards, true));
        Assert.Equal(WrongMarkReason.NotCalled, Assert.Single(log.WrongDaubs).Reason);
        Assert.False(card.Cell(1).Marked);

        Call(engine, cards, 1, 7, 19, 25);
        foreach (var p in new[] { 1, 7, 19 }) Assert.False(engine.MarkNumber(card.Cell(p), cards, true));
        Assert.Equal(claimsItself, engine.MarkNumber(card.Cell(25), cards, true));
        Assert.Equal(claimsItself ? 1 : 0, log.Bingos.Count);

        Assert.False(engine.MarkNumber(card.Cell(25), cards, true));
        Assert.Equal(WrongMarkReason.AlreadyMarked, log.WrongDaubs[^1].Reason);
        if (!claimsItself) Assert.True(engine.BingoCall(card, cards, true));
    }

    [Fact]
    public void Auto_daub_and_background_cards_daub_themselves_on_the_call()
    {
        var engine = Engine(BingoTypeEnum.BingoManualSoftcore, autoDaub: true);
        var front = Cards.Make(0);
        var back = Cards.Make(2);
        List<CardBoardData> cards = [front, back];
        Call(engine, cards, 1, 7, 19, 25);
        Assert.True(front.Cell(25).Marked && back.Cell(25).Marked);
        Assert.Equal(2, log.Bingos.Count);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(0, 0)]
    public void A_manual_claim_without_a_new_pattern_blocks_the_button_for_the_configured_penalty(int configured, int expected)
    {
        RulesConfig.ManualSoftCore_BingoPenalty = configured;
        var engine = Engine(BingoTypeEnum.BingoManualSoftcore);
        var card = Cards.Make();
        Assert.False(engine.BingoCall(card, [card], true));
        Assert.Equal(expected, card.PenaltyLeft);
        Assert.Equal(expected > 0 ? 1 : 0, log.Penalties.Count);
        Assert.Equal(CardBoardStateEnum.Active, card.State);
    }

    [Fact]
    public void Hard_core_daubs_toggle_but_free_cells_and_booster_daubs_stay()
    {
        var engine = Engine(BingoTypeEnum.BingoHardcore);
        var card = Cards.Make();
        List<CardBoardData> cards = [card];
        engine.MarkNumber(card.Cell(1), cards, true);
        Assert.True(card.Cell(1).Marked);
        engine.MarkNumber(card.Cell(1), cards, true);
        Assert.False(card.Cell(1).Marked);

        engine.MarkNumber(card.Cell(13), cards, true);
        Assert.True(card.Cell(13).Marked);

        card.Cell(2).extras = CardBoardNumberExtrasEnum.Booster_FreeNumber1;
        card.Cell(2).marked = true;
        engine.MarkNumber(card.Cell(2), cards, true);
        Assert.True(card.Cell(2).Marked);
    }

    [Fact]
    public void A_hard_core_claim_on_uncalled_daubs_is_wrong_and_kills_the_card()
    {
        var engine = Engine(BingoTypeEnum.BingoHardcore);
        var card = Cards.Make();
        List<CardBoardData> cards = [card];
        foreach (var p in new[] { 1, 7, 19, 25 }) engine.MarkNumber(card.Cell(p), cards, true);
        Assert.False(engine.BingoCall(card, cards, true));
        Assert.Equal(CardBoardStateEnum.Locked, card.State);
        Assert.Single(log.WrongClaims);
        Assert.Empty(log.Bingos);
    }

    [Fact]
    public void A_hard_core_claim_through_the_free_centre_on_called_daubs_wins_one_bingo()
    {
        var engine = Engine(BingoTypeEnum.BingoHardcore);
        var card = Cards.Make();
        List<CardBoardData> cards = [card];
        foreach (var p in new[] { 1, 7, 19, 25, 13 }) engine.MarkNumber(card.Cell(p), cards, true);
        Call(engine, cards, 1, 7, 19, 25);
        Assert.True(engine.BingoCall(card, cards, true));
        Assert.Equal(CardBoardStateEnum.Locked, card.State);
        Assert.Empty(log.WrongClaims);
    }

    [Fact]
    public void Hard_core_takes_no_daubs_or_claims_once_the_match_is_finished()
    {
        var engine = Engine(BingoTypeEnum.BingoHardcore);
        var card = Cards.Make();
        finished = true;
        engine.MarkNumber(card.Cell(1), [card], true);
        Assert.False(card.Cell(1).Marked);
        Assert.False(engine.BingoCall(card, [card], true));
        Assert.Equal(CardBoardStateEnum.Active, card.State);
        Assert.Empty(engine.MarkFreeNumberOnAllCardBoards([card], 1, false));
    }

    [Fact]
    public void A_daubed_and_called_instant_bingo_cell_is_a_valid_hard_core_bingo()
    {
        var engine = Engine(BingoTypeEnum.BingoHardcore);
        var card = Cards.Make();
        card.Cell(4).extras = CardBoardNumberExtrasEnum.Booster_InstantBingo;
        List<CardBoardData> cards = [card];
        engine.MarkNumber(card.Cell(4), cards, true);
        Call(engine, cards, 4);
        Assert.Single(log.Bingos);
        Assert.Empty(log.WrongClaims);
        Assert.Equal(CardBoardNumberExtrasEnum.Bingo, card.Cell(4).Extras);
    }

    [Fact]
    public void A_hard_core_free_daub_that_completes_a_pattern_keeps_its_marker_and_waits_for_the_button()
    {
        var engine = Engine(BingoTypeEnum.BingoHardcore);
        var card = Cards.Make();
        List<CardBoardData> cards = [card];
        // Every uncalled cell but position 25 carries an extra, so the free daub must land on 25.
        foreach (var p in new[] { 1, 7, 19 }) engine.MarkNumber(card.Cell(p), cards, true);
        Call(engine, cards, 1, 7, 19);
        foreach (var cell in card.table.Where(c => !c.Called && c != card.Cell(25))) cell.extras = CardBoardNumberExtrasEnum.Gift1;

        Assert.Equal([0], engine.MarkFreeNumberOnAllCardBoards(cards, 1, false));
        Assert.Equal(CardBoardNumberExtrasEnum.Booster_FreeNumber1, card.Cell(25).Extras);
        Assert.Empty(log.Bingos);
        engine.MarkNumber(card.Cell(25), cards, true);
        Assert.True(card.Cell(25).Marked);
        Assert.True(engine.BingoCall(card, cards, true));
    }

    [Fact]
    public void A_soft_core_free_daub_claims_what_it_completes()
    {
        var engine = Engine(BingoTypeEnum.BingoSoftcore);
        var card = Cards.Make();
        List<CardBoardData> cards = [card];
        Call(engine, cards, 1, 7, 19);
        foreach (var p in new[] { 1, 7, 19 }) engine.MarkNumber(card.Cell(p), cards, true);
        foreach (var cell in card.table.Where(c => !c.Called && c != card.Cell(25))) cell.extras = CardBoardNumberExtrasEnum.Gift1;
        Assert.Equal([0], engine.MarkFreeNumberOnAllCardBoards(cards, 2, false));
        Assert.Single(log.Bingos);
    }

    [Fact]
    public void A_free_daub_passes_over_a_card_whose_uncalled_cells_all_carry_extras()
    {
        var engine = Engine(BingoTypeEnum.BingoSoftcore);
        var card = Cards.Make();
        foreach (var cell in card.table.Where(c => !c.Called)) cell.extras = CardBoardNumberExtrasEnum.Gift2;
        Assert.Empty(engine.MarkFreeNumberOnAllCardBoards([card], 1, false));
        Assert.DoesNotContain(card.table, c => c.Marked && c.Number.Value != 0);
    }

    [Fact]
    public void Gifts_go_one_a_card_on_uncalled_cells_without_extras()
    {
        var engine = Engine(BingoTypeEnum.BingoSoftcore);
        List<CardBoardData> cards = [Cards.Make(0), Cards.Make(1), Cards.Make(2)];
        Call(engine, cards, 1, 2, 3);
        cards[1].Cell(10).extras = CardBoardNumberExtrasEnum.Booster_Currency;
        for (var round = 0; round < 3; round++)
        {
            engine.SetExtraOnRandomNumber(CardBoardNumberExtrasEnum.Gift2, cards);
            foreach (var card in cards) Assert.Equal(round + 1, card.table.Count(c => c.Extras == CardBoardNumberExtrasEnum.Gift2));
        }
        Assert.All(cards.SelectMany(c => c.table).Where(c => c.Extras == CardBoardNumberExtrasEnum.Gift2), c => Assert.False(c.Called));
        Assert.Equal(CardBoardNumberExtrasEnum.Booster_Currency, cards[1].Cell(10).Extras);
    }

    [Fact]
    public void The_end_marker_reaches_locked_cards_and_replaces_extras_of_uncalled_cells()
    {
        var engine = Engine(BingoTypeEnum.BingoSoftcore);
        var card = Cards.Make();
        card.SetState(CardBoardStateEnum.Locked);
        card.Cell(2).extras = CardBoardNumberExtrasEnum.Gift1;
        Call(engine, [card], 1);
        engine.SetExtraOnAllNumbers(CardBoardNumberExtrasEnum.Game_End, [card], force: true);
        Assert.Equal(CardBoardNumberExtrasEnum.Game_End, card.Cell(2).Extras);
        Assert.Equal(24, card.table.Count(c => c.Extras == CardBoardNumberExtrasEnum.Game_End));
    }

    [Fact]
    public void Daubed_gifts_are_collected_once_and_reported()
    {
        var engine = Engine(BingoTypeEnum.BingoSoftcore);
        var card = Cards.Make();
        card.Cell(1).extras = CardBoardNumberExtrasEnum.Gift3;
        var reported = new List<CardBoardNumberExtrasEnum>();
        engine.OnExtraMarked += (extra, _) => reported.Add(extra);
        Call(engine, [card], 1);
        engine.MarkNumber(card.Cell(1), [card], true);
        Assert.Equal(CardBoardNumberExtrasEnum.ExtraExhausted, card.Cell(1).Extras);
        Assert.Equal([CardBoardNumberExtrasEnum.Gift3], reported);
    }
}
