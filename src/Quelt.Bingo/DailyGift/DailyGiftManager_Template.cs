using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.DailyGift;

/// <summary>
/// The daily gift: a schedule of one gift a day, collected in order. A gift turns collectable at 00:00 on the
/// trusted clock after the day of the last collection; the position and that moment live in the profile. Giving
/// opens the reward chest, which grants the rewards. Hooks: the first manager created becomes <see cref="i"/>.
/// </summary>
public abstract class DailyGiftManager_Template : Component
{
    public const string prefsPathFromResources = "DailyGiftSettings";
    const string GiftResetTime = "00:00";

    static DailyGiftManager? _instance;

    /// <summary>While set, giving does nothing and answers no gift.</summary>
    public static bool DailyBlocked;

    protected TimedActivity? timedActivity;
    Profile? _p;
    List<DailyGift>? _DailyGiftScheduleList;

    public Action<bool>? OnDailyGiftReady;
    public event Action<DailyGift>? OnGiftRecieved;

    public abstract string DailyGifts_Serialized { get; }
    public abstract string? DailyGiftsRewards_Serialized { get; }
    public abstract bool ResetOnFail { get; }
    public abstract bool StartsReclamaible { get; }
    public abstract bool ResetsOnFinish { get; }

    public static DailyGiftManager? i
    {
        get => SceneSingleton.Resolve(ref _instance);
        set => _instance = value;
    }

    public static DailyGiftManager? instance { get => i; set => i = value; }

    protected override void Awake()
    {
        if (!_instance.IsAlive()) _instance = this as DailyGiftManager;
    }

    public Profile? profile => _p ??= Profile.instance;

    public virtual void Initialize()
    {
        InitTimedActivity();
        timedActivity!.OnActivityIsAvalaible += OnDailyGiftReady;
        DoSchedule();
    }

    void InitTimedActivity()
    {
        var initLastToNow = (profile?.NewProfile ?? false) && !StartsReclamaible;
        timedActivity?.Dispose();
        timedActivity = new TimedActivity(() => GiftResetTime, () => LastGivenDailyGift, t => LastGivenDailyGift = t,
            initLastToNow, true, null);
        // The lobby lights the gift's badge when the next gift comes while the app runs.
        timedActivity.OnActivityIsAvalaible += _ => Rooms.PlayerActivitiesManager.NotifyGiftTurnedReady();
    }

    TimedActivity Timer
    {
        get
        {
            if (timedActivity == null) InitTimedActivity();
            return timedActivity!;
        }
    }

    protected override void OnDestroy() => timedActivity?.Dispose();

    public bool isGiftReady => Timer.IsActivityAvalaible;

    public TimeSpan TimeToNextGift() => Timer.TimeUntilNextActivity();

    public void UpdateLastGivenTime() => Timer.UpdateLastGivenTime();

    public TimeState? LastGivenDailyGift
    {
        get => profile?.LastGivenGiftTime;
        set { if (profile != null && value != null) profile.LastGivenGiftTime = value; }
    }

    public List<DailyGift> DailyGiftScheduleList
    {
        get
        {
            if (_DailyGiftScheduleList == null) DoSchedule();
            return _DailyGiftScheduleList!;
        }
        set => _DailyGiftScheduleList = value;
    }

    public int NextGiftIndex
    {
        get => profile?.NextGiftIndex ?? 0;
        set { if (profile != null) profile.NextGiftIndex = value; }
    }

    /// <summary>The index clamped into the schedule, so a schedule shortened under the player still has a next gift.</summary>
    public int ClampedGiftIndex => Math.Clamp(NextGiftIndex, 0, Math.Max(0, DailyGiftScheduleList.Count - 1));

    public DailyGift? NextGift => DailyGiftScheduleList.Count == 0 ? null : DailyGiftScheduleList[ClampedGiftIndex];

    /// <summary>The video variant is on when it lists as many days as the schedule.</summary>
    public bool IsRewardedDailyGiftActive
    {
        get
        {
            var rewarded = DailyGiftsRewards_Serialized;
            return !string.IsNullOrEmpty(rewarded) && rewarded.Count(c => c == ',') == DailyGifts_Serialized.Count(c => c == ',');
        }
    }

    public virtual void DoSchedule()
    {
        var schedule = new List<DailyGift>();
        var days = DailyGifts_Serialized.Split(',');
        var rewarded = DailyGiftsRewards_Serialized;
        var videoDays = string.IsNullOrEmpty(rewarded) ? null : rewarded.Split(',');
        for (var i = 0; i < days.Length; i++)
            schedule.Add(new DailyGift(days[i], videoDays?.Length == days.Length ? videoDays[i] : null));
        _DailyGiftScheduleList = schedule;
    }

    /// <summary>Gives today's gift through the chest and moves on; callers check <see cref="isGiftReady"/> first.</summary>
    public virtual DailyGift? GivePlayerDailyGift(bool isRewarded, bool AnimateParticles) =>
        Give(gift => RewardChest.Open(gift.Rewards, isRewarded), restartAfterLast: ResetsOnFinish);

    /// <summary>The same gift paid straight to the player, without the chest; after the last gift it starts again.</summary>
    public DailyGift? GivePlayerDailyGift_fromMarket(DateTime? start = null) =>
        Give(gift => RewardData.GiveRewardsToPlayer(gift.Rewards, null, false), restartAfterLast: true);

    DailyGift? Give(Action<DailyGift> pay, bool restartAfterLast)
    {
        if (DailyBlocked || DailyGiftScheduleList.Count == 0) return null;
        // A schedule shortened below the saved position pays its last gift.
        var index = ClampedGiftIndex;
        var gift = DailyGiftScheduleList[index];
        pay(gift);
        var next = index + 1;
        if (next >= DailyGiftScheduleList.Count) next = restartAfterLast ? 0 : DailyGiftScheduleList.Count - 1;
        NextGiftIndex = next;
        UpdateLastGivenTime();
        OnGiftRecieved?.Invoke(gift);
        Rooms.PlayerActivitiesManager.NotifyGiftReceived();
        FireActiveDailyGift(false);
        new GEvent_Day_DailyGiftRecieved { Gift = gift, index = index }.FireEvent();
        return gift;
    }

    public static void FireActiveDailyGift(bool active) => new GEvent_IAPS_DailyGift { active = active }.FireEvent();

    public static DateTime ClampToDays(DateTime time) => time.Date;

    public static TimeSpan SecondsToTimeSpan(double seconds) => TimeSpan.FromSeconds(seconds);

    internal static void ResetForTests() => _instance = null;
}
