/*
 * Draws the claim controls under one card from that card's data and the room's bingo count.
 * Initialize stores the button state and the card, draws through UpdateUI and registers the
 * listeners; claim and penalty events then lead back to UpdateUI with the state read afresh from
 * the card. A click goes through HardCore_BingoClicked to the card's BingoCall and redraws. A null
 * state stands for a place without a button, and after OnDisable it takes another Initialize to
 * listen again.
 */
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// A front place for a card: the point the card flies to, and below it the card's claim button (usable, greyed, or
/// counting penalty seconds) or, in rooms without one, the multi-bingo indicator.
/// </summary>
public sealed class CardBoard_Positioner : Component
{
    public required Element ButtonsPanel, SoloMultibingoPanel, hardCoreButtonGO, hardCoreButtonGO_inactive, NormalTextGO, PenaltyTextGO;
    public required MultiText PenaltyText;
    public required LayoutElement CardboardPosition_Layout;
    public required Element CardboardPosition;

    /// <summary>
    /// OnClaim reads just whether this has a value: null keeps the place in its buttonless form,
    /// while true or false lets the card's own state decide.
    /// </summary>
    public bool? lastState;
    /// <summary>The card placed here, as the latest initialisation that gave one set it; none until one does.</summary>
    public CardBoard? myCardBoard;

    List<IMultiBingoUI>? indicators;
    bool claimSubscribed, penaltySubscribed;

    /// <summary>
    /// Falls back to 1 without a session or room parameters, which keeps the multi-bingo indicators
    /// out of use.
    /// </summary>
    static int multibingo => (GC_Satellite.ls?.Parameters.RoomParameters?.MultiBingoAmount) ?? 1;

    public void Initialize(bool? buttonActive, CardBoard? card = null)
    {
        lastState = buttonActive;
        if (card != null) myCardBoard = card;
        UpdateUI(buttonActive);
        if (!claimSubscribed)
        {
            claimSubscribed = true;
            GEvent_CardBoardPlayerBingoCalled.RegisterListener(OnClaim);
        }
        if (buttonActive.HasValue && !penaltySubscribed)
        {
            penaltySubscribed = true;
            GEvent_CardBoardPenaltyApplied.RegisterListener(OnPenalty);
            GEvent_CardBoardPenaltyProgress.RegisterListener(OnPenalty);
            GEvent_CardBoardPenaltyUnApplied.RegisterListener(OnPenalty);
        }
    }

    public void UpdateUI(bool? active)
    {
        // The normal text is restored first, so a penalty that has ended leaves no countdown
        // behind.
        NormalTextGO.SetActive(true);
        PenaltyTextGO.SetActive(false);
        var m = multibingo;
        if (active.HasValue)
        {
            ButtonsPanel.SetActive(true);
            SoloMultibingoPanel.SetActive(false);
            if (myCardBoard?.myData is { penaltyLeft: > 0 } penalised)
            {
                NormalTextGO.SetActive(false);
                PenaltyTextGO.SetActive(true);
                PenaltyText.text = GameArt.Decimal(penalised.penaltyLeft);
                // A running penalty overrules the caller's state, and this also steers the
                // indicator choice below to the inactive button's type.
                active = false;
            }
            hardCoreButtonGO.SetActive(active.Value);
            hardCoreButtonGO_inactive.SetActive(!active.Value);
        }
        else
        {
            hardCoreButtonGO.SetActive(false);
            hardCoreButtonGO_inactive.SetActive(false);
            ButtonsPanel.SetActive(false);
            SoloMultibingoPanel.SetActive(m > 1);
        }
        if (myCardBoard?.myData is not { } card) return;
        MultiBingoUIType type;
        if (active.HasValue) type = active.Value ? MultiBingoUIType.activeButton : MultiBingoUIType.innactiveButton;
        else if (m >= 2) type = MultiBingoUIType.soloMultibingo;
        else return;
        // The first indicator of the right type with enough slates wins, so child order matters:
        // for 3 bingos and indicators of 2, 4 and 6 slates in that order, the one with 4 shows.
        var shown = false;
        foreach (var indicator in Indicators)
        {
            var fits = !shown && indicator.MaxSlates >= m && indicator.ButtonType == type && m >= 2;
            indicator.gameObject.SetActive(fits);
            if (!fits) continue;
            shown = true;
            indicator.SetMultiBingo(card.BingosConsumed, m);
        }
    }

    /// <summary>
    /// Searched once and kept. Inactive children are included because indicators may be hidden when
    /// the search runs.
    /// </summary>
    List<IMultiBingoUI> Indicators => indicators ??= Element.GetAllInChildren<IMultiBingoUI>(includeInactive: true);

    /// <summary>The claim button: routes the claim of the shown card unless it is serving a penalty.</summary>
    public void HardCore_BingoClicked()
    {
        var session = GC_Satellite.ls;
        if (session is null || session.NewSession || session.Parameters.RoomParameters is null || myCardBoard?.myData is not { } card) return;
        if (card.penaltyLeft > 0) return;
        myCardBoard.BingoCall();
        // The state is read after BingoCall, so a change the claim made to the card shows at once.
        UpdateUI(card.State == CardBoardStateEnum.Active);
    }

    /// <summary>How much the card must shrink to fit the place's height.</summary>
    public float GetScaleDownY()
    {
        LayoutPass.Run(force: true);
        if (CardboardPosition_Layout is not { PreferredHeight: > 0 } layout) return 1;
        // A place 300 high for a card that prefers 400 gives 0.75; the upper limit of 1 means a
        // card is not enlarged.
        return Math.Clamp(layout.Element.LocalRect.Height / layout.PreferredHeight, 0, 1);
    }

    void OnPenalty(GEvent_CardBoardPenaltyApplied e) => RefreshForPenalty();

    void OnPenalty(GEvent_CardBoardPenaltyProgress e) => RefreshForPenalty();

    void OnPenalty(GEvent_CardBoardPenaltyUnApplied e) => RefreshForPenalty();

    void RefreshForPenalty()
    {
        // Penalty events are not matched to this card; one meant for another card merely redraws
        // this place from its own card's data.
        if (myCardBoard?.myData is { } card) UpdateUI(card.State == CardBoardStateEnum.Active && card.penaltyLeft == 0);
    }

    void OnClaim(GEvent_CardBoardPlayerBingoCalled e)
    {
        if (myCardBoard?.myData is not { } card || e.CardID != card.CardID) return;
        UpdateUI(lastState.HasValue ? card.State == CardBoardStateEnum.Active : null);
    }

    protected override void OnDisable()
    {
        if (claimSubscribed) GEvent_CardBoardPlayerBingoCalled.UnregisterListener(OnClaim);
        if (penaltySubscribed)
        {
            GEvent_CardBoardPenaltyApplied.UnregisterListener(OnPenalty);
            GEvent_CardBoardPenaltyProgress.UnregisterListener(OnPenalty);
            GEvent_CardBoardPenaltyUnApplied.UnregisterListener(OnPenalty);
        }
        // Clearing both flags lets the next Initialize register again.
        claimSubscribed = penaltySubscribed = false;
    }
}
