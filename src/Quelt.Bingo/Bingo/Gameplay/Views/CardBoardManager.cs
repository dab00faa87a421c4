using System.Collections;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// Lays out the player's cards: the first two full size in the front places, a third and fourth small in the
/// background, each stood for by a mini card; rotates them on request; routes taps and claims to the session;
/// counts down claim penalties; and tells the booster flights where a card, a cell or a mini card is.
/// </summary>
public sealed class CardBoardManager : GC_Satellite
{
    static CardBoardManager? _instance;

    public static CardBoardManager? i => SceneSingleton.Resolve(ref _instance);

    public required ViewPool<CardBoard_Positioner> placePool;
    public required ViewPool<CardBoard> cardPool;
    public required Element backGroundCardboardPanel;
    public List<Element> backGroundPositioners = [];
    public List<MiniCardBoard> miniCardboards = [];
    public float backgroundCardboardScale = 0.2f;

    public readonly List<CardBoard_Positioner> currentPositioners = [];
    public readonly List<Element> currentPositioners_transforms = [];
    public readonly List<CardBoard> currentCardboards = [];
    Dictionary<int, Routine>? penaltyDic;
    bool setUp;
    bool listening;

    /// <summary>Whether a booster item is flying to a card now; the boosters set it. Rotation waits for them.</summary>
    public static Func<bool> FlyingAnimations { get; set; } = () => false;

    /// <summary>Puts the front places where the screen wants them for the number of places in use.</summary>
    public required Action<IReadOnlyList<CardBoard_Positioner>> ArrangePlaces;

    /// <summary>Raised after the layout is made, with the number of cards (the screen moves its side panels).</summary>
    public event Action<int>? LaidOut;

    public static bool isSessionAlive => ls is { NewSession: false, Parameters.RoomParameters: not null };

    protected override void RegisterListeners() => Listen();

    protected override void UnRegisterListeners()
    {
        if (!listening) return;
        listening = false;
        GEvent_CardBoardPenaltyApplied.UnregisterListener(OnPenaltyApplied);
        GEvent_GF_PlayerFinishSession.UnregisterListener(OnPlayerLeft);
        Screen.Resized -= OnResized;
    }

    void Listen()
    {
        if (listening) return;
        listening = true;
        GEvent_CardBoardPenaltyApplied.RegisterListener(OnPenaltyApplied);
        GEvent_GF_PlayerFinishSession.RegisterListener(OnPlayerLeft);
        Screen.Resized += OnResized;
    }

    // The places follow the window's layout; the cards fly free of it, so a resized window puts them back.
    void OnResized() => Settle();

    /// <summary>Puts the cards back on their places once the screen has laid them out anew (a new window, a new arrangement).</summary>
    public void Settle()
    {
        if (setUp && Element.IsLive) StartRoutine(Resettle());
    }

    IEnumerator Resettle()
    {
        yield return null;
        LayoutPass.Run(force: true);
        for (var p = 0; p < currentCardboards.Count && p < currentPositioners_transforms.Count; p++)
            currentCardboards[p].MoveToInstant(currentPositioners_transforms[p], p < 2 ? 1 : backgroundCardboardScale);
        var s = currentPositioners.Count > 0 ? currentPositioners[0].GetScaleDownY() : 1;
        foreach (var card in currentCardboards) card.SetContentScale(s);
    }

    protected override void Initialize(GEvent_GC_InitializeSatellites e)
    {
        base.Initialize(e);
        if (e.Session is { } session) LayOut(session);
    }

    void LayOut(LevelSession session)
    {
        UnRegisterListeners();
        Listen();
        var cards = session.Cardboards;
        var room = session.Parameters.RoomParameters!;
        placePool.ReturnAll();
        cardPool.ReturnAll();
        currentPositioners.Clear();
        currentPositioners_transforms.Clear();
        currentCardboards.Clear();
        for (var i = 0; i < Math.Min(cards.Count, 2); i++)
        {
            var place = placePool.Take();
            currentPositioners.Add(place);
            currentPositioners_transforms.Add(place.CardboardPosition ?? place.Element);
        }
        ArrangePlaces(currentPositioners);
        backGroundCardboardPanel.SetActive(cards.Count > 2);
        LayoutPass.Run(force: true);
        foreach (var back in backGroundPositioners) back.SetActive(false);
        for (var p = 2; p < cards.Count; p++)
        {
            if (p - 2 >= backGroundPositioners.Count)
            {
                BingoLog.Warning("Not Enough Background positioners!");
                continue;
            }
            cards[p].isBackgroundCard = true;
            backGroundPositioners[p - 2].SetActive(true);
            currentPositioners_transforms.Add(backGroundPositioners[p - 2]);
        }
        LayoutPass.Run(force: true);
        PlaceCards(session, room);
        SetUpPlaces(session);
        var s = currentPositioners.Count > 0 ? currentPositioners[0].GetScaleDownY() : 1;
        foreach (var card in currentCardboards) card.SetContentScale(s);
        setUp = true;
        StartRoutine(SettleNextFrame(session));
        foreach (var card in cards.Where(c => c.penaltyLeft > 0).ToList())
            session.Behaviour.SetButtonPenalty(card, card.penaltyLeft);
        LaidOut?.Invoke(cards.Count);
    }

