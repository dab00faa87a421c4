using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Platform.Review;

namespace Quelt.Bingo.RateCheck;

/// <summary>
/// The store's in-app review: a ticket is requested ahead (when the session count nears the minimum), and the
/// review flow is launched with it. Any failure turns the in-app review off for the run, so the game's own pop-up
/// takes over. <see cref="OnReview"/> tells that a flow ended, true when the focus changed meanwhile.
/// </summary>
public static class InAppRateManager
{
    public static bool Initialized, IARFailed, Loading, DelayedReview, OutForReview;
    public static bool IsGooglePlayServicesAvalaible = true;

    static IReviewClient? client;
    static ReviewTicket? ticket;
    static RateCheckAppFocusHelper? focusHelper;

    public static event Action<bool>? OnReview;

    /// <summary>Whether the games app that reviews come through is installed: the device's probe, or the store's own review.</summary>
    public static Func<bool> GameServicesInstalled { get => hooks.GameServicesInstalled; set => hooks.GameServicesInstalled = value; }

    // The default is written once, here; a reset puts a fresh set back.
    sealed class Hooks
    {
        public Func<bool> GameServicesInstalled = () => QueltAndroidUtils.IsPlayServicesAvailable() || ReviewServices.StoreAppPresent;
    }

    static Hooks hooks = new();

    static RateRCSettings? Settings => RateCheckManager.RemoteSettings();

    public static bool USE_IAR => (Settings?.isIAR ?? false) && !IARFailed;

    public static bool CanDoIAR => Initialized && DeviceContext.HasInternet && IsGooglePlayServicesAvalaible && USE_IAR;

    public static bool TicketLoaded => ticket != null;

    public static void Initialize(RateCheckAppFocusHelper helper)
    {
        focusHelper = helper;
        if (!USE_IAR) return;
        IsGooglePlayServicesAvalaible = GameServicesInstalled();
        if (!IsGooglePlayServicesAvalaible) return;
        try { client = ReviewServices.CreateClient(); }
        catch (Exception) { IARFailed = true; }
        Initialized = true;
        OutForReview = false;
        GEvent_GF_PlayerGoesIntoNewSession.UnregisterListener(Preload);
        GEvent_GF_PlayerGoesIntoNewSession.RegisterListener(Preload);
    }

    static void Preload(GEvent_GF_PlayerGoesIntoNewSession e)
    {
        if (USE_IAR && e.level_id >= (Settings?.iarRate.rateMinLevel ?? 10) - 1 && ticket == null && LastRate < WallClock.LocalNow) _ = LoadAReview();
    }

    static DateTime LastRate => Profile.instance?.LastRate ?? DateTime.MinValue;

    public static async Task LoadAReview()
    {
        if (!CanDoIAR || ticket != null || client == null) return;
        Loading = true;
        Trace.Report("IAR: Requesting ReviewFlow");
        try { ticket = await client.RequestReviewFlowAsync(); }
        catch (Exception) { IARFailed = true; }
        Loading = false;
    }

    /// <summary>Starts the review flow; <paramref name="launched"/> is told at once whether it launched.</summary>
    public static async Task ShowRateNow(Action<bool> launched)
    {
        if (!CanDoIAR || client == null)
        {
            launched(false);
            return;
        }
        if (ticket == null)
        {
            Trace.LogWarning("IAR: Review could not be launch! reviewInfo is null. " + "Will try a Delayed Review on the next level.");
            if (!IARFailed) DelayedReview = true;
            if (!Loading && !IARFailed) _ = LoadAReview();
            launched(false);
            return;
        }
        var seen = false;
        void Seen(bool _) => seen = true;
        if (focusHelper != null) focusHelper.OnAppFocus += Seen;
        DelayedReview = false;
        OutForReview = true;
        launched(true);
        Trace.Report("IAR: Launching ReviewFlow");
        var launching = ticket;
        try { await client.LaunchReviewFlowAsync(launching); }
        catch (Exception) { IARFailed = true; }
        ticket = null;
        await GameTask.Delay(1, realtime: true);
        OutForReview = false;
        if (!seen) await GameTask.Delay(500, realtime: true);
        OnReview?.Invoke(seen);
        if (focusHelper != null) focusHelper.OnAppFocus -= Seen;
    }

    /// <summary>Back to a new run's state: a new boot, or a test.</summary>
    internal static void Reset()
    {
        Initialized = IARFailed = Loading = DelayedReview = OutForReview = false;
        IsGooglePlayServicesAvalaible = true;
        client = null;
        ticket = null;
        focusHelper = null;
        OnReview = null;
        hooks = new();
        GEvent_GF_PlayerGoesIntoNewSession.UnregisterListener(Preload);
    }
}
