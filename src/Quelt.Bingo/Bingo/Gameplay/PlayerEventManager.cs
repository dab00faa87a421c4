using System.Collections;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.Bingo.Match;
using Quelt.Engine.Data;
using Quelt.Bingo.Multiplayer;
using Quelt.Platform.Database;

namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>
/// Turns each pattern of the local player's claims into a bingo event, publishes it to an online match, reads the
/// match's event list back, and hands every new event to the session once this device has called as many balls
/// as the event's index. Peers' events are checked first: what no honest player could have sent never counts.
/// </summary>
public sealed class PlayerEventManager : GC_Satellite
{
    /// <summary>The match's event list in the shared database; tests may hand their own.</summary>
    public static Func<string, string, DatabaseReference?> FetchEvents { get; set; } = QueltMultiplayer.FetchGameEventsReferences;

    /// <summary>Publishes one of the player's events to the match.</summary>
    public static Action<EventPlayerCall, string, string> PushEvent { get; set; } = QueltMultiplayer.UpdateGameEvents;

    /// <summary>The local player as the events name them; the profile sets it.</summary>
    public static Func<(string UserID, string PhotoURL, string Username)> CurrentUser { get; set; } = () =>
    {
        var user = Player.Profile.instance?.CurrentUser;
        return (user?.uid ?? "", user?.photoURL ?? "", user?.username ?? "You");
    };

    /// <summary>The most cards one player plays in a match.</summary>
    public const int MaxCardsPerPlayer = 4;

    // Longest texts kept from a peer's event: a name is cut to what the name field lets a player type (the feed
    // fits it to its slate), a longer photo address is dropped.
    const int MaxNameLength = Rooms.PlayerInfoPopup.NameLimit;
    const int MaxIdLength = 128;
    const int MaxAddressLength = 2048;
    const int MaxRefusalsLogged = 50;

    public DatabaseReference? eventsReference;
    public float timeSinceLastNumberCall;
    bool listening;
    readonly HashSet<EventPlayerCall> refused = [];

    static bool Online => BingoUtils.LastPlayIsOnline;

    static List<EventPlayerCall> CachedEvents(LevelSession session)
    {
        var match = session.CurrentMatchData ??= new MatchData();
        return match.events ??= [];
    }

    protected override void RegisterListeners()
    {
        GEvent_CardBoardPlayerBingoCalled.RegisterListener(OnClaim);
        GEvent_NumberCalled.RegisterListener(OnNumberCalled);
        if (eventsReference != null && Online) Listen();
    }

    void Listen()
    {
        if (listening || eventsReference == null) return;
        listening = true;
        eventsReference.ValueChanged += OnValueChanged;
    }

    protected override void UnRegisterListeners()
    {
        GEvent_CardBoardPlayerBingoCalled.UnregisterListener(OnClaim);
        GEvent_NumberCalled.UnregisterListener(OnNumberCalled);
        if (listening && eventsReference != null) eventsReference.ValueChanged -= OnValueChanged;
        listening = false;
    }

    protected override void Initialize(GEvent_GC_InitializeSatellites e)
    {
        base.Initialize(e);
        if (e.Session is not { } session) return;
        if (eventsReference == null && Online && BingoManager.CurrentRoom is { } room && session.CurrentMatchData is { } match)
        {
            eventsReference = FetchEvents(room.RoomID, match.GUID);
            Listen();
        }
        StartRoutine(CountSinceLastBall(session));
    }

    IEnumerator CountSinceLastBall(LevelSession session)
    {
        while (!session.isGameFinished)
        {
            timeSinceLastNumberCall += Time.DeltaTime;
            yield return null;
        }
    }

    void OnNumberCalled(GEvent_NumberCalled e) => timeSinceLastNumberCall = 0;

    void OnClaim(GEvent_CardBoardPlayerBingoCalled e)
    {
        if (ls is not { } session) return;
        var cache = CachedEvents(session);
        var (id, photo, name) = CurrentUser();
        foreach (var _ in e.Patterns)
        {
            var made = new EventPlayerCall(id, photo, name, session.BallCallerList_CurentIndex - 1, EventPlayerCallEnum.Bingo, timeSinceLastNumberCall);
            cache.Add(made);
            Prefetch(made);
            if (Online && BingoManager.CurrentRoom is { } room && session.CurrentMatchData is { } match)
                PushEvent(made, room.RoomID, match.GUID);
            made.SetDelay(0);
            session.EventCallRecieved(made, true);
        }
    }

