using Quelt.Engine.Ui;
using Quelt.Engine.Data;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Themes;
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

    [Fact]
    public void A_cells_marks_and_tags_stay_inside_it_and_clear_of_its_widest_digits()
    {
        var rig = new GameScreenRig(cards: 1);
        var cell = rig.Card(0).Element.GetAllInChildren<CardBoardNumber>().First(c => c.Element.IsLive).Element;
        var number = cell.Find("Number")!.Get<Label>()!;
        number.Text = "88";
        var extras = cell.Find("Extras")!;
        var marks = extras.Children.Append(cell.Find("Badge")!).ToList();
        extras.SetActive(true);
        foreach (var mark in marks) mark.SetActive(true);
        Frames.Run(1);
        LayoutPass.Run(force: true);

        var box = cell.WorldBounds;
        var scale = box.Width / cell.LocalRect.Width;
        var first = number.CharacterRect(0);
        var last = number.CharacterRect(number.Text.Length - 1);
        var line = number.Layout.Lines[0];
        var baseline = first.Y + line.Baseline - line.Top;
        // The digits' ink: their advance across, and a cap height above the baseline.
        var ink = new Rect(box.X + first.X * scale, box.Y + (baseline - 0.7f * number.ShownSize) * scale,
            (last.Right - first.X) * scale, 0.7f * number.ShownSize * scale);
        foreach (var mark in marks)
        {
            var r = mark.WorldBounds;
            Assert.True(r.X >= box.X - 0.5f && r.Right <= box.Right + 0.5f && r.Y >= box.Y - 0.5f && r.Bottom <= box.Bottom + 0.5f,
                $"{mark.Name} at {r} leaves its cell {box}");
            var apart = r.Right <= ink.X || r.X >= ink.Right || r.Bottom <= ink.Y || r.Y >= ink.Bottom;
            Assert.True(apart, $"{mark.Name} at {r} covers the digits at {ink}");
            foreach (var word in mark.GetAllInChildren<Label>())
                Assert.True(word.ShownSize * scale >= 14 - 0.01f, $"{mark.Name} '{word.Text}' at {word.ShownSize * scale:0.#} px");
        }
    }

    // Each gift tier and each prize's currency has its own mark, the room's theme picture of it.
    [Theory]
    [InlineData(CardBoardNumberExtrasEnum.Gift1, "", "Extra_Gift1")]
    [InlineData(CardBoardNumberExtrasEnum.Gift2, "", "Extra_Gift2")]
    [InlineData(CardBoardNumberExtrasEnum.Gift3, "", "Extra_Gift3")]
    [InlineData(CardBoardNumberExtrasEnum.Booster_Currency, "150", "Currency_Coins")]
    [InlineData(CardBoardNumberExtrasEnum.Booster_Currency, "25g", "Currency_Gems")]
    [InlineData(CardBoardNumberExtrasEnum.Booster_Currency, "0;0;3", "Currency_Booster")]
    public void A_cell_wears_the_mark_of_its_own_gift_tier_or_prize_currency(CardBoardNumberExtrasEnum extra, string rewards, string sprite)
    {
        var rig = new GameScreenRig(cards: 1);
        ThemeManager.Init(FieldJson.Deserialize<ThemeDic>(File.ReadAllText(AppPaths.Content("settings/ThemeDic.json"))));
        ThemeManager.SelectTheme("candy");
        var cell = rig.Card(0).Element.GetAllInChildren<CardBoardNumber>().First(c => c.Element.IsLive && c.MyData is { IsFree: false });
        cell.MyData!.extras = extra;
        cell.MyData.extra_rewards = rewards;
        cell.UpdateUi(false, null);
        var shown = cell.extrasImage.Children.Where(m => m.ActiveSelf).ToList();
        var mark = Assert.Single(shown).Get<Image>()!;
        var expected = ThemeManager.GetTheme().GetElementSpriteByName(sprite, ThemeSourceEnum.Game);
        Assert.NotNull(expected);
        Assert.Same(expected, mark.Sprite);
    }
}
