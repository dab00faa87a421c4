/*
 * Answers "what time is it" from a server's date header and keeps the result as offsets, so that
 * later answers need no request. Initialize starts the second tick and the automatic check and
 * asks for the first time; getRegionAndTimeOnline and Request do the asking, GetOnlineTime chooses
 * between offsets and a request. Automatic, overlay and resume checks announce their result
 * through onAutoOnlineUpdate, where OnReCheck listens too and clears the schedule. Offsets, region
 * and listeners are static and outlive the component, while the check count and the in-progress
 * flag belong to the instance.
 */
using System.Collections;
using System.Globalization;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;
using Quelt.Platform.Http;

namespace Quelt.Bingo.Player;

/// <summary>
/// Passed along with a TimeState: GMT when the answer rests on a successful online check, Offline
/// when it does not.
/// </summary>
public enum TimeType
{
    Offline = 0,
    Local = 1,
    GMT = 2,
}

public enum TimeSystemUpdatePeriodEnum
{
    EveryFrame = 0,
    EverySecond = 1,
    EveryMinute = 2,
    EveryHour = 3,
}

/// <summary>
/// The trusted clock: a web server's "Date" header, kept as offsets to the device clock, so that "now" cannot be
/// moved by changing the device's time. It re-checks on a schedule and on return from the background, tells its
/// listeners after each re-check, and ticks once a second for countdowns. The first request may ask the region
/// look-up service instead, which also gives the player's region.
/// </summary>
public sealed class TimeSystem : Component
{
    public const TimeSystemUpdatePeriodEnum TimerUpdate = TimeSystemUpdatePeriodEnum.EverySecond;
    public const float OnlineTime_TimeOut = 5.0f;
    /// <summary>
    /// Outside the game a check comes about every 30 seconds and each fifth one is forced online,
    /// so about every 150 seconds. In the game it is 5 seconds and each twentieth, so about every
    /// 100.
    /// </summary>
    public const int SecondsBetweenAutoCheck = 30;
    public const int SecondsBetweenAutoCheck_inGame = 5;
    public const int AutoChecksBetweenOnlineTime = 5;
    public const int AutoChecksBetweenOnlineTime_inGame = 20;

    public delegate void TimeAnswer(TimeState state, TimeType type, RegionData? region);

    static TimeSystem? _instance;
    /// <summary>
    /// True until a request has run to its end, well or badly. While it is true, Request may use
    /// the region look-up and sets the region.
    /// </summary>
    static bool isFirstTime = true;
    /// <summary>
    /// Until this is true GetOnlineTime makes a request even when not forced.
    /// </summary>
    static bool firstOnlineCheckOK;
    public static bool LastTryWasOnline;
    /// <summary>
    /// Differences to the device clock, null until measured. GMTOffset and LocalOffset turn null
    /// into zero, so an unmeasured clock shows device time.
    /// </summary>
    static TimeSpan? gmtOffset, localOffset;
    static RegionData? regionData;
    static DateTime LastTickTime;
    /// <summary>
    /// Seconds since the last automatic check or re-check answer. It is static so that
    /// ForceAutoCheck can set it without an instance.
    /// </summary>
    static float autoCounter;

    static event Action<TimeState, TimeType, bool>? onAutoOnlineUpdate;
    static event Action<DateTime>? onTimerUpdate;

    TimeAnswer? initCallback;
    int onlineCheckCounter;
    /// <summary>
    /// Keeps AutoCheck from starting a second check while one is waiting for its answer. OnReCheck
    /// clears it.
    /// </summary>
    bool autoCheckInProgress;

    public static TimeSystem? i => SceneSingleton.Resolve(ref _instance);
    public static TimeSystem? instance => i;

    public static TimeSystemUpdatePeriodEnum UpdatePeriod => TimerUpdate;
    public static bool IsOnlineTime => firstOnlineCheckOK;
    public static TimeSpan GMTOffset => gmtOffset ??= TimeSpan.Zero;
    public static TimeSpan LocalOffset => localOffset ??= TimeSpan.Zero;
    public static RegionData? RegionData => regionData;

    public static void SubscribeOnAutoOnlineUpdate(Action<TimeState, TimeType, bool> listener) => onAutoOnlineUpdate += listener;
    public static void UnsubscribeOnAutoOnlineUpdate(Action<TimeState, TimeType, bool> listener) => onAutoOnlineUpdate -= listener;
    public static void SubscribeOnTimerUpdate(Action<DateTime> listener) => onTimerUpdate += listener;
    public static void UnsubscribeOnTimerUpdate(Action<DateTime> listener) => onTimerUpdate -= listener;

    static DateTime DeviceNow => WallClock.LocalNow;

