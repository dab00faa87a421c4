using Quelt.Engine.Ui;
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Tests.UI;

namespace Quelt.Bingo.Tests.Bingo.Gameplay.Views;

[Collection("engine")]
public sealed class GameScreenLookTests
{
    [Theory]
    [InlineData(1, BingoTypeEnum.BingoSoftcore, 1)]
    [InlineData(2, BingoTypeEnum.BingoSoftcore, 3)]
    [InlineData(4, BingoTypeEnum.BingoManualSoftcore, 3)]
    [InlineData(3, BingoTypeEnum.BingoHardcore, 1)]
    public void A_running_match_draws_every_card_and_keeps_its_text_readable(int cards, BingoTypeEnum type, int multiBingo)
    {
        var rig = new GameScreenRig(cards, type, multiBingo);
        for (var i = 0; i < 9; i++)
        {
            rig.View<Quelt.Bingo.Bingo.Gameplay.Caller.BallCallerManager>().MakeACall();
            Frames.RunFor(0.3);
        }
        foreach (var card in rig.Session.Cardboards)
            foreach (var cell in card.table.Where(c => c.Called && !c.Marked).ToList())
                rig.Session.MarkNumber(cell, true);
        Frames.RunFor(1);
        Pictures.Shot($"game-{cards}-{type}-{multiBingo}.png");

        var manager = rig.View<CardBoardManager>();
        Assert.Equal(cards, manager.currentCardboards.Count);
        var scale = rig.Root.Get<Canvas>()!.ScaleFactor;
        foreach (var label in rig.Root.GetAllInChildren<Label>().Where(l => l.Element!.IsLive && l.Text.Length > 0))
            Assert.True(label.ShownSize * scale >= 14 - 0.01f, $"{label.Element!.Path} '{label.Text}' at {label.ShownSize * scale:0.#} px");
    }
}
