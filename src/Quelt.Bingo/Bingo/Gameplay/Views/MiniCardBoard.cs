using System.Collections;
using System.Numerics;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Style;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// Stands for a card lying in the background: its daubs as a 5 by 5 grid of dots, its label and its bingos. Dots
/// follow the card as it daubs itself; a bingo makes the mini card jump.
/// </summary>
public sealed class MiniCardBoard : Component
{
    public List<Shape> gridImages = [];
    public required Label IndexText, IndexText2;
    public required ViewPool<CardBoard_BingoCheck> checkPool;
    public required MultiBingoLabel multiBingoLabel;
    public required Element finishedMark;

    /// <summary>The dots' area and their grid; the dots' side is worked out from them once.</summary>
    public required Element myRT;
    public required GridLayout myMiniGrid;
    public bool CellsizeUpdated;

    public CardBoardData? myData;
    public bool finished;

    bool subscribed;

    public void Initialize(CardBoardData data, string index, int maxBingos)
    {
        myData = data;
        IndexText.Text = index;
        IndexText2.Text = index;
        UpdateMiniCardboard();
        Subscribe();
        finished = data.BingosConsumed >= maxBingos;
        finishedMark.SetActive(finished);
        IndexText.Element.Parent?.SetActive(maxBingos < 2);
        IndexText2.Element.Parent?.SetActive(maxBingos > 1);
        UpdateCellsize();
        multiBingoLabel.Element.SetActive(false);
        checkPool.Parent.SetActive(false);
        checkPool.ReturnAll();
        if (maxBingos < 2) return;
        if (maxBingos > 5)
        {
            multiBingoLabel.Element.SetActive(true);
            multiBingoLabel.SetMultiBingo(data.BingosConsumed, maxBingos);
            return;
        }
        checkPool.Parent.SetActive(true);
        for (var i = 0; i < maxBingos; i++) checkPool.Take().Initialize(data, i);
    }

    /// <summary>
    /// Sizes the dots as side-by-side squares that fill the shorter side of the mini card's area, less the gaps
    /// between them and the grid's top and bottom padding.
    /// </summary>
    public void UpdateCellsize()
    {
        if (CellsizeUpdated) return;
        LayoutPass.Run(true);
        var area = myRT.LocalRect;
        // An area not laid out yet (its card hidden) is measured at the next set-up.
        if (area.Width <= 0 || area.Height <= 0) return;
        CellsizeUpdated = true;
        var side = (Math.Min(area.Width, area.Height) - 4 * myMiniGrid.Spacing.X - myMiniGrid.Padding.Top - myMiniGrid.Padding.Bottom) / 5;
        myMiniGrid.CellSize = new Vector2(Math.Max(0, side));
    }

    /// <summary>Dot i is red when cell i is daubed or free.</summary>
    public void UpdateMiniCardboard()
    {
        if (myData is not { } data) return;
        if (gridImages.Count != 25)
        {
            BingoLog.Error("Amount of images in grid is INCORRECT");
            return;
        }
        if (data.table.Count != 25)
        {
            BingoLog.Error("Amount of number in Cardboard Data is INCORRECT");
            return;
        }
        for (var i = 0; i < 25; i++)
        {
            var on = data.table[i].Marked || data.table[i].IsFree;
            gridImages[i].Color = on ? Palette.B : Palette.CreamDeep;
            gridImages[i].Shade = on ? 0.15f : 0;
        }
    }

    void OnMarked(GEvent_CardBoardNumberMarked e) => UpdateMiniCardboard();

    void OnClaim(GEvent_CardBoardPlayerBingoCalled e)
    {
        if (myData == null || e.CardID != myData.CardID) return;
        if (myData.State == CardBoardStateEnum.Locked)
        {
            finished = true;
            finishedMark.SetActive(true);
        }
        StartRoutine(Jump());
    }

    IEnumerator Jump()
    {
        for (var t = 0f; t < 0.45f; t += Time.DeltaTime)
        {
            Element.Scale = new Vector2(1 + 0.12f * MathF.Sin(MathF.PI * t / 0.45f));
            yield return null;
        }
        Element.Scale = Vector2.One;
    }

    void Subscribe()
    {
        if (subscribed) return;
        subscribed = true;
        GEvent_CardBoardNumberMarked.RegisterListener(OnMarked);
        GEvent_CardBoardPlayerBingoCalled.RegisterListener(OnClaim);
    }

    protected override void OnDisable()
    {
        if (!subscribed) return;
        subscribed = false;
        GEvent_CardBoardNumberMarked.UnregisterListener(OnMarked);
        GEvent_CardBoardPlayerBingoCalled.UnregisterListener(OnClaim);
    }
}