    /// <summary>Forgets everything learnt: for tests, which share one process.</summary>
    internal static void ResetForTests()
    {
        _instance = null;
        isFirstTime = true;
        firstOnlineCheckOK = false;
        LastTryWasOnline = false;
        gmtOffset = localOffset = null;
        regionData = null;
        autoCounter = 0;
        onAutoOnlineUpdate = null;
        onTimerUpdate = null;
    }

    /// <summary>Puts measured offsets in place as an online check would: for tests.</summary>
    internal static void UseOffsets(TimeSpan gmt, TimeSpan local)
    {
        gmtOffset = gmt;
        localOffset = local;
        firstOnlineCheckOK = true;
    }

    protected override void Awake()
    {
        // A second clock does not take the place of one that is still alive.
        if (!_instance.IsAlive()) _instance = this;
    }

    /// <summary>The trusted now without a request: the device clock plus the last measured offsets.</summary>
    public static TimeState CreateFakeGMTTime(TimeSpan? otherOffset = null)
    {
        var span = otherOffset ?? TimeSpan.Zero;
        var now = DeviceNow;
        return new TimeState(now + GMTOffset + span, now + LocalOffset + span, now + span);
    }

    /// <summary>
    /// Cuts a time down to the start of its period: 12:34:56.789 becomes 12:34:56, 12:34:00 or
    /// 12:00:00. Fractions below a millisecond remain.
    /// </summary>
    public static DateTime ClampDateTimeTo(DateTime date, TimeSystemUpdatePeriodEnum period) => period switch
    {
        TimeSystemUpdatePeriodEnum.EverySecond => date.AddMilliseconds(-date.Millisecond),
        TimeSystemUpdatePeriodEnum.EveryMinute => date.AddMilliseconds(-date.Millisecond).AddSeconds(-date.Second),
        TimeSystemUpdatePeriodEnum.EveryHour => date.AddMilliseconds(-date.Millisecond).AddSeconds(-date.Second).AddMinutes(-date.Minute),
        _ => date,
    };

    /// <summary>
    /// Exceeds both waiting times, so AutoCheck starts a check the next time it runs, unless one is
    /// in progress; that one's answer sets the counter back to 0. The check may still be answered
    /// from the offsets.
    /// </summary>
    public static void ForceAutoCheck() => autoCounter = 9999;

    /// <summary>Starts the clock; the callback gets the first answer, online or not.</summary>
    public void Initialize(TimeAnswer callback)
    {
        firstOnlineCheckOK = false;
        // Set before Tick starts, because Tick measures its first second from here.
        LastTickTime = ClampDateTimeTo(DeviceNow, TimerUpdate);
        // Stored before the request below, since without internet FirstAnswer is called before
        // getRegionAndTimeOnline returns.
        initCallback = callback;
        StartRoutine(Tick());
        StartRoutine(AutoCheck());
        RegisterWithLoadingOverlay();
        getRegionAndTimeOnline(FirstAnswer);
    }

    static bool overlayStarterRegistered;

    // Registered once for the run; the starter asks whichever clock is alive, so a clock made again (tests) is
    // reached too, and with none the overlay is let go at once instead of waiting for an answer that never comes.
    static void RegisterWithLoadingOverlay()
    {
        if (overlayStarterRegistered) return;
        overlayStarterRegistered = true;
        LoadingScreenManager.WaitForOthers_AddStarter(OverlayStarter);
    }

    static void OverlayStarter()
    {
        // Read once and captured, so the later answer calls the finisher that was in place when
        // the overlay asked.
        var finisher = LoadingScreenManager.WaitForOthers_Finisher;
        if (i is { IsActiveAndEnabled: true } clock) clock.LoadingOverlayCheck(() => finisher?.Invoke());
        else finisher?.Invoke();
    }

    void FirstAnswer(TimeState state, TimeType type, RegionData? region)
    {
        if (region != null) Trace.RegisterCrashReportCustomKey("user_locale", region.ISOCode);
        Trace.RegisterCrashReportCustomKey("first_internet_check", type == TimeType.Offline ? "Offline" : "Online");
        var callback = initCallback;
        // Cleared before the call, so the callback runs once, and one that calls Initialize again
        // does not lose its new callback.
        initCallback = null;
        callback?.Invoke(state, type, region);
    }

    /// <summary>From the offsets at once, unless forced or no online check has succeeded yet.</summary>
    public static void GetOnlineTime(TimeAnswer callback, bool ForceUpdate)
    {
        // The callback may run before this method returns (from offsets, without internet or
        // without a clock) or some frames later, after a request. Callers must be ready for both.
        if (ForceUpdate || !firstOnlineCheckOK)
        {
            if (i is { } clock) clock.getRegionAndTimeOnline(callback);
            else callback(CreateFakeGMTTime(), TimeType.Offline, regionData);
            return;
        }
        var now = DeviceNow;
        callback(new TimeState(now + GMTOffset, now + LocalOffset, now), TimeType.GMT, regionData);
    }

