/*
 * Binds one card record to pooled cell views and an overlay. Initialize fills the cells in the
 * record's order, gives them the click callback and subscribes to the gameplay events; OnDisable
 * unsubscribes. Claim events reach every subscribed card, so each handler compares the card ID
 * first. A won claim starts a routine that fires one event per winning cell, which the cell views
 * answer by shining, and then shows the overlay.
 */
using System.Collections;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Sound;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// One of the player's cards on screen, kept in step with its record through the gameplay events. Taps on cells and
/// the claim go to the callbacks the layout gives; the view never changes the record itself. A won claim shines
/// its cells one by one and then plays the card's bingo; a wrong hard-core claim plays the card's fail.
/// </summary>
public sealed class CardBoard : MovingUI<CardBoard>
{
    public required ViewPool<CardBoardNumber> cellPool;
    public required CanvasGroup MainPanelCG;
    public required Label IndexText;
    public required Element ContentRT;
    public required CardOverlay bingoAnim;

    public CardBoardData? myData;
    public bool isBackground;
    public bool autoMark;
    public Action<CardBoardData>? BingoCallButton;
    public readonly List<CardBoardNumber> numbers = [];

    /// <summary>
    /// Initialize can run again on a card that is still enabled, and this flag keeps it from
    /// registering its handlers twice.
    /// </summary>
    bool subscribed;

    public void Initialize(CardBoardData data, Action<CardBoardNumberData, bool> clicked, Action<CardBoardData> bingoCall,
        bool autoMarkOn, BingoTypeEnum bingoType, int index, int maxBingos)
    {
        cellPool.ReturnAll();
        autoMark = autoMarkOn;
        isBackground = false;
        BingoCallButton = bingoCall;
        myData = data;
        InitMover(true);
        numbers.Clear();
        foreach (var record in data.table)
        {
            var cell = cellPool.Take();
            // Moving each taken cell to the last sibling place makes the child order follow the
            // table, whatever order the pool hands cells out in.
            cell.Element.SiblingIndex = cell.Element.Parent!.Children.Count - 1;
            // The lambda reads isBackground when it is asked, so cells follow a later rotation
            // without being initialized again.
            cell.Initialize(record, bingoType, clicked, () => isBackground);
            numbers.Add(cell);
        }
        Subscribe();
        IndexText.Text = GameArt.Decimal(index);
        bingoAnim.Reset();
        // A card already locked when it is laid out gets its overlay here, without waiting for a
        // claim event.
        if (data.State == CardBoardStateEnum.Locked) bingoAnim.Stay();
    }

    public void BingoCall()
    {
        if (myData != null) BingoCallButton?.Invoke(myData);
    }

    public CardBoardNumber? FindNumber(BingoNumber number) => numbers.FirstOrDefault(c => c.MyData?.Number == number);

    public void SetContentScale(float s)
    {
        // A scale above 1 is held at 1, so the content shrinks to fit but does not grow.
        var c = Math.Clamp(s, 0, 1);
        ContentRT.Scale = new System.Numerics.Vector2(c, c);
    }

    /// <summary>Whether the card takes taps.</summary>
    public bool Interactable
    {
        set
        {
            MainPanelCG.Interactable = MainPanelCG.BlocksRaycasts = value;
        }
    }

    void OnClaim(GEvent_CardBoardPlayerBingoCalled e)
    {
        if (myData == null || e.CardID != myData.CardID || e.Patterns is not { } patterns) return;
        StartRoutine(BingoAnimation(BingoPattern.MergePatterns(patterns)));
    }

    IEnumerator BingoAnimation(List<int> cells)
    {
        for (var k = 0; k < cells.Count; k++)
        {
            if (k > 0) yield return Wait.Seconds(0.1f);
            SoundSystem.i?.PlayClipAlias("daub");
            // Pattern positions count from 1 and the list from 0: position 1 is numbers[0] and
            // position 25 is numbers[24].
            var index = cells[k] - 1;
            if (index < 0 || index >= numbers.Count || numbers[index].MyData is not { } cell)
            {
                BingoLog.Error("CardBoard Player Bingo Error: patttern count=" + cells.Count + " index=" + k + " number=" + numbers.Count
                    + " numberIndex=" + index + " \n error: position outside the card");
                continue;
            }
            // The cell's own view hears this event and runs its shine; the 0.1 second waits make
            // the cells light up in turn.
            new GEvent_CardBoardNumberExtrasChanged_AnimationFinished { newExtras = CardBoardNumberExtrasEnum.Bingo, Number = cell.Number, CardID = cell.CardID }.FireEvent();
        }
        // With five cells the overlay comes after 4 × 0.1 + 0.3 = 0.7 seconds; with none, after
        // 0.2.
        yield return Wait.Seconds(0.2f + (cells.Count > 0 ? 0.1f : 0));
        // Cards that win close together share one bingo sound instead of stacking it.
        if (SoundSystem.i?.IsPlayingSound("bingo") != true) SoundSystem.i?.PlayClipAlias("bingo");
        bingoAnim.Bingo(myData?.State == CardBoardStateEnum.Locked);
    }

    void OnWrongClaim(GEvent_CardBoardPlayerBingoCalled_HCWrong e)
    {
        if (myData == null || e.CardID != myData.CardID) return;
        SoundSystem.i?.PlayClipAlias("failBingo");
        StartRoutine(Wrong());
    }

    IEnumerator Wrong()
    {
        yield return Wait.Seconds(1f);
        bingoAnim.Wrong();
    }

    void OnAutoDaubBought(GEvent_InGameBuyAutoDaub e)
    {
        autoMark = true;
        // Numbers not on this card are skipped. The others take the same route as a tap, with
        // false saying that the player did not press.
        foreach (var number in e.CalledNumbers)
            if (FindNumber(number) is { MyData: { } cell } view) view.ButtonClicked(false);
    }

    void Subscribe()
    {
        if (subscribed) return;
        subscribed = true;
        GEvent_CardBoardPlayerBingoCalled.RegisterListener(OnClaim);
        GEvent_CardBoardPlayerBingoCalled_HCWrong.RegisterListener(OnWrongClaim);
        GEvent_InGameBuyAutoDaub.RegisterListener(OnAutoDaubBought);
    }

    protected override void OnDisable()
    {
        Stop();
        if (!subscribed) return;
        // Clearing the flag lets the next Initialize subscribe again when the card is reused.
        subscribed = false;
        GEvent_CardBoardPlayerBingoCalled.UnregisterListener(OnClaim);
        GEvent_CardBoardPlayerBingoCalled_HCWrong.UnregisterListener(OnWrongClaim);
        GEvent_InGameBuyAutoDaub.UnregisterListener(OnAutoDaubBought);
    }
}
