using System.Globalization;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Localization;
using Quelt.Bingo.Player;
using Quelt.Bingo.Style;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.DailyGift;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// One day of the gift pop-up: collected, today's (with its video variant when configured), the next with a
/// countdown, or later. Only today's slate answers taps. Hooks: <see cref="Update"/> ticks the countdown; the day's
/// word follows a change of language while enabled.
/// </summary>
public sealed class DailyGiftSlate : Component
{
    public required Label DayText, TimerText;
    public required Element UpcomingTimerGO;

    /// <summary>A later day's padlock, in the place the next day's timer takes.</summary>
    public required Element UpcomingLockGO;
    public required Shape Face;
    public required Element CurrentGO, CurrentGO_Reward, UpcomingGO, PastGO, Rewards, SmallRewards;

    /// <summary>The video claim's look: colour B once a video is ready, colour A while none is.</summary>
    public List<UI.ColorTweener> rewardedColorTweeners = [];

    public int myIndex;
    public DailyGift? myGift;
    public DailyGiftStateEnum myState;
    public bool Initialized;
    public Action<int, DailyGift, DailyGiftSlate, bool>? OnClick;
    bool counting;

    static DailyGiftManager? Manager => DailyGiftManager_Template.i;

    /// <summary>
    /// A day's state. The saved position is clamped to the last gift, so a schedule shortened below it still offers
    /// its last day instead of showing every day as collected.
    /// </summary>
    public static DailyGiftStateEnum DecideState(int index, int total, int nextIndex, bool ready, bool resetsOnFinish, bool rewardedActive)
    {
        var n = Math.Clamp(nextIndex, 0, Math.Max(0, total - 1));
        if (index == total - 1 && n == total - 1 && !resetsOnFinish)
            return ready ? DailyGiftStateEnum.ToOpen : DailyGiftStateEnum.LockedIsNext;
        if (index < n) return DailyGiftStateEnum.Opened;
        if (index > n) return DailyGiftStateEnum.Locked;
        if (!ready) return DailyGiftStateEnum.LockedIsNext;
        return rewardedActive ? DailyGiftStateEnum.Toopen_Rewarded : DailyGiftStateEnum.ToOpen;
    }

    public DailyGiftStateEnum DecideState(int index, int total) => Manager is { } m
        ? DecideState(index, total, m.NextGiftIndex, m.isGiftReady, m.ResetsOnFinish, m.IsRewardedDailyGiftActive)
        : DailyGiftStateEnum.Locked;

    /// <summary>Whether the main row shows the video amounts: only the video claim pays them.</summary>
    public static bool ShowsVideoAmounts(DailyGiftStateEnum state, bool rewardedActive) =>
        rewardedActive && state != DailyGiftStateEnum.ToOpen;

    public bool Initialize(int index, int totalOfGifts, DailyGift gift, Action<int, DailyGift, DailyGiftSlate, bool> callbackOnClick, Action initFinished)
    {
        myGift = gift;
        myIndex = index;
        OnClick = null;
        myState = DecideState(index, totalOfGifts);
        CurrentGO.SetActive(myState == DailyGiftStateEnum.ToOpen);
        CurrentGO_Reward.SetActive(myState == DailyGiftStateEnum.Toopen_Rewarded);
        UpcomingGO.SetActive(myState is DailyGiftStateEnum.LockedIsNext or DailyGiftStateEnum.Locked);
        PastGO.SetActive(myState == DailyGiftStateEnum.Opened);
        if (myState is DailyGiftStateEnum.ToOpen or DailyGiftStateEnum.Toopen_Rewarded) OnClick = callbackOnClick;
        Face.Color = FaceColor(myState);
        SpawnRewards(myState);
        counting = myState == DailyGiftStateEnum.LockedIsNext;
        UpcomingTimerGO.SetActive(counting);
        UpcomingLockGO.SetActive(!counting);
        initFinished();
        DayText.Text = DayLabel(index);
        Initialized = true;
        ShowVideoReadiness();
        return myState == DailyGiftStateEnum.Opened;
    }

    // Today's video claim stays dimmed until a video has loaded, so a tap on it is not a tap on nothing.
    void ShowVideoReadiness()
    {
        if (myState != DailyGiftStateEnum.Toopen_Rewarded || SmartRewardedVideo.isLoaded)
        {
            SetRewardedUI(true, 0);
            return;
        }
        SetRewardedUI(false, 0);
        SmartRewardedVideo.OnStoppedLoading -= stoppedLoading;
        SmartRewardedVideo.OnStoppedLoading += stoppedLoading;
    }

    public void SetRewardedUI(bool active, float time)
    {
        foreach (var tweener in rewardedColorTweeners.Where(t => t.Element.ActiveInHierarchy))
        {
            if (active) tweener.TweenB(time);
            else tweener.TweenA(time);
        }
    }

    void stoppedLoading(bool loaded, RewardType type)
    {
        if (loaded) SetRewardedUI(true, 0.5f);
    }

    /// <summary>"Day " and the day's number; a table that lost the word's trailing blank still gets one.</summary>
    static string DayLabel(int index)
    {
        var word = Localization.Translate("<DAY>");
        if (word.Length > 0 && !char.IsWhiteSpace(word[^1])) word += " ";
        return word + (index + 1).ToString(CultureInfo.InvariantCulture);
    }

    static Color FaceColor(DailyGiftStateEnum state) => state switch
    {
        DailyGiftStateEnum.ToOpen or DailyGiftStateEnum.Toopen_Rewarded => Palette.Gold,
        DailyGiftStateEnum.Opened => Palette.PurpleLight,
        DailyGiftStateEnum.LockedIsNext => Palette.Cream,
        _ => Palette.CreamDeep,
    };

