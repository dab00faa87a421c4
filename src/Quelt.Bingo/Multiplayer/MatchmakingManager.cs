using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;
using Quelt.Platform.Database;

namespace Quelt.Bingo.Multiplayer;

/// <summary>
/// Joins or opens a room's current match in the realtime database: one transaction on the room's current game,
/// then one on the match's own record. A device joins the open match while it starts more than 5 seconds from
/// now and has room; otherwise it opens a new one. Peers are linked only by these two records and the match's
/// event list. Everything written by peers is checked before it is used: a current game whose id is not 32
/// hexadecimal digits, whose counts are out of range, or that cannot be read, counts as none and is replaced.
/// </summary>
public sealed class MatchmakingManager : Component
{
    public enum SearchMatchError
    {
        None = 0,
        GettingCurrentMatch = 1,
        ManagingMatches = 2,
        GMTIsOutdated = 3,
        Timeout = 4,
        PingFailed = 5,
    }

    public const string FEATURE_PATH = "RoomMatchmaking/";
    public const string MATCHES_PATH = "Matches/";
    public const string SEPARATOR = "/";
    public const string CURRENTOPENGAME_PATH = "currentGame";
    public const string STARTDATE_VAR = "startDate";
    public const string HUMANS_VAR = "amountOfHumans";
    public const string CARDS_VAR = "amountOfCards";
    public const string EVENTS_VAR = "events";
    public const string MATCHMAKING_PATH = "Matchmaking/";

    public static string LAST_MATCH_GUID = "";
    public static bool abortGameSearch;

    public int _currentMaxPlayer = 15;
    public SearchMatchError searchError;
    public MatchData? CurrentMatchData;

    /// <summary>The id this device was counted into when the running search began.</summary>
    string searchStartGuid = "";

    static FirebaseDBManager? Db => FirebaseDBManager_Template.i;

    /// <summary>Cards the local player brings: the current bet's.</summary>
    static int BetCards => BingoManager.CurrentBet.AmountOfCards;

    static int WaitTimeGame => RulesConfig.WaitTimeGame;

    internal static void ResetForTests()
    {
        LAST_MATCH_GUID = "";
        abortGameSearch = false;
    }

    public static bool IsMatchId(string? id) => id is { Length: 32 } && id.All(char.IsAsciiHexDigit);

    static string CurrentGamePath(string roomID) => FEATURE_PATH + roomID + SEPARATOR + CURRENTOPENGAME_PATH + SEPARATOR;

    static string MatchPath(string roomID, string guid) => FEATURE_PATH + roomID + SEPARATOR + MATCHES_PATH + guid;

    static string EventsPath(string roomID, string guid) => MatchPath(roomID, guid) + SEPARATOR + EVENTS_VAR;

    /// <summary>Counts the local player in; false, with the match unchanged, when a count would leave its range.</summary>
    static bool CountIn(MatchData match)
    {
        if (match.amountOfHumans > int.MaxValue - 1 || match.amountOfCards > int.MaxValue - BetCards) return false;
        match.amountOfHumans += 1;
        match.amountOfCards += BetCards;
        return true;
    }

    // ---- the search ----

    public async void SearchMatch(string roomID, Action<MatchData> OnCompleted, Action<Exception, SearchMatchError> OnFailed)
    {
        var maxPlayers = RemoteConfigManager.RoomParameters?.GetRoomParameters(roomID)?.MaxPlayers ?? 15;
        _currentMaxPlayer = maxPlayers;
        searchError = SearchMatchError.None;
        abortGameSearch = false;
        searchStartGuid = LAST_MATCH_GUID;
        if (Db is not { } db)
        {
            OnFailed(new InvalidOperationException("No realtime database"), SearchMatchError.GettingCurrentMatch);
            return;
        }
        try
        {
            await db.RunTransaction(CurrentGamePath(roomID), CurrentGameSearchTransaction);
        }
        catch (Exception e) when (e is DatabaseException or ArgumentException or InvalidOperationException)
        {
            if (abortGameSearch) return;
            if (searchError == SearchMatchError.None) searchError = SearchMatchError.GettingCurrentMatch;
            OnFailed(e, searchError);
            return;
        }
        if (abortGameSearch || CurrentMatchData == null) return;
        // Only a committed join counts this device in; a handler run that the store threw away does not.
        LAST_MATCH_GUID = CurrentMatchData.guid;
        await RegisterMatch(db, roomID, OnCompleted, OnFailed);
    }

    public void AbortSearchMatch() => abortGameSearch = true;

