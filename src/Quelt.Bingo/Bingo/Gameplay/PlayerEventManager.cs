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
/// as the event's index.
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

    public DatabaseReference? eventsReference;
    public float timeSinceLastNumberCall;
    bool listening;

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
    void OnValueChanged(DataSnapshot snapshot)
    {
        if (!snapshot.Exists || !IsActiveAndEnabled) return;
        var read = new List<EventPlayerCall>();
        foreach (var child in snapshot.Children)
        {
            if (child.RawJson is not { } json) continue;
            try { read.Add(FieldJson.Deserialize<EventPlayerCall>(json)); }
            catch (FieldJsonException) { BingoLog.Warning("An unreadable bingo event was skipped"); }
        }
        ReceiveEvents(read);
    }

    /// <summary>Hands over the events of <paramref name="read"/> that this device does not know yet.</summary>
    public void ReceiveEvents(IReadOnlyList<EventPlayerCall> read)
    {
        if (ls is not { } session) return;
        foreach (var e in UpdateCachedEvents(session, read)) ProcessSingleEvent(session, e);
    }

    static List<EventPlayerCall> UpdateCachedEvents(LevelSession session, IReadOnlyList<EventPlayerCall> read)
    {
        var cache = CachedEvents(session);
        if (cache.Count == 0)
        {
            cache.AddRange(read);
            return [.. read];
        }
        var fresh = read.Where(e => !cache.Contains(e)).ToList();
        cache.AddRange(fresh);
        return fresh;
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
