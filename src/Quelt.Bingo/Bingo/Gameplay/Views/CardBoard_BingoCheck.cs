/*
 * Draws one slot of a card's bingo count from the card's data, first in Initialize and again when
 * a claim event names the same card, until OnDisable drops the listener.
 */
using Quelt.Bingo.Bingo.Gameplay.Events;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>One bingo check mark of a card: an open slot, or a used slot with its tick.</summary>
public sealed class CardBoard_BingoCheck : Component
{
    public required Element activeGO, inactiveGO, CheckGO;
    public int myIndex;
    public CardBoardData? myData;

    bool subscribed;

    public void Initialize(CardBoardData data, int index)
    {
        myData = data;
        myIndex = index;
        Process(data.BingosConsumed);
        // A repeated Initialize redraws the slot but must not register the listener twice.
        if (subscribed) return;
        subscribed = true;
        GEvent_CardBoardPlayerBingoCalled.RegisterListener(OnClaim);
    }

    public void Process(int consumedBingos)
    {
        // With 2 bingos consumed, indexes 0 and 1 show as used with a tick, and index 2 stays
        // open.
        activeGO.SetActive(myIndex >= consumedBingos);
        inactiveGO.SetActive(myIndex < consumedBingos);
        CheckGO.SetActive(myIndex < consumedBingos);
    }

    void OnClaim(GEvent_CardBoardPlayerBingoCalled e)
    {
        if (myData != null && e.CardID == myData.CardID) Process(myData.BingosConsumed);
    }

    protected override void OnDisable()
    {
        if (!subscribed) return;
        subscribed = false;
        GEvent_CardBoardPlayerBingoCalled.UnregisterListener(OnClaim);
    }
}