    // Each card is placed from its place, laid out just before, and from its own parent's placement alone; setting
    // one card up moves nothing that the next one reads, so the screen is not laid out again for every card.
    void PlaceCards(LevelSession session, Bingo.Match.RoomParameters room)
    {
        using var held = LayoutPass.Defer();
        var cards = session.Cardboards;
        for (var p = 0; p < cards.Count; p++)
        {
            var card = cardPool.Take();
            card.Element.SiblingIndex = card.Element.Parent!.Children.Count - 1;
            card.Initialize(cards[p], CardBoardClicked, CardBoardBingoCall, session.Parameters.BetParameters.autoMark, room.BingoType, p + 1, room.MultiBingoAmount);
            currentCardboards.Add(card);
            PlaceAtOnce(card, p, session);
        }
    }

    void PlaceAtOnce(CardBoard card, int p, LevelSession session)
    {
        if (p >= currentPositioners_transforms.Count) return;
        var front = p < 2;
        card.MoveToInstant(currentPositioners_transforms[p], front ? 1 : backgroundCardboardScale);
        card.CurrentAlpha = front ? 1 : 0;
        card.Interactable = front;
        card.isBackground = !front;
        if (!front && p - 2 < miniCardboards.Count)
            miniCardboards[p - 2].Initialize(session.Cardboards[p], card.IndexText?.Text ?? "", session.Parameters.RoomParameters!.MultiBingoAmount);
    }

    void SetUpPlaces(LevelSession session)
    {
        var room = session.Parameters.RoomParameters!;
        for (var i = 0; i < currentPositioners.Count && i < currentCardboards.Count; i++)
        {
            bool? state = room.UsesBingoButton ? session.Cardboards[i].State != CardBoardStateEnum.Locked && !session.isGameFinished : null;
            currentPositioners[i].Initialize(state, currentCardboards[i]);
        }
    }

    IEnumerator SettleNextFrame(LevelSession session)
    {
        yield return null;
        for (var p = 0; p < currentCardboards.Count && p < currentPositioners_transforms.Count; p++)
            currentCardboards[p].MoveToInstant(currentPositioners_transforms[p], p < 2 ? 1 : backgroundCardboardScale);
    }

    public void CardBoardClicked(CardBoardNumberData data, bool isPlayerMark) => ls?.MarkNumber(data, isPlayerMark);

    public void CardBoardBingoCall(CardBoardData data) => ls?.BingoCall(data);

    /// <summary>Brings the background cards to the front: the pairs swap with four cards, one place with three.</summary>
    public void CycleCardboards()
    {
        var session = ls;
        if (!setUp || session is null || session.NewSession || session.FinishedSession || session.Parameters.RoomParameters is null) return;
        if (currentPositioners_transforms.Count <= 2 || FlyingAnimations()) return;
        if (currentPositioners_transforms.Count != currentCardboards.Count)
        {
            BingoLog.Error("Positioners and cardboards does not correspond");
            return;
        }
        try
        {
            Rotate(session);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException)
        {
            // A rotation that fails midway leaves the cards where they were; nothing to tell the player.
        }
    }

    void Rotate(LevelSession session)
    {
        var k = currentCardboards.Count >= 4 ? 2 : 1;
        currentCardboards.OffsetList(-k);
        session.Cardboards.OffsetList(-k);
        for (var p = 0; p < session.Cardboards.Count; p++) session.Cardboards[p].isBackgroundCard = p >= 2;
        var m = session.Parameters.RoomParameters!.MultiBingoAmount;
        for (var p = 0; p < currentCardboards.Count; p++)
        {
            var card = currentCardboards[p];
            var front = p < 2;
            card.Interactable = true;
            card.MoveTo(currentPositioners_transforms[p], arrived => arrived.Interactable = arrived.isBackground == false, front ? 1 : backgroundCardboardScale);
            card.LerpAlpha(card.CurrentAlpha, front ? 1 : 0, 0.1f, null);
            card.isBackground = !front;
            if (!front && p - 2 < miniCardboards.Count)
                miniCardboards[p - 2].Initialize(card.myData!, card.IndexText?.Text ?? "", m);
        }
        SetUpPlaces(session);
    }

    public CardBoard? FindCardBoard(int cardID, out int indexOf)
    {
        indexOf = currentCardboards.FindIndex(c => c.myData?.CardID == cardID);
        return indexOf >= 0 ? currentCardboards[indexOf] : null;
    }

    public CardBoardNumber? FindCardBoardNumber(int cardID, BingoNumber number, out int indexOf) =>
        FindCardBoard(cardID, out indexOf)?.FindNumber(number);

    public MiniCardBoard? GetMiniCardboard(int pos) => pos >= 0 && pos < miniCardboards.Count ? miniCardboards[pos] : null;

    void OnPenaltyApplied(GEvent_CardBoardPenaltyApplied e)
    {
        if (e.CardBoardData is { } card) StartPenaltyCountDown(card);
    }

    void StartPenaltyCountDown(CardBoardData card)
    {
        penaltyDic ??= [];
        if (card.penaltyLeft <= 0 || penaltyDic.TryGetValue(card.CardID, out var running) && running.IsRunning) return;
        penaltyDic[card.CardID] = StartRoutine(PenaltyCountDown(card));
    }

    IEnumerator PenaltyCountDown(CardBoardData card)
    {
        while (card.penaltyLeft > 0)
        {
            yield return Wait.Seconds(1);
            card.penaltyLeft--;
            if (!isSessionAlive) yield break;
            new GEvent_CardBoardPenaltyProgress { CardBoardData = card }.FireEvent();
        }
        if (!isSessionAlive) yield break;
        new GEvent_CardBoardPenaltyUnApplied { CardBoardData = card }.FireEvent();
        penaltyDic?.Remove(card.CardID);
    }

    void OnPlayerLeft(GEvent_GF_PlayerFinishSession e) => StopAllRoutines();
}