    void SpawnRewards(DailyGiftStateEnum state)
    {
        var rewardedActive = Manager?.IsRewardedDailyGiftActive ?? false;
        Fill(Rewards, state, ShowsVideoAmounts(state, rewardedActive), 84, small: false);
        if (state == DailyGiftStateEnum.Toopen_Rewarded) Fill(SmallRewards, state, false, 34, small: true);
        else SmallRewards.Children.ToList().ForEach(c => c.Destroy());
    }

    void Fill(Element row, DailyGiftStateEnum state, bool video, float size, bool small)
    {
        foreach (var old in row.Children.ToList()) old.Destroy();
        foreach (var reward in myGift?.Rewards ?? [])
            if (RewardSlate(reward, state, video, size, small) is { } slate) row.Children.Add(slate);
    }

    /// <summary>
    /// A booster reward's minutes as the small slate reads them: "45 minutes", "1:30 hour", "2 hours"; 59 minutes
    /// past an hour round up to the next one.
    /// </summary>
    public static string BoosterDuration(int minutes)
    {
        var (h, m) = (minutes / 60, minutes % 60);
        if (m == 59) (h, m) = (h + 1, 0);
        if (h == 0) return m.ToString(CultureInfo.InvariantCulture) + " " + Localization.Translate(m > 1 ? "<MINUTES>" : "<MINUTE>", [m.ToString(CultureInfo.InvariantCulture)]);
        var clock = h.ToString(CultureInfo.InvariantCulture) + (m > 0 ? ":" + m.ToString("00", CultureInfo.InvariantCulture) : "");
        return clock + " " + Localization.Translate(h > 1 ? "<HOURS>" : "<HOUR>", [h.ToString(CultureInfo.InvariantCulture)]);
    }

    static string AmountText(RewardData reward, bool video, bool small)
    {
        if (IsDuration(reward, video, small)) return BoosterDuration(reward.Amount);
        return (reward.HasPlus ? "+" : "") + Localization.Number(video ? reward.VideoRewarded_Amount : reward.Amount);
    }

    static bool IsDuration(RewardData reward, bool video, bool small) => small && !video && reward.Currency_Key == "Booster";

    /// <summary>A reward's icon and amount; one whose picture is missing is left out and logged.</summary>
    static Element? RewardSlate(RewardData reward, DailyGiftStateEnum state, bool video, float size, bool small)
    {
        var icon = RewardIcon.Make("Daily_", reward.Sprite_Key, size);
        if (icon == null)
        {
            Trace.LogError("PopUpReward_Slate: Cannot Find Sprite for Reward: " + reward.Sprite_Key);
            return null;
        }
        // Ink on the cream of locked days and on the gold of today's gift; white on the violet of opened ones and on
        // the collect button's small row.
        var onGold = size >= 50 && state is DailyGiftStateEnum.ToOpen or DailyGiftStateEnum.Toopen_Rewarded;
        var grey = state is DailyGiftStateEnum.LockedIsNext or DailyGiftStateEnum.Locked || onGold;
        var caption = AmountText(reward, video, small);
        var text = Kit.Text("Amount", caption, (grey ? KitText.Heading : KitText.OnDark) with { Size = MathF.Max(26, size * 0.42f) });
        text.Get<Label>()!.BestFit = true;
        // A number follows the language's way of grouping its thousands.
        if (!IsDuration(reward, video, small)) NumberText.Show(text.Get<Label>()!, video ? reward.VideoRewarded_Amount : reward.Amount, reward.HasPlus ? "+" : "");
        var compact = size < 50;
        // Beside a small icon the amount stands as tall as the icon; under a large one it takes half its height.
        var height = compact ? size : size * 0.5f;
        // A duration ("1:30 hour") needs more room than a number.
        var wide = caption.Contains(' ');
        text.Size = new System.Numerics.Vector2(size * (wide ? 3.2f : 1.5f), height);
        text.Add(new LayoutElement { PreferredWidth = size * (wide ? 3.2f : 1.6f), PreferredHeight = height });
        var column = compact ? Kit.Row(4, icon, text) : Kit.Column(2, icon, text);
        if (column.Get<ColumnLayout>() is { } layout)
        {
            layout.ControlChildWidth = false;
            layout.ChildAlignment = Alignment.Center;
        }
        column.Add(new ContentSizeFitter { Horizontal = FitMode.PreferredSize, Vertical = FitMode.PreferredSize });
        if (state == DailyGiftStateEnum.Opened) column.Add(new CanvasGroup { Alpha = 0.55f });
        return column;
    }

    public void Clicked() => Tap(false);

    public void ClickedReward() => Tap(true);

    void Tap(bool rewarded)
    {
        if (OnClick != null && myGift != null) OnClick(myIndex, myGift, this, rewarded);
    }

    protected override void Update()
    {
        if (!counting || Manager == null) return;
        var left = Manager.TimeToNextGift();
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        TimerText.Text = left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    protected override void OnEnable() => Localization.OnLanguageChange += LanguageChanged;

    void LanguageChanged(Language _)
    {
        if (Initialized) DayText.Text = DayLabel(myIndex);
    }

    protected override void OnDisable()
    {
        counting = false;
        SmartRewardedVideo.OnStoppedLoading -= stoppedLoading;
        Localization.OnLanguageChange -= LanguageChanged;
    }
}