    void getRegionAndTimeOnline(TimeAnswer callback)
    {
        // Without internet the answer comes at once with the plain device time in all three
        // clocks. Offsets measured earlier are kept, and isFirstTime stays as it is, so a later
        // request can still ask for the region.
        if (!DeviceContext.HasInternet)
        {
            if (regionData == null || regionData.DataType == RegionDataType.Unknown) SetFallbackRegionData();
            var now = DeviceNow;
            callback(new TimeState(now, now, now), TimeType.Offline, regionData);
            return;
        }
        StartRoutine(Request(callback));
    }

    IEnumerator Request(TimeAnswer callback)
    {
        var model = RemoteConfigManager.TimeSystem_RCSettings;
        // Without remote settings the look-up counts as allowed. From the second request on the
        // time server is asked, whatever the settings say.
        var firstRequestMode = (model?.isURLIpApi ?? true) && isFirstTime;
        var url = firstRequestMode ? model?.endpointURL ?? TimeSettings.Current.regionLookupURL : TimeSettings.Current.timeServerURL;
        string? error = null;
        HttpGet? request = null;
        // An address that cannot be used leaves request null, which skips the wait and leads to
        // the offline answer below. The catch surrounds the sending alone, as C# does not allow a
        // yield inside a try with a catch.
        try { request = HttpGet.Send(url); }
        catch (Exception e) when (e is ArgumentException or UriFormatException or InvalidOperationException) { error = "Send Web Request"; }

        var elapsed = 0f;
        // Waits frame by frame, adding up frame times, and gives up once they pass
        // OnlineTime_TimeOut.
        while (request != null && elapsed <= OnlineTime_TimeOut && !request.IsDone)
        {
            elapsed += Time.DeltaTime;
            yield return null;
        }
        // Separates a server that was not reached from one that answered badly. In the second case
        // the answer is still searched for a date and a region.
        var failedToReach = error != null;
        if (request != null && error == null)
        {
            if (!request.IsDone) { error = "timeout"; LastTryWasOnline = false; failedToReach = true; }
            else if (request.Result is HttpResult.ConnectionError or HttpResult.ProtocolError) { error = "network"; LastTryWasOnline = false; failedToReach = true; }
        }
        if (!failedToReach && request != null)
        {
            LastTryWasOnline = true;
            var dateError = ReadDate(request.GetResponseHeader("date"), out var gmt, out var local);
            string? regionError = null;
            IpApiResponse? answer = null;
            if (firstRequestMode)
            {
                if (request.Bytes.Length == 0) regionError = "ipApi empty body";
                else
                {
                    try { answer = FieldJson.Deserialize<IpApiResponse>(request.Text); }
                    catch (FieldJsonException e) { regionError = "deserialize error: " + e.Message; }
                }
            }
            // Either failure makes the whole check fail, and the date error is the one that gets
            // logged.
            error = dateError ?? regionError;
            var now = DeviceNow;
            if (dateError == null)
            {
                // With a server time of 08:00 GMT, a zone two hours ahead and a device showing
                // 10:05, the offsets are -2:05 and -0:05. When the device shows 10:15,
                // GetOnlineTime gives 08:10 GMT and 10:10 local.
                gmtOffset = gmt - now;
                localOffset = local - now;
            }
            // The region is settled by the first request and left alone by later ones. Without a
            // readable look-up answer it comes from the device.
            if (isFirstTime)
            {
                if (firstRequestMode && answer != null) regionData = new RegionData(answer);
                else SetFallbackRegionData();
            }
            if (error == null)
            {
                // Reached just when the date was read and, if asked for, the region answer too.
                // From here on unforced calls are served from the offsets.
                firstOnlineCheckOK = true;
                isFirstTime = false;
                callback(new TimeState(gmt, local, now), TimeType.GMT, regionData);
                // Ends the routine here; going on would log a failure and call the callback a
                // second time.
                yield break;
            }
        }
        else if (isFirstTime) SetFallbackRegionData();

        Trace.LogWarning("TimeSystem: Warning when reaching Online Time, device might be offline, using local time. ERROR => " + error);
        // A failed first request also uses up the look-up, so the next one goes to the time
        // server. The callback still gets an answer, with device time in all three clocks.
        isFirstTime = false;
        var deviceNow = DeviceNow;
        callback(new TimeState(deviceNow, deviceNow, deviceNow), TimeType.Offline, regionData);
    }