    /// <summary>
    /// May run several times for one search, each time from the latest value. Every run decides from the id held
    /// when the search began, so a re-run after a peer's concurrent join counts this device in again.
    /// </summary>
    public TransactionResult CurrentGameSearchTransaction(JsonValue? current)
    {
        if (abortGameSearch) return TransactionResult.Abort();
        var now = MatchClock.UtcNow;
        var match = ReadMatch(current);
        if (match != null && (string.IsNullOrEmpty(searchStartGuid) || match.guid != searchStartGuid) && !CountIn(match))
        {
            Trace.LogWarning("The room's current match holds counts out of range; a new match replaces it");
            match = null;
        }
        if (match != null)
        {
            var start = MatchClock.StartOf(match);
            var soon = now.AddSeconds(5);
            if ((start - soon).TotalSeconds > WaitTimeGame + 10)
            {
                if (!MatchClock.Trusted)
                {
                    searchError = SearchMatchError.GMTIsOutdated;
                    return TransactionResult.Abort();
                }
                match.startDate = MatchClock.Pack(now.AddSeconds(WaitTimeGame));
            }
            if (soon >= start || match.amountOfHumans > _currentMaxPlayer) match = NewMatch(now);
        }
        else match = NewMatch(now);
        CurrentMatchData = match;
        var map = ParseMatchData(match);
        return abortGameSearch ? TransactionResult.Abort() : TransactionResult.Success(map);
    }

    static MatchData NewMatch(DateTime now)
    {
        var match = MatchData.GenerateNewGame(now);
        match.startDate = MatchClock.Pack(now.AddSeconds(WaitTimeGame));
        CountIn(match);
        return match;
    }

    async Task RegisterMatch(FirebaseDBManager db, string roomID, Action<MatchData> OnCompleted, Action<Exception, SearchMatchError> OnFailed)
    {
        try
        {
            await db.RunTransaction(MatchPath(roomID, CurrentMatchData!.guid) + SEPARATOR, _registerNewMatchTransaction, EVENTS_VAR);
        }
        catch (Exception e) when (e is DatabaseException or ArgumentException or InvalidOperationException)
        {
            OnFailed(e, SearchMatchError.ManagingMatches);
            return;
        }
        OnCompleted(CurrentMatchData!);
    }

    public TransactionResult _registerNewMatchTransaction(JsonValue? current)
    {
        var mine = CurrentMatchData!;
        if (current is not { Kind: JsonKind.Object } || !current.ContainsKey(HUMANS_VAR) || !current.ContainsKey("guid") || !current.ContainsKey(CARDS_VAR))
            return TransactionResult.Success(ParseMatchData(mine));
        var guid = current["guid"]!.ToJson();
        if (LAST_MATCH_GUID.Length > 0 && guid.Contains(LAST_MATCH_GUID, StringComparison.Ordinal)) return TransactionResult.Success(current);
        var humans = ReadLong(current[HUMANS_VAR]);
        var cards = ReadLong(current[CARDS_VAR]);
        // A count that no match can hold is an unreadable record, replaced like a malformed one.
        if (humans is < 0 or >= int.MaxValue || cards < 0 || cards > int.MaxValue - BetCards)
            return TransactionResult.Success(ParseMatchData(mine));
        if (humans <= mine.amountOfHumans) current.Set(HUMANS_VAR, humans + 1);
        if (cards <= mine.amountOfCards) current.Set(CARDS_VAR, cards + BetCards);
        return TransactionResult.Success(current);
    }

    static long ReadLong(JsonValue? value) => value is { Kind: JsonKind.Integer } ? value.AsLong() : 0;

    // ---- the shared match map ----

    public static JsonValue ParseMatchData(MatchData match)
    {
        var map = JsonValue.NewObject();
        map.Set("guid", match.guid);
        map.Set(STARTDATE_VAR, match.startDate);
        map.Set("botSeed", match.botSeed);
        map.Set(CARDS_VAR, match.amountOfCards);
        map.Set("ballCallerSeed", match.ballCallerSeed);
        map.Set(HUMANS_VAR, match.amountOfHumans);
        return map;
    }

    /// <summary>
    /// A current game as peers wrote it, or null when it is missing, unreadable, has no proper id, or counts more
    /// cards than its humans can bring.
    /// </summary>
    public static MatchData? ReadMatch(JsonValue? value)
    {
        if (value is not { Kind: JsonKind.Object }) return null;
        MatchData match;
        try { match = FieldJson.Deserialize<MatchData>(value.ToJson()); }
        catch (Exception e) when (e is FieldJsonException or FormatException or OverflowException or InvalidCastException)
        {
            return null;
        }
        if (!IsMatchId(match.guid) || match.amountOfHumans < 0 || match.amountOfCards < 0
            || match.amountOfCards > (long)match.amountOfHumans * PlayerEventManager.MaxCardsPerPlayer) return null;
        match.events = [];
        return match;
    }