    /// <summary>The match's whole event list as the database holds it now; heard on the main loop.</summary>
    internal void OnValueChanged(DataSnapshot snapshot)
    {
        if (!snapshot.Exists || !IsActiveAndEnabled) return;
        var read = new List<EventPlayerCall>();
        foreach (var child in snapshot.Children)
            if (ReadEvent(child) is { } e) read.Add(e);
        ReceiveEvents(read);
    }

    /// <summary>One child of the event list as a peer wrote it; null, logged once, when it is no event.</summary>
    static EventPlayerCall? ReadEvent(DataSnapshot child)
    {
        // A part the store could not read leaves no event: the rest of it is not what its sender wrote.
        if (child.RawJson is not { } json || child.Unreadable.Count > 0) return null;
        try
        {
            var e = FieldJson.Deserialize<EventPlayerCall>(json);
            if (e.UserID.Length > MaxIdLength || (e.innerID?.Length ?? 0) > MaxIdLength) throw new FormatException("an id too long");
            if (e.Username.Length > MaxNameLength) e.username = e.Username[..MaxNameLength];
            if (e.PhotoURL.Length > MaxAddressLength) e.photoURL = "";
            return e;
        }
        catch (Exception ex) when (ex is FieldJsonException or FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            UnreadableData.Report(child.Path, ex.Message);
            return null;
        }
    }

    /// <summary>Hands over the events of <paramref name="read"/> that this device does not know yet and that can count.</summary>
    public void ReceiveEvents(IReadOnlyList<EventPlayerCall> read)
    {
        if (ls is not { } session) return;
        foreach (var e in UpdateCachedEvents(session, read)) ProcessSingleEvent(session, e);
    }

    /// <summary>
    /// Appends the new events of <paramref name="read"/> to the match's cache and answers them. An event that no
    /// honest player could have made is left out and logged once: one at a negative ball, one before any pattern
    /// of the room can be complete, and one of a player who already has every bingo that four cards can make.
    /// </summary>
    List<EventPlayerCall> UpdateCachedEvents(LevelSession session, IReadOnlyList<EventPlayerCall> read)
    {
        var cache = CachedEvents(session);
        var known = new HashSet<EventPlayerCall>(cache);
        var perUser = cache.CountBy(c => c.UserID).ToDictionary();
        var room = session.Parameters.RoomParameters;
        var earliest = CardBoardPatterns.EarliestBingoIndex(room?.FreeNumbers);
        var most = MaxCardsPerPlayer * (room?.MultiBingoAmount ?? 1);
        var fresh = new List<EventPlayerCall>();
        foreach (var e in read)
        {
            if (known.Contains(e) || refused.Contains(e)) continue;
            var why = e.BallCall < 0 ? "a negative ball index"
                : e.BallCall < earliest ? "before any pattern can be complete"
                : perUser.GetValueOrDefault(e.UserID) >= most ? "more bingos than four cards can make"
                : null;
            if (why != null)
            {
                Refuse(e, why);
                continue;
            }
            known.Add(e);
            perUser[e.UserID] = perUser.GetValueOrDefault(e.UserID) + 1;
            cache.Add(e);
            fresh.Add(e);
        }
        return fresh;
    }

    void Refuse(EventPlayerCall e, string why)
    {
        refused.Add(e);
        // A peer can send any number of them; the log keeps the first few of a match.
        if (refused.Count <= MaxRefusalsLogged) BingoLog.Warning("A bingo event of " + e.Username + " was ignored: " + why);
    }

    void ProcessSingleEvent(LevelSession session, EventPlayerCall e)
    {
        Prefetch(e);
        var called = session.BallCallerList_CurentIndex;
        if (called < e.BallCall)
        {
            StartRoutine(HandOverAt(session, e));
            return;
        }
        e.SetDelay(called == e.BallCall ? MathF.Max(0, e.Delay - timeSinceLastNumberCall) : 0);
        session.EventCallRecieved(e, false);
    }

    static IEnumerator HandOverAt(LevelSession session, EventPlayerCall e)
    {
        while (session.BallCallerList_CurentIndex < e.BallCall) yield return null;
        session.EventCallRecieved(e, false);
    }

    static void Prefetch(EventPlayerCall e)
    {
        if (!e.IsSpriteBot) AvatarRequest.Fetch(e.UserID, e.PhotoURL, EventHistorical.defaultUserAvatarSprite);
    }
}
