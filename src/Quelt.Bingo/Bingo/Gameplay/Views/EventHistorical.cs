/*
 * Takes received bingo calls from event to feed entry. OnEventReceived wraps a call in a
 * DelayedEvent, which starts finding the caller's picture, and CountThenDraw waits out the delay,
 * has the session process the call, waits briefly for the picture and hands over to
 * DrawAnEventNow. That takes one slate from each of the two pools, gives both the same number and
 * grows the content. Calls the session already holds at Initialize go straight to drawing.
 */
using System.Collections;
using Quelt.Bingo.Bingo.Gameplay.Caller;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// The bingo feed, and the step that counts a received bingo: it waits out the event's delay in caller time, asks
/// the session to count it, then draws the entry. It must sit on an element that is always active, or no bingo
/// counts.
/// </summary>
public sealed class EventHistorical : GC_Satellite
{
    /// <summary>
    /// Entries drawn so far; it gives the next entry its number and the content its height.
    /// </summary>
    public int currentAmountOfBingos;
    public required EventHistorical_ChildScalerVertical childScaler;
    public required LayoutElement contentLE;
    public float slateHeight = 150;
    public float slateSpacing = 10;
    public required ViewPool<EventHistorical_Slate> historical_Pool;
    public required ViewPool<EventHistorical_Slate> historical_text_Pool;
    /// <summary>
    /// Entries still waiting, kept so that UnRegisterListeners can release their picture
    /// subscriptions.
    /// </summary>
    public readonly List<DelayedEvent> delayedEvents = [];

    /// <summary>The picture of a player who has none.</summary>
    public static Sprite? defaultUserAvatarSprite;

    /// <summary>The local player's id; the profile sets it.</summary>
    public static Func<string> CurrentUserID { get; set; } = () => Player.Profile.instance?.CurrentUser?.uid ?? "";

    protected override void RegisterListeners() => GEvent_EventCallRecieved.RegisterListener(OnEventReceived);

    protected override void UnRegisterListeners()
    {
        GEvent_EventCallRecieved.UnregisterListener(OnEventReceived);
        foreach (var waiting in delayedEvents) waiting.Dispose();
        delayedEvents.Clear();
    }

    protected override void Initialize(GEvent_GC_InitializeSatellites e)
    {
        base.Initialize(e);
        currentAmountOfBingos = 0;
        // These calls skip both the delay and ProcessEvent. The counter is reset beforehand, so
        // their numbers start at 1.
        foreach (var done in e.Session?.EventCalls ?? []) DrawAnEventNow(new DelayedEvent(done));
    }

    void OnEventReceived(GEvent_EventCallRecieved e)
    {
        var waiting = new DelayedEvent(e.EventData);
        delayedEvents.Add(waiting);
        StartRoutine(CountThenDraw(waiting, e.MyEvent));
    }

    IEnumerator CountThenDraw(DelayedEvent waiting, bool mine)
    {
        // The delay shrinks as the caller speeds up: a delay of 3 at speed 1.5 passes in 2
        // seconds.
        for (var c = 0f; c < waiting.Event.Delay; c += Time.DeltaTime * BallCallerManager.CallerSpeed) yield return null;
        // Processing comes before the picture wait, so a slow download cannot hold up the count.
        ls?.ProcessEvent(waiting.Event, mine);
        // After 3 seconds the entry is drawn with whatever picture it has; the slate is told that
        // it is not final and can listen for it itself.
        for (var t = 0f; !waiting.photoDownloaded && t < 3; t += Time.DeltaTime) yield return null;
        DrawAnEventNow(waiting);
        waiting.Dispose();
        delayedEvents.Remove(waiting);
    }

    void DrawAnEventNow(DelayedEvent waiting)
    {
        var avatar = historical_Pool.Take();
        var text = historical_text_Pool.Take();
        var n = currentAmountOfBingos++;
        // n entries stand above this one, so the third, with n = 2, needs 2 gaps and 3 slates: 20
        // + 450 = 470 at the default sizes.
        contentLE.MinHeight = slateSpacing * n + slateHeight * (n + 1);
        // The length check matters because CurrentUserID gives an empty id when there is no user,
        // which would match a call without an id.
        var local = waiting.Event.UserID == CurrentUserID() && waiting.Event.UserID.Length > 0;
        avatar.Initialize(waiting.Event, waiting.Photo, n + 1, local, waiting.photoDownloaded);
        text.Initialize(waiting.Event, waiting.Photo, n + 1, local, waiting.photoDownloaded);
        childScaler.ForceUpdate();
    }

    /// <summary>A received event waiting for its delay and its picture.</summary>
    public sealed class DelayedEvent : IDisposable
    {
        public readonly EventPlayerCall Event;
        public Sprite? Photo;
        /// <summary>
        /// True once there is nothing left to wait for, which includes a player without a usable
        /// photo address and a bot that is not found.
        /// </summary>
        public bool photoDownloaded;
        BotData? botData;

        public DelayedEvent(EventPlayerCall e)
        {
            Event = e;
            if (e.IsSpriteBot) FromBot(e);
            else FromPlayer(e);
        }

        void FromBot(EventPlayerCall e)
        {
            photoDownloaded = true;
            // A sprite carried by the call takes precedence over the bot lookup.
            if (e.BotSprite is { } carried)
            {
                Photo = carried;
                return;
            }
            var bot = BingoManager.GetBot(e.UserID);
            // A known bot without a sprite yet is the one bot case that has to wait, until its
            // OnSpriteUpdate fires.
            if (bot is { sprite: null })
            {
                botData = bot;
                photoDownloaded = false;
                bot.OnSpriteUpdate += OnBotSprite;
            }
            else Photo = bot?.sprite;
        }

        void FromPlayer(EventPlayerCall e)
        {
            if (e.UserID.Length == 0) return;
            if (AvatarRequest.IsPresent(e.UserID))
            {
                Photo = AvatarRequest.Loaded(e.UserID, defaultUserAvatarSprite);
                photoDownloaded = true;
                return;
            }
            if (e.PhotoURL.Length == 0 || !AvatarRequest.IsSafe(e.UserID, e.PhotoURL))
            {
                photoDownloaded = true;
                return;
            }
            // Subscribed before the fetch starts, so a load that ends quickly is not missed.
            DownloadImageManager.OnImageLoaded += OnImageLoaded;
            Photo = AvatarRequest.Fetch(e.UserID, e.PhotoURL, defaultUserAvatarSprite);
        }

        void OnBotSprite(BotData bot, Sprite sprite)
        {
            bot.OnSpriteUpdate -= OnBotSprite;
            botData = null;
            Photo = sprite;
            photoDownloaded = true;
        }

        void OnImageLoaded(string userID)
        {
            // The event is shared by all downloads, so other users' pictures are passed over.
            if (userID != Event.UserID || photoDownloaded) return;
            DownloadImageManager.OnImageLoaded -= OnImageLoaded;
            Photo = AvatarRequest.Loaded(userID, defaultUserAvatarSprite);
            photoDownloaded = true;
        }

        /// <summary>
        /// Can run more than once: botData is cleared, and removing a handler that is not
        /// subscribed does nothing.
        /// </summary>
        public void Dispose()
        {
            if (botData != null) botData.OnSpriteUpdate -= OnBotSprite;
            botData = null;
            DownloadImageManager.OnImageLoaded -= OnImageLoaded;
        }
    }
}
