using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Bingo.Gameplay.Finish;

/// <summary>
/// The last chance at the end of a game: a card still in play a few daubs from a bingo is offered that many free
/// daubs for a rewarded video. One offer at a time; the continuation is always called exactly once.
/// </summary>
public static class EndGameDaubs
{
    static bool _verbose;
    static Action? _activateEndGameDaubsPanel;
    static Action? _callback;
    static LevelSession? _session;

    /// <summary>Raised just before the pop-up opens.</summary>
    public static event Action? OnEndGameDaubsPopUpShow;

    // Each default is written once, here; a reset puts a fresh set back.
    sealed class Hooks
    {
        public Func<EndGameRewardedDaubRCSettings?> Settings = () => RemoteConfigManager.EndgameDaubs;
        public Action<string> OpenPopUp = PopUp_Template.ShowAdvancedPopUp;
        public Func<int> GamesPlayed = () => Player.Profile.instance?.AmountOfGamesPlayed ?? 0;
    }

    static Hooks hooks = new();

    /// <summary>The settings the offer reads; the remote configuration's unless a test gives its own.</summary>
    public static Func<EndGameRewardedDaubRCSettings?> Settings { get => hooks.Settings; set => hooks.Settings = value; }

    /// <summary>Opens the pop-up; the pop-up framework's unless a test answers it.</summary>
    public static Action<string> OpenPopUp { get => hooks.OpenPopUp; set => hooks.OpenPopUp = value; }

    public static Func<int> GamesPlayed { get => hooks.GamesPlayed; set => hooks.GamesPlayed = value; }

    /// <summary>Daubs to offer for these cards: the first condition, lowest threshold first, that a card meets.</summary>
    public static int CheckIfEndGameDaubs(IReadOnlyList<CardBoardData> cards, int gamesPlayed)
    {
        var rc = Settings();
        if (rc == null || gamesPlayed < rc.MatchPlayedCondition) return 0;
        // No list is an empty one: nothing is offered.
        foreach (var condition in (rc.conditions ?? []).Where(c => c != null).OrderBy(c => c.DaubsRemainingNeeded))
            if (Passes(cards, condition.DaubsRemainingNeeded)) return condition.DaubsRewarded;
        return 0;
    }

    static bool Passes(IReadOnlyList<CardBoardData> cards, int limit)
    {
        if (limit <= 0) return false;
        foreach (var card in cards)
        {
            if (card.State != CardBoardStateEnum.Active) continue;
            var d = DaubsToBingo(card);
            Trace.Log("EndGameDaubs: cardboard=" + card.CardID + " toBingo = " + d);
            if (d > 0 && d <= limit) return true;
        }
        return false;
    }

    /// <summary>Unmarked positions of the nearest pattern still open; 6 when none is.</summary>
    public static int DaubsToBingo(CardBoardData card)
    {
        var marked = new IntList();
        for (var i = 0; i < card.table.Count; i++)
            if (card.table[i].Marked) marked.Add(i + 1);
        return CardBoardPatterns.CardBoard_ToBingoBingoPattern(marked);
    }

    /// <summary>Offers the daubs when one qualifies and a video is ready; else continues at once.</summary>
    public static void EndGameDaubsRoutine(LevelSession session, Action activateEndGameDaubsPanel, Action callback)
    {
        _verbose = true;
        // Hard-core rooms place nothing once the game has finished, so they get no offer.
        var hardcore = session.Parameters.RoomParameters?.BingoType == BingoTypeEnum.BingoHardcore;
        var n = hardcore ? 0 : CheckIfEndGameDaubs(session.Cardboards, GamesPlayed());
        if (n > 0 && SmartRewardedVideo.Initialized && SmartRewardedVideo.isLoaded)
        {
            _session = session;
            _activateEndGameDaubsPanel = activateEndGameDaubsPanel;
            _callback = callback;
            EngGameDaubsPopUp.AmountOfDaubsRewarded = n;
            EngGameDaubsPopUp.OnClose = OnPopUpClosed;
            OnEndGameDaubsPopUpShow?.Invoke();
            OpenPopUp(PopUp.ENDGAMEDAUBS_POPUP);
            return;
        }
        callback();
    }

    static async void OnPopUpClosed(int amount)
    {
        EngGameDaubsPopUp.OnClose = null;
        if (amount == 0)
        {
            Continue();
            _activateEndGameDaubsPanel = null;
            return;
        }
        _activateEndGameDaubsPanel?.Invoke();
        _activateEndGameDaubsPanel = null;
        await GameTask.Delay(300, realtime: true);
        var session = _session ?? (object?)GameController.i?.currentSession as LevelSession;
        if (session is null or { NewSession: true })
        {
            Continue();
            Diagnostics.Warn("EndGameDaubs: _session is null after PopUp is closed");
            return;
        }
        BoosterManager.lastBoosterParameter = amount == 2 ? 2 : 1;
        var bingo = false;
        for (var k = 0; k < amount; k++)
            bingo |= session.MarkFreeNumberOnAllCardboards(amount, true).Count > 0;
        await GameTask.Delay(bingo ? 5000 : 4000, realtime: true);
        Continue();
        _session = null;
    }

    static void Continue()
    {
        var c = _callback;
        _callback = null;
        c?.Invoke();
    }

    internal static void ResetForTests()
    {
        _verbose = false;
        _activateEndGameDaubsPanel = null;
        _callback = null;
        _session = null;
        OnEndGameDaubsPopUpShow = null;
        hooks = new();
    }

    internal static bool Verbose => _verbose;
}
