using System.Collections;
using Quelt.Bingo.Multiplayer;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RemoteConfig;
using SearchMatchError = Quelt.Bingo.Multiplayer.MatchmakingManager.SearchMatchError;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>
/// Finds the match to play: joins or opens the room's current match within a time-out, or makes a local match
/// with bots when the game is not online. Answers once through <see cref="OnClose"/>: connected, and the failure
/// kind. The first of found, failed and timed out wins. Not closable by the back key: closing would not stop the
/// search. Hooks: deactivating the pop-up ends its routines.
/// </summary>
public sealed class GameConnectPopUp : AdvancedPopUp
{
    public static bool connected;
    public static bool aborted;

    /// <summary>Raised once when the pop-up closes; then every listener is dropped.</summary>
    public static event Action<bool, SearchMatchError>? OnClose;

    public SearchMatchError error;

    /// <summary>
    /// Proves the connection with a real request before a search, when the configuration asks for it; it lies on
    /// the pop-up's object.
    /// </summary>
    public required InternetTester internetTester;

    public static int CONNECTION_TIMEOUT => Math.Max(1, RemoteConfigManager.GeneralGameplay?.GameConnectTimeout ?? 5);

    public GameConnectPopUp() => AndroidBackClosable = false;

    public override void InitializePopUp()
    {
        connected = false;
        aborted = false;
        error = SearchMatchError.None;
        StopAllRoutines();
        if (!BingoUtils.LastPlayIsOnline)
        {
            StartRoutine(LocalMatch());
            return;
        }
        if (RemoteConfigManager.GeneralGameplay?.HardInternetTest ?? true)
            internetTester.TestInternet((ok, _) => StartRoutine(ok ? Search() : LocalMatch()));
        else StartRoutine(Search());
    }

    IEnumerator Search()
    {
        aborted = false;
        error = SearchMatchError.None;
        StartRoutine(TimeoutWatch());
        var room = BingoManager.CurrentRoom?.RoomID ?? "";
        QueltMultiplayer.SearchMatch(room, OnFound, OnFailed);
        yield break;
    }

    IEnumerator TimeoutWatch()
    {
        var counter = 0f;
        while (!connected)
        {
            if (counter > CONNECTION_TIMEOUT)
            {
                OnFailed(new TimeoutException("Timeout"), SearchMatchError.Timeout);
                QueltMultiplayer.AbortSearchMatch();
                yield break;
            }
            yield return null;
            counter += Time.UnscaledDeltaTime;
        }
    }

    void OnFound(MatchData match)
    {
        if (aborted) return;
        aborted = true;
        connected = true;
        BingoManager.SetMatchData(match);
        ClosePopUp();
    }

    void OnFailed(Exception e, SearchMatchError kind)
    {
        if (aborted) return;
        aborted = true;
        error = kind;
        Foundation.Trace.Log($"GameConnect: Joining Game failed (ABORTING) : ABORTING. Error Type: {kind}\nMessage: {e.Message}");
        ClosePopUp();
    }

    IEnumerator LocalMatch()
    {
        yield return Wait.RealSeconds(GameRandom.Range(0.5f, 1.2f));
        connected = true;
        BingoUtils.ForceOfflineGame();
        BingoManager.GenerateOfflineMatchData();
        ClosePopUp();
    }

    public override void ClosePopUp()
    {
        var listeners = OnClose;
        OnClose = null;
        var answer = (connected, connected ? SearchMatchError.None : error);
        Element.SetActive(false);
        listeners?.Invoke(answer.connected, answer.Item2);
    }

    internal static void ResetForTests()
    {
        connected = aborted = false;
        OnClose = null;
    }
}