    // ---- counts before the start ----

    /// <summary>
    /// The humans and cards of the room's open match. When the open match is no longer this device's own (it
    /// was replaced), the device keeps its own counts. A count that cannot be read ends the read with a failure.
    /// </summary>
    public async void ReadAmountOfPlayers_FromCurrent(string roomID, MatchData own, Action<int, int> OnFinish, Action<Exception> OnFailed)
    {
        if (Db is not { } db)
        {
            OnFailed(new InvalidOperationException("No realtime database"));
            return;
        }
        try
        {
            var path = CurrentGamePath(roomID);
            var guid = await db.ReadDataAsync(path + "guid");
            if (!guid.Exists || guid.Value!.AsString() != own.guid)
            {
                OnFinish(own.amountOfHumans, own.amountOfCards);
                return;
            }
            await ReadCounts(db, path, MaxPlayersOf(roomID), OnFinish, OnFailed);
        }
        catch (Exception e) when (e is DatabaseException or ArgumentException)
        {
            OnFailed(e);
        }
    }

    public async void ReadAmountOfPlayers_FromMatches(string roomID, string guid, Action<int, int> OnFinish, Action<Exception> OnFailed)
    {
        if (Db is not { } db || !IsMatchId(guid))
        {
            OnFailed(new InvalidOperationException("No match to read"));
            return;
        }
        try { await ReadCounts(db, MatchPath(roomID, guid) + SEPARATOR, MaxPlayersOf(roomID), OnFinish, OnFailed); }
        catch (Exception e) when (e is DatabaseException or ArgumentException) { OnFailed(e); }
    }

    static int MaxPlayersOf(string roomID) => RemoteConfigManager.RoomParameters?.GetRoomParameters(roomID)?.MaxPlayers ?? 15;

    /// <summary>
    /// The two counts, each within what a match of the room can hold: no more humans than the room's limit (a
    /// search replaces a fuller match) and no more cards than four a human.
    /// </summary>
    static async Task ReadCounts(FirebaseDBManager db, string path, int maxPlayers, Action<int, int> OnFinish, Action<Exception> OnFailed)
    {
        if (!TryCount(await db.ReadDataAsync(path + HUMANS_VAR), maxPlayers, out var humans, out var error))
        {
            OnFailed(error!);
            return;
        }
        if (!TryCount(await db.ReadDataAsync(path + CARDS_VAR), (long)humans * PlayerEventManager.MaxCardsPerPlayer, out var cards, out error))
        {
            OnFailed(error!);
            return;
        }
        OnFinish(humans, cards);
    }

    const int ShownCountLength = 40;

    static bool TryCount(DataSnapshot snapshot, long most, out int count, out Exception? error)
    {
        UnreadableData.Report(snapshot);
        count = 0;
        error = null;
        if (!snapshot.Exists)
        {
            error = new InvalidOperationException("No DataSnapshot");
            return false;
        }
        if (snapshot.Value is { Kind: JsonKind.Integer } v && v.AsLong() >= 0 && v.AsLong() <= Math.Min(most, int.MaxValue))
        {
            count = (int)v.AsLong();
            return true;
        }
        // A peer may have written megabytes there: the log shows the start of it.
        var raw = snapshot.RawJson ?? "";
        var shown = raw.Length > ShownCountLength ? raw[..ShownCountLength] + "..." : raw;
        UnreadableData.Report(snapshot.Path, "not a count: " + shown);
        error = new FormatException("Unreadable data on the match server, not a count: " + shown);
        return false;
    }

    // ---- events ----

    public DatabaseReference? FetchGameEventsReference(string roomID, string guid) =>
        IsMatchId(guid) ? Db?.FetchReference(EventsPath(roomID, guid)) : null;

    public async void UpdateGameEvents(EventPlayerCall call, string roomID, string guid)
    {
        if (Db is not { } db || !IsMatchId(guid)) return;
        try { await db.WriteDataWithPush(EventsPath(roomID, guid), call); }
        catch (Exception e) when (e is DatabaseException or ArgumentException)
        {
            Trace.LogWarning("The bingo event was not sent: " + e.Message);
        }
    }

    public async void UpdateGameMatchData(MatchData match, string roomID, string guid)
    {
        if (Db is not { } db || !IsMatchId(guid)) return;
        try { await db.WriteData(MatchPath(roomID, guid), match); }
        catch (Exception e) when (e is DatabaseException or ArgumentException)
        {
            Trace.LogWarning("The match was not written: " + e.Message);
        }
    }
}
