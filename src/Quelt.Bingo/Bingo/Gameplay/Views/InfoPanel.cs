using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>The state of the match in numbers: bingos left, balls called, players and cards in play.</summary>
public sealed class InfoPanel : GC_Satellite_DisabledPanel
{
    public const string BingosLeftKey = "<GAMEPLAY_BINGOS_LEFT>";

    // The side panel's page shows the four counts and the top of the screen the big count alone: each panel
    // has only its own texts.
    public MultiText? bingoCounterText, callCounterText, playerNumberText, cardsNumberText;

    /// <summary>The big count alone, as the top of the screen shows it beside its caption.</summary>
    public MultiText? bingoCountText;

    bool finished;

    public static int Real_AmountOfBingos(LevelSession session) =>
        (session.Parameters.RoomParameters?.MaxNumberOfBingos ?? 0) - session.TotalAmountOfBingos;

    protected override void Init()
    {
        if (ls is not { } session) return;
        Refresh(session);
        UpdatePlayerNumber(session.TotalAmountOfPlayer);
        UpdateCardsNumberText(CardsInPlay(session));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A panel that was hidden missed the events: bring the counts up to date from the session itself.
        if (Initialized && ls is { } session) Refresh(session);
    }

    void Refresh(LevelSession session)
    {
        finished = session.FutureTimefinishedGame > 0;
        UpdateBingoCounter(finished ? 0 : Real_AmountOfBingos(session));
        UpdateCallCounter(session.BallCallerList_CurentIndex);
    }

    /// <summary>The game's cards plus the bots' cards, less a draw from the bot seed, so the count varies by match.</summary>
    public static int CardsInPlay(LevelSession session)
    {
        var game = session.Parameters.GameParameters;
        var most = Math.Max(1, BingoManager.CurrentRoom?.MaxAmountOfCards ?? session.Parameters.RoomParameters?.MaxAmountOfCards ?? 1);
        var draw = new SeededRandom(game?.BotSeed ?? 0).Next(0, most);
        return (game?.AmountOfCardboards ?? 0) + most * session.AmountOfBots - draw;
    }

    protected override void RegisterListeners()
    {
        GEvent_NumberCalled.RegisterListener(OnNumberCalled);
        GEvent_LocalPlayerBingoCalled.RegisterListener(OnBingo);
        GEvent_OtherPlayerBingoCalled.RegisterListener(OnBingo);
        GEvent_GameFinished.RegisterListener(OnFinished);
    }

    protected override void UnRegisterListeners()
    {
        GEvent_NumberCalled.UnregisterListener(OnNumberCalled);
        GEvent_LocalPlayerBingoCalled.UnregisterListener(OnBingo);
        GEvent_OtherPlayerBingoCalled.UnregisterListener(OnBingo);
        GEvent_GameFinished.UnregisterListener(OnFinished);
    }

    void OnNumberCalled(GEvent_NumberCalled e) => UpdateCallCounter(ls?.BallCallerList_CurentIndex ?? 0);

    void OnBingo(GEvent_LocalPlayerBingoCalled e) => RefreshBingos();

    void OnBingo(GEvent_OtherPlayerBingoCalled e) => RefreshBingos();

    void RefreshBingos()
    {
        if (ls is { } session && !finished) UpdateBingoCounter(Real_AmountOfBingos(session));
    }

    void OnFinished(GEvent_GameFinished e)
    {
        finished = true;
        UpdateBingoCounter(0);
    }

    public void UpdateBingoCounter(int amount)
    {
        amount = Math.Max(0, amount);
        if (bingoCounterText != null) bingoCounterText.text = Localization.Translate(BingosLeftKey, [GameArt.Decimal(amount)]);
        if (bingoCountText != null) bingoCountText.text = GameArt.Decimal(amount);
    }

    public void UpdateCallCounter(int calls)
    {
        if (callCounterText != null) callCounterText.text = GameArt.Decimal(calls);
    }

    public void UpdatePlayerNumber(int players)
    {
        if (playerNumberText != null) playerNumberText.text = GameArt.Decimal(players);
    }

    public void UpdateCardsNumberText(int cards)
    {
        if (cardsNumberText != null) cardsNumberText.text = GameArt.Decimal(cards);
    }
}