    /// <summary>Reads an HTTP date: null when it was read, else the error.</summary>
    internal static string? ReadDate(string? header, out DateTime gmt, out DateTime local)
    {
        // Out values must be set on each path; after an error they hold the device time, and
        // Request does not use them for offsets.
        gmt = DeviceNow;
        local = DeviceNow;
        if (string.IsNullOrEmpty(header)) return "date_extraction";
        const string format = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";
        // The header must match exactly, with English day and month names, hence the invariant
        // culture. The quoted GMT is plain text to the parser, so the date carries no zone of its
        // own.
        if (!DateTime.TryParseExact(header, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var written)) return "date_extraction";
        gmt = written;
        // The written time is marked as UTC and moved to the WallClock zone: 10:00 GMT becomes
        // 12:00 in a zone two hours ahead. Marking the result as local matters because TimeState
        // packs dates with ToBinary, which keeps the kind.
        local = DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(written, DateTimeKind.Utc), WallClock.Zone), DateTimeKind.Local);
        return null;
    }

    static void SetFallbackRegionData()
    {
        // Whatever the device query throws ends in an unknown region, so regionData is not null
        // after this call.
        try { regionData = new RegionData(DeviceCountryCode.Query()); }
        catch (Exception e)
        {
            Trace.LogError("TimeSystem Failed when retrieving Data from AndroidUtils.aar: " + e.Message + ". RegionData is unknown");
            regionData = new RegionData();
        }
    }

    IEnumerator Tick()
    {
        while (true)
        {
            while (DeviceNow < LastTickTime.AddSeconds(1)) yield return null;
            // Cutting to the full second keeps frame delays from adding up: a tick noticed at
            // 12:00:03.400 counts as 12:00:03, and the next is due at 12:00:04. Listeners get
            // device time, without the offsets. After a long pause there is one tick, not one for
            // each missed second.
            LastTickTime = ClampDateTimeTo(DeviceNow, TimerUpdate);
            onTimerUpdate?.Invoke(LastTickTime);
            yield return null;
        }
    }

    static bool InGame => Scenes.Active?.Name == "Game";

    IEnumerator AutoCheck()
    {
        onlineCheckCounter = 0;
        autoCounter = 0;
        autoCheckInProgress = false;
        // Removed before it is added, so that calling Initialize again on the same clock does not
        // register the handler twice.
        onAutoOnlineUpdate -= OnReCheck;
        onAutoOnlineUpdate += OnReCheck;
        while (true)
        {
            var inGame = InGame;
            if (!autoCheckInProgress && autoCounter >= (inGame ? SecondsBetweenAutoCheck_inGame : SecondsBetweenAutoCheck))
            {
                onlineCheckCounter++;
                // Once the count reaches the limit the check is forced online. OnReCheck then
                // starts the count again, whether or not the request succeeded.
                var force = onlineCheckCounter >= (inGame ? AutoChecksBetweenOnlineTime_inGame : AutoChecksBetweenOnlineTime);
                // Must be set before GetOnlineTime, which can answer at once. Set afterwards, it
                // would undo the clearing in OnReCheck and no further check would start.
                autoCheckInProgress = true;
                autoCounter = 0;
                GetOnlineTime((state, type, _) =>
                {
                    autoCounter = 0;
                    onAutoOnlineUpdate?.Invoke(state, type, force);
                }, force);
            }
            autoCounter += Time.DeltaTime;
            yield return null;
        }
    }

    /// <summary>
    /// Runs for each announced check, including those from the overlay and from a resume, so these
    /// also push back the next automatic one.
    /// </summary>
    void OnReCheck(TimeState state, TimeType type, bool wasForced)
    {
        if (wasForced) onlineCheckCounter = 0;
        autoCounter = 0;
        autoCheckInProgress = false;
    }

    protected override void OnPauseChanged(bool paused)
    {
        // The device clock may have been changed in the background, so a resume skips the offsets
        // and asks again. Announcing it as forced starts the check count anew.
        if (!paused) getRegionAndTimeOnline((state, type, _) => onAutoOnlineUpdate?.Invoke(state, type, true));
    }

    /// <summary>
    /// The event is static and would otherwise keep calling, and holding on to, a destroyed clock.
    /// </summary>
    protected override void OnDestroy() => onAutoOnlineUpdate -= OnReCheck;

    /// <summary>The loading overlay's starter: a re-check while it waits, online after more than three.</summary>
    public void LoadingOverlayCheck(Action finisher)
    {
        var force = onlineCheckCounter > 3;
        GetOnlineTime((state, type, _) =>
        {
            // The overlay is let go before the listeners run, so an exception in one of them
            // cannot keep it waiting.
            finisher();
            onAutoOnlineUpdate?.Invoke(state, type, force);
        }, force);
    }

    /// <summary>Runs the action after that many seconds of game time.</summary>
    public void WaitFor(float time, Action action) => StartRoutine(WaitThen(time, action));

    static IEnumerator WaitThen(float time, Action action)
    {
        yield return Wait.Seconds(time);
        action();
    }
}
