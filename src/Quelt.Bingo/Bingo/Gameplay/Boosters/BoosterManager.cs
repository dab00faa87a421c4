/*
 * Turns game events into a charge between 0 and 100 and turns a full charge into one offered
 * booster. Called numbers and first daubs pass through AddCharge to SetAmountTo, which resizes the
 * bar and runs Check; Check sets the button's state and draws an offer when the bar is full. A
 * click hands the record to ResolveBooster, and the matching AfterBoosterAction callback clears
 * the offer. The high-tier path runs beside it, from a delay or a loaded video to an offer, a
 * click and the video's reward and close events. While a high-tier offer stands, no normal booster
 * is drawn.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Sound;
using System.Collections;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Bingo.Gameplay.Boosters;

/// <summary>
/// The booster bar: it charges for every ball called and every first daub of a called cell; full, it draws a
/// booster by weight and offers it on the booster button. Beside it a high-tier booster is offered a few seconds
/// after the screen starts and after each video, paid for with a rewarded video. Charge, offers and uses live in
/// the session, so a resumed game continues with the same bar.
/// Hooks: enable registers the listeners; the session start sets the bar up; disable drops every subscription.
/// </summary>
public sealed partial class BoosterManager : GC_Satellite
{
    public const int MAX_BOOSTER_AMOUNT = 100;

    /// <summary>How long the used button stays before it hides.</summary>
    public const float ANIMATION_CLICK_DURATION = 0.27f;

    public const float ANIMATION_APPEAR_DURATION = 0.75f;

    /// <summary>A high-tier video was started and has not closed yet.</summary>
    public static bool HiTierCliked;

    public required Element barRT, barParentRT, BoostBarGO, notEnoughtBoosters;
    public required BoosterUIButton boosterButton, boosterButton_hitier;
    public required NumberAnimator BoosterAmountText;
    public string AnalyticsOrigin = "BoosterRewardedHitier";

    /// <summary>The booster configuration; the remote configuration's unless a test gives its own.</summary>
    public static Func<BoostersRC?> Config { get; set; } = () => RemoteConfigManager.Boosters;

    bool initialized;
    /// <summary>
    /// Holds card and number keys that have already been charged, so marking a cell again adds
    /// nothing. It belongs to this manager, not to the session.
    /// </summary>
    List<string>? oneTimeMarkList;
    Routine? buttonDelay;
    /// <summary>
    /// Each flag is true while its video handler is subscribed, which lets DropVideoSubscriptions
    /// remove only what is held.
    /// </summary>
    bool rewardHeld, closeHeld;

    /// <summary>
    /// A session still flagged NewSession counts as none: the properties below then return their
    /// defaults and silently ignore writes.
    /// </summary>
    static LevelSession? Session => ls is { NewSession: false } s ? s : null;

    public int currentBooster
    {
        get => Session?.currentBooster ?? 0;
        set { if (Session is { } s) s.currentBooster = value; }
    }

    /// <summary>
    /// Index into the session's Boosters, where -1 means no offer stands. Drawing sets it, and
    /// using or cancelling the offer puts it back to -1.
    /// </summary>
    public int selectedBoosterIndex
    {
        get => Session?.selectedBooster ?? -1;
        set { if (Session is { } s) s.selectedBooster = value; }
    }

    public int selectedBoosterIndex_hitier
    {
        get => Session?.selectedBooster_hitier ?? -1;
        set { if (Session is { } s) s.selectedBooster_hitier = value; }
    }

    public int AmountOfBoosterPlayed
    {
        get => Session?.AmountOfBoosterPlayed ?? 0;
        set { if (Session is { } s) s.AmountOfBoosterPlayed = value; }
    }

    public List<RewardMultiplerData>? boosterMultipliers => Session?.ExtraBoosterMultipliers;

    public BoosterData? selectedBooster => Pick(Session?.Boosters, selectedBoosterIndex);

    public BoosterData? selectedBooster_hitier => Pick(Session?.Boosters_Hitier, selectedBoosterIndex_hitier);

    /// <summary>
    /// An index outside the list, including the -1 of no offer, gives null instead of throwing.
    /// </summary>
    static BoosterData? Pick(BoosterDataSessionWrapper? list, int i) => list != null && i >= 0 && i < list.Count ? list[i] : null;

    public bool IsFull => currentBooster >= MAX_BOOSTER_AMOUNT;

    static bool HasBoosterCurrency => BoosterWallet.Balance(CurrencyManager.BOOSTER) > 0;

    static bool AnyCardActive => Session?.IsAnyCardboardActive ?? false;

    // ---- life ----

    protected override void RegisterListeners()
    {
        GEvent_NumberCalled.RegisterListener(OnNumberCalled);
        GEvent_CardBoardNumberMarked.RegisterListener(OnNumberMarked);
        GEvent_CardBoardPlayerBingoCalled.RegisterListener(OnBingoCalled);
        GEvent_CardBoardNumberExtrasChanged.RegisterListener(CardboardExtraChanged_listener);
        SmartRewardedVideo.OnHiTierLoaded += ActivateHiTier;
        boosterButton.OnButtonClick += BoosterButtonClick_normal;
        boosterButton.OnCancelClick += CancelBooster_normal;
        boosterButton_hitier.OnButtonClick += BoosterButtonClick_hitier;
        boosterButton_hitier.OnCancelClick += CancelBooster_hitier;
    }

    protected override void UnRegisterListeners()
    {
        GEvent_NumberCalled.UnregisterListener(OnNumberCalled);
        GEvent_CardBoardNumberMarked.UnregisterListener(OnNumberMarked);
        GEvent_CardBoardPlayerBingoCalled.UnregisterListener(OnBingoCalled);
        GEvent_CardBoardNumberExtrasChanged.UnregisterListener(CardboardExtraChanged_listener);
        SmartRewardedVideo.OnHiTierLoaded -= ActivateHiTier;
        boosterButton.OnButtonClick -= BoosterButtonClick_normal;
        boosterButton.OnCancelClick -= CancelBooster_normal;
        boosterButton_hitier.OnButtonClick -= BoosterButtonClick_hitier;
        boosterButton_hitier.OnCancelClick -= CancelBooster_hitier;
        // The video handlers are added on a click, not in RegisterListeners, so they need their
        // own release here or the video events would keep calling this manager.
        DropVideoSubscriptions();
    }

    protected override void Initialize(GEvent_GC_InitializeSatellites e)
    {
        base.Initialize(e);
        HiTierCliked = false;
        LayoutPass.Run(true);
        // Writing the saved charge back to itself redraws the bar at the resumed width.
        SetAmountTo(currentBooster);
        boosterButton.SetInteractable(false);
        boosterButton_hitier.SetInteractable(false);
        currentFlyingAnims = 0;
        BoosterAmountText.SetValue_Instant(BoosterWallet.Balance(CurrencyManager.BOOSTER));
        // Must follow the two SetInteractable(false) calls, because it makes the normal button
        // pressable again when the resumed bar is full.
        Check();
        StartRoutine(DelayHitier());
        // A resumed game may hold both offers: each comes back on its own button.
        if (selectedBoosterIndex_hitier >= 0)
        {
            boosterButton_hitier.Element.SetActive(true);
            boosterButton_hitier.SetInteractable(true);
            boosterButton_hitier.UpdateButton(selectedBoosterIndex_hitier, selectedBooster_hitier);
        }
        if (selectedBoosterIndex >= 0)
        {
            boosterButton.Element.SetActive(true);
            boosterButton.SetInteractable(true);
            boosterButton.UpdateButton(selectedBoosterIndex, selectedBooster);
        }
        initialized = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        initialized = false;
    }

    // ---- the bar ----

    public void SetAmountTo(int value, float? delay = null)
    {
        // Charge above the maximum is lost: 98 plus 5 stays at 100.
        currentBooster = Math.Min(value, MAX_BOOSTER_AMOUNT);
        var full = barParentRT.LocalRect.Width;
        // Any charge above zero gets at least 60 units of width, and the rest grows in proportion.
        // With a parent 460 wide, a charge of 25 gives 400 * 0.25 + 60 = 160, and 100 gives the
        // full 460.
        var width = currentBooster == 0 ? 0 : (full - 60) * Math.Clamp(currentBooster / (float)MAX_BOOSTER_AMOUNT, 0, 1) + 60;
        barRT.Size = new System.Numerics.Vector2(width, barRT.Size.Y);
        barRT.SetActive(width > 0);
        Check(delay);
    }

    public void Check(float? delay = null)
    {
        notEnoughtBoosters.SetActive(!HasBoosterCurrency);
        BoostBarGO.SetActive(!IsFull);
        // A delayed show from an earlier call is stopped first, so it cannot change the button
        // after this newer decision.
        buttonDelay?.Stop();
        // Without a delay the button's visibility follows the bar at once; with one it stays as it
        // is until ShowButtonLater runs, which leaves time for the click animation.
        if (delay is null) boosterButton.Element.SetActive(IsFull);
        else buttonDelay = StartRoutine(ShowButtonLater(delay.Value));
        boosterButton.SetInteractable(IsFull);
        // A standing high-tier offer holds back the normal draw. Clearing that offer calls Check
        // again, and a full bar then gets its booster.
        if (IsFull && selectedBoosterIndex_hitier < 0) SelectANewBooster();
    }

    IEnumerator ShowButtonLater(float delay)
    {
        yield return Wait.Seconds(delay);
        // Fullness is read again after the wait, since the charge may have changed meanwhile.
        boosterButton.Element.SetActive(IsFull);
    }

    /// <summary>
    /// Without booster currency the bar does not charge, because the offer it leads to could not be
    /// paid for.
    /// </summary>
    void AddCharge(int n)
    {
        if (HasBoosterCurrency) SetAmountTo(currentBooster + n);
    }

    void OnNumberCalled(GEvent_NumberCalled e)
    {
        if (!IsFull && AnyCardActive && Session is { } s) AddCharge(s.Parameters.RoomParameters?.bpc ?? 0);
    }

    void OnNumberMarked(GEvent_CardBoardNumberMarked e)
    {
        // Returning on a full bar comes before the key is recorded, so a daub made while full does
        // not use up its cell's charge.
        if (IsFull || !AnyCardActive || e.Data is not { Called: true } cell || Session is not { } s) return;
        // Card 2 with number 17 gives the key 2_17, so the same number on another card still
        // charges separately.
        var key = cell.CardID + "_" + cell.Number.Value;
        oneTimeMarkList ??= [];
        if (oneTimeMarkList.Contains(key)) return;
        oneTimeMarkList.Add(key);
        AddCharge(s.Parameters.RoomParameters?.bpm ?? 0);
    }

    void OnBingoCalled(GEvent_CardBoardPlayerBingoCalled e)
    {
        // A bingo empties the bar only when it leaves no active card; with one still in play the
        // charge is kept.
        if (Session != null && !AnyCardActive) SetAmountTo(0);
    }

    // ---- choosing ----

    /// <summary>Draws an index by weight among the valid records; 0 when none is valid, -1 for an empty list.</summary>
    public static int Draw(BoosterDataSessionWrapper list, Func<int, int> random)
    {
        if (list.Count == 0) return -1;
        var total = 0;
        foreach (var b in list.boosters) if (b.Valid()) total += b.Chances;
        if (total <= 0) return 0;
        // The random value walks down the weights, skipping invalid records. With chances 50, 30
        // and 20, a value of 65 passes the first, leaving 15, which is below 30 and picks index 1.
        // If the second were invalid, the total would be 70 and the same 65 would pick index 2.
        var r = random(total);
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (!b.Valid()) continue;
            if (r < b.Chances) return i;
            r -= b.Chances;
        }
        return 0;
    }

    void SelectANewBooster()
    {
        // A standing offer is kept, so repeated Check calls neither redraw it nor use up another
        // repetition.
        if (selectedBoosterIndex >= 0 || Session is not { } s) return;
        var list = s.Boosters;
        // An empty list offers nothing: the button stays hidden.
        if (list.Count == 0)
        {
            boosterButton.Element.SetActive(false);
            return;
        }
        Play("boosterReady");
        var position = Draw(list, total => GameRandom.Range(0, total));
        selectedBoosterIndex = position;
        var record = list[position];
        // A repetition is used when the booster is offered, not when it is fired, so a cancelled
        // offer counts too. Zero and negative counts are left as they are.
        if (record.Repetitions > 0) record.Repetitions--;
        boosterButton.UpdateButton(position, record);
    }

    void SelectANewBooster_Hitier()
    {
        if (selectedBoosterIndex_hitier >= 0 || Session is not { } s) return;
        var list = s.Boosters_Hitier;
        // Requiring a positive total weight means Draw's fallback to index 0 is not reached here;
        // with nothing to draw, the button is hidden.
        var total = list.boosters.Where(b => b.Valid()).Sum(b => b.Chances);
        if (total <= 0)
        {
            boosterButton_hitier.Element.SetActive(false);
            return;
        }
        Play("boosterReady");
        var position = Draw(list, t => GameRandom.Range(0, t));
        selectedBoosterIndex_hitier = position;
        var record = list[position];
        if (record.Repetitions > 0) record.Repetitions--;
        boosterButton_hitier.SetInteractable(true);
        boosterButton_hitier.UpdateButton(position, record);
    }

    // ---- high tier ----

    IEnumerator DelayHitier()
    {
        var rc = Config();
        var min = rc?.HiTierBooser_minCooldown ?? 4;
        var max = rc?.hiTierBooser_maxCooldown ?? 8;
        // With the defaults 4 and 8 and a random value of 0.5, the wait is 6 seconds. A maximum
        // below the minimum waits just the minimum.
        yield return Wait.Seconds(min + GameRandom.Value * Math.Max(0, max - min));
        ActivateHiTier();
    }

    /// <summary>
    /// Reached from the delay routine and from a video finishing loading, in either order. If an
    /// offer already stands, the button is shown again and the offer stays the same.
    /// </summary>
    void ActivateHiTier()
    {
        if (SmartRewardedVideo.selectedType != RewardType.HiTier || Config() is not { HiTierBoosterActive: true }) return;
        boosterButton_hitier.Element.SetActive(true);
        SelectANewBooster_Hitier();
    }

    public void BoosterButtonClick_hitier(BoosterData? record)
    {
        boosterButton_hitier.SetInteractable(false);
        if (selectedBoosterIndex_hitier < 0) return;
        var log = "BoosterManager: Click Video > Loaded is " + (SmartRewardedVideo.isLoaded ? "True" : "False");
        // The selected video is no longer high-tier, so the offer is withdrawn, and Check can then
        // draw a normal booster for a full bar.
        if (SmartRewardedVideo.selectedType != RewardType.HiTier)
        {
            selectedBoosterIndex_hitier = -1;
            boosterButton_hitier.Element.SetActive(false);
            Trace.Report(log);
            Check();
            return;
        }
        // Old handlers go first, so one video cannot reach the same handler twice.
        DropVideoSubscriptions();
        SmartRewardedVideo.OnRewarded += OnHiTierRewarded;
        SmartRewardedVideo.OnClosed += OnHiTierClosed;
        rewardHeld = closeHeld = true;
        HiTierCliked = true;
        Trace.Report(log);
        // A video that does not show closes nothing: the offer comes back at once.
        if (!SmartRewardedVideo.Show(AnalyticsOrigin)) ReopenHiTier();
    }

    void OnHiTierRewarded(RewardType type, AdMetadata metadata)
    {
        // Unsubscribing before resolving limits one video to one reward.
        SmartRewardedVideo.OnRewarded -= OnHiTierRewarded;
        rewardHeld = false;
        try
        {
            // Success clears the index through AfterBoosterAction_Hitier, and OnHiTierClosed reads
            // that index to tell whether the offer was used.
            if (selectedBooster_hitier is { } record) ResolveBooster(record, AfterBoosterAction_Hitier);
        }
        catch (Exception ex) { Diagnostics.Warn("high-tier booster: " + ex.Message); }
    }

    void OnHiTierClosed(RewardType type)
    {
        SmartRewardedVideo.OnClosed -= OnHiTierClosed;
        closeHeld = false;
        HiTierCliked = false;
        // The static flag is cleared even if the screen has gone, but buttons and routines are
        // touched only on a live element.
        if (!Element.IsLive) return;
        // Closed without a reward: the offer stands again, pressable.
        if (selectedBoosterIndex_hitier >= 0) ReopenHiTier();
        StartRoutine(DelayHitier());
    }

    void ReopenHiTier()
    {
        HiTierCliked = false;
        DropVideoSubscriptions();
        boosterButton_hitier.SetInteractable(true);
    }

    void DropVideoSubscriptions()
    {
        if (rewardHeld) SmartRewardedVideo.OnRewarded -= OnHiTierRewarded;
        if (closeHeld) SmartRewardedVideo.OnClosed -= OnHiTierClosed;
        rewardHeld = closeHeld = false;
    }

    /// <summary>
    /// Both arguments are ignored: once the booster is resolved, the offer is spent whether or not
    /// it activated.
    /// </summary>
    void AfterBoosterAction_Hitier(bool activated, bool updateUI)
    {
        AmountOfBoosterPlayed++;
        // Fired before the index is cleared, because selectedBooster_hitier is looked up through
        // it.
        new GEvent_BoosterActivated { Booster = selectedBooster_hitier, Manager = this, Description = "Booster activated (high tier)" }.FireEvent();
        selectedBoosterIndex_hitier = -1;
        boosterButton_hitier.Element.SetActive(false);
        Check();
    }

    /// <summary>
    /// Counts as a played booster but fires no activation event and takes no currency.
    /// </summary>
    public void CancelBooster_hitier()
    {
        boosterButton_hitier.SetInteractable(false);
        AmountOfBoosterPlayed++;
        selectedBoosterIndex_hitier = -1;
        Check();
    }

    // ---- normal ----

    public void BoosterButtonClick_normal(BoosterData? record)
    {
        boosterButton.SetInteractable(false);
        if (selectedBoosterIndex < 0 || record == null || !HasBoosterCurrency) return;
        ResolveBooster(record, AfterBoosterAction);
    }

    /// <summary>
    /// Currency is taken only when the booster activated, yet the offer is used up and the bar
    /// emptied either way. Spending comes before SetAmountTo so that Check sees the new balance.
    /// </summary>
    void AfterBoosterAction(bool activated, bool updateUI)
    {
        if (activated)
        {
            BoosterWallet.Spend(CurrencyManager.BOOSTER, 1);
            if (updateUI) BoosterAmountText.SetValue_Instant(BoosterWallet.Balance(CurrencyManager.BOOSTER));
        }
        AmountOfBoosterPlayed++;
        new GEvent_BoosterActivated { Booster = selectedBooster, Manager = this, Description = "Booster activated" }.FireEvent();
        selectedBoosterIndex = -1;
        SetAmountTo(0, ANIMATION_CLICK_DURATION);
    }

    public void CancelBooster_normal()
    {
        boosterButton.SetInteractable(false);
        // Cancelling a normal offer costs one booster currency, just as firing it does.
        BoosterWallet.Spend(CurrencyManager.BOOSTER, 1);
        AmountOfBoosterPlayed++;
        selectedBoosterIndex = -1;
        SetAmountTo(0);
        BoosterAmountText.SetValue_Instant(BoosterWallet.Balance(CurrencyManager.BOOSTER));
    }

    static void Play(string alias) => SoundSystem.i?.PlayClipAlias(alias);
}
