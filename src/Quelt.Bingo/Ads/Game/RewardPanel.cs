/*
 * Runs a reward offer from set-up to answer. Each Initialize overload ends in one of the two that
 * take amounts, callback, origin and sprite; these store the offer, subscribe to
 * SmartRewardedVideo and ask it for a load. Its events then drive the panel: a starting load
 * paints the marked parts, a stopped one restores them, and a reward leads to ClosePanel. A normal
 * click goes to ClosePanel directly, which unsubscribes and answers through _callback. The events
 * are static, so a panel put away without ClosePanel or UnSubscribe keeps reacting to them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.Roulette;
using Quelt.Bingo.Themes;
using Quelt.Bingo.UI;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Ads.Game;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;
using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// The claim panel of a reward: the normal amount, or a larger one for a video. While it is open it keeps a video
/// loading and greys its marked parts during any load; it calls its owner back once, with the amount and whether a
/// video was watched. A video closed without reward leaves it open for another choice. The owner routes its
/// buttons to <see cref="NormalClicked"/> and <see cref="RewardButtonClicked"/> and calls <see cref="UnSubscribe"/>
/// when it closes.
/// </summary>
public class RewardPanel : Component
{
    public string Notes = "";
    // Set where the panel's screen has the part: the coins offer's sets them all; the daily tasks' only its video
    // button; the roulette's none, as its spin button routes to the panel.
    public TButton? RewardedButton;
    public TButton? NormalButton;
    public List<TButton> ExtraInteractableButtons = [];
    public Label? RewardAmountText;
    public Image? CurrencyImage_Rewarded;
    public string RewardOrigin = "";
    /// <summary>
    /// Entries may be null and are skipped. The lists must keep their order while grey, because
    /// Restore matches colours by position.
    /// </summary>
    public List<Graphic?> UI_To_greyout = [], UI_To_greyout_dark = [];
    public Color GreyColor = Style.Palette.Greyed, GreyColor_Dark = Style.Palette.GreyedDark;
    // Set by the coins offer alone, the one screen with a loading caption.
    public Element? UILoadingGO;
    public string RewardAlias = "default";
    /// <summary>
    /// With this on, PrepareSlice scales the currency image by AdjustFactor for the currency keys
    /// listed in AdjustOn.
    /// </summary>
    public bool UseAdjust;
    public float AdjustFactor = 1.3f;
    public List<string> AdjustOn = [];
    public readonly ButtonEvent OnRewardedClicked = new(), OnNormalClicked = new(), OnVideoError = new();

    /// <summary>
    /// Handed over after a watched video and after a normal click respectively; the second is 0 in
    /// a video-only offer.
    /// </summary>
    int _myReward, _myNormalAmount;
    Action<int, bool>? _callback;
    public event Action? UI_Loading, UI_NotLoading;
    /// <summary>
    /// Set by the reward and cleared by either click; AdClosed_Listener reads it to tell a paid
    /// video from one closed early.
    /// </summary>
    bool userRewarded;
    bool _interactable;
    /// <summary>
    /// Null while the parts wear their own colours, so the first list also serves as the grey flag.
    /// </summary>
    List<Color>? oldColors, oldColors_dark;
    public int? RouletteID;
    float adjust = 1;
    bool isRewardData;
    RewardData? cachedData;

    public int RewardAmount => _myReward;
    public int NormalAmount => _myNormalAmount;

    /// <summary>Whether the marked parts wear the loading grey now.</summary>
    public bool Greyed => oldColors != null;

    // ---- initialisations ----

    public virtual void Initialize(int rewardAmount, Action<int, bool> callback, string CurrencySprite_key, ThemeSourceEnum source, string analyticsOrigin)
    {
        // A panel can be reused, so an id left by an earlier roulette offer must not reach this
        // offer's events.
        RouletteID = null;
        Initialize(rewardAmount, callback, analyticsOrigin, ThemeSprite(CurrencySprite_key, source));
    }

    public virtual void Initialize(int normalAmount, int rewardAmount, Action<int, bool> callback, string CurrencySprite_key, ThemeSourceEnum source, string analyticsOrigin)
    {
        RouletteID = null;
        Initialize(normalAmount, rewardAmount, callback, analyticsOrigin, ThemeSprite(CurrencySprite_key, source));
    }

    public virtual void Initialize(int normalAmount, int rewardAmount, Action<int, bool> callback, string CurrencySprite_key, string analyticsOrigin)
    {
        RouletteID = null;
        var sprite = ImageDictionary.GetImage(CurrencySprite_key);
        // A missing sprite is only logged; PutSprite then keeps the image that is already there.
        if (sprite == null) Trace.LogError("RewardPanel => No se encuentra el valor de " + CurrencySprite_key + " en el imageDictionary");
        Initialize(normalAmount, rewardAmount, callback, analyticsOrigin, sprite);
    }

    public virtual void Initialize(int normalAmount, Action<int, bool> callback, string CurrencySprite_key, string analyticsOrigin) =>
        Initialize(normalAmount, normalAmount, callback, CurrencySprite_key, analyticsOrigin);

    public virtual void Initialize(RewardData data, Action<RewardData, bool> callback, string analyticsOrigin, Sprite? sprite)
    {
        cachedData = data;
        // The amount is dropped: the owner gets the whole RewardData and the watched flag instead.
        void Answer(int amount, bool watched) => callback(cachedData!, watched);
        if (data.HasRewarded) Initialize(data.Amount, data.VideoRewarded_Amount, Answer, analyticsOrigin, sprite);
        else Initialize(data.Amount, Answer, analyticsOrigin, sprite);
        // Set last, because the overload called above resets it to false.
        isRewardData = true;
    }

    /// <summary>Video only: the normal button only continues, and both texts show the video amount.</summary>
    public virtual void Initialize(int rewardAmount, Action<int, bool> callback, string analyticsOrigin, Sprite? sprite)
    {
        RewardOrigin = analyticsOrigin;
        // Until the ads are set up only the callback and origin are kept: nothing is subscribed,
        // loaded or reported.
        if (!AdManager_Template.Initialized)
        {
            _callback = callback;
            return;
        }
        isRewardData = false;
        InitializeRewarded();
        _callback = callback;
        _myReward = rewardAmount;
        _myNormalAmount = 0;
        PutSprite(sprite);
        SetTexts(rewardAmount);
        FireOptionGiven();
    }

    /// <summary>Normal and video: each button shows its own amount.</summary>
    public virtual void Initialize(int normalAmount, int rewardAmount, Action<int, bool> callback, string analyticsOrigin, Sprite? sprite)
    {
        if (!AdManager_Template.Initialized)
        {
            _callback = callback;
            return;
        }
        isRewardData = false;
        userRewarded = false;
        RewardOrigin = analyticsOrigin;
        InitializeRewarded();
        _myReward = rewardAmount;
        _myNormalAmount = normalAmount;
        _callback = callback;
        SetTexts(rewardAmount);
        PutSprite(sprite);
        FireOptionGiven();
    }

    public void Initialize(Roulette_Loot slice, int? rouletteID, Action<Roulette_Loot, bool> callback, ThemeSourceEnum source, string analyticsOrigin)
    {
        var reward = PrepareSlice(slice, rouletteID);
        Initialize(reward.Amount, reward.VideoRewarded_Amount, (_, watched) => callback(slice, watched), reward.RewardSprite_Key, source, analyticsOrigin);
        // Set again because the Initialize just called clears it; the watched event reads it
        // later.
        RouletteID = rouletteID;
    }

    public void Initialize(Roulette_Loot slice, int? rouletteID, Action<Roulette_Loot, bool> callback, string analyticsOrigin)
    {
        var reward = PrepareSlice(slice, rouletteID);
        Initialize(reward.Amount, reward.VideoRewarded_Amount, (_, watched) => callback(slice, watched), reward.RewardSprite_Key, analyticsOrigin);
        RouletteID = rouletteID;
    }

    RewardData PrepareSlice(Roulette_Loot slice, int? rouletteID)
    {
        RouletteID = rouletteID;
        // A slice without a reward becomes a coins reward built from zeros, so the steps below
        // need no null check.
        var reward = slice.Reward ?? RewardData.GetCoinsRewards(0, 0);
        // Example: with UseAdjust on, a factor of 1.3 and the key listed, the image is drawn at
        // 1.3 times its size. Any other slice sets 1, which also undoes the scale of the slice
        // before.
        adjust = UseAdjust && AdjustOn.Contains(reward.Currency_Key) ? AdjustFactor : 1;
        if (CurrencyImage_Rewarded != null) CurrencyImage_Rewarded.Element.Scale = new Vector2(adjust, adjust);
        return reward;
    }

    static Sprite? ThemeSprite(string key, ThemeSourceEnum source)
    {
        var sprite = ThemeManager.GetTheme()?.GetElementSpriteByName(key, source);
        if (sprite == null) Trace.LogError("RewardPanel => No se encuentra el valor de " + key + " en el source " + source);
        return sprite;
    }

    void PutSprite(Sprite? sprite)
    {
        if (sprite == null) return;
        if (CurrencyImage_Rewarded != null) CurrencyImage_Rewarded.Sprite = sprite;
    }

    void SetTexts(int reward)
    {
        if (RewardAmountText != null) RewardAmountText.Text = reward.ToString(CultureInfo.InvariantCulture);
    }

    void InitializeRewarded()
    {
        // Drops earlier subscriptions first, so a panel initialised twice does not hear each event
        // twice.
        UnSubscribe();
        SmartRewardedVideo.OnStartedLoading += Set_UI_Loading_Listener;
        SmartRewardedVideo.OnStoppedLoading += Set_UI_NotLoading_Listener;
        SmartRewardedVideo.OnClosed += AdClosed_Listener;
        SmartRewardedVideo.OnRewarded += Rewarded_Listener;
        // Comes after the subscriptions, because a load that starts raises OnStartedLoading inside
        // this call and the panel must turn grey for it.
        SmartRewardedVideo.LoadAd();
    }

    void FireOptionGiven() => new GEvent_RewardedOptionGaveToPlayer(RewardOrigin, RouletteID)
    {
        Description = "RP: Player saw the option for a rewarded",
    }.FireEvent();

    // ---- listeners ----

    public virtual void UnSubscribe()
    {
        SmartRewardedVideo.OnStartedLoading -= Set_UI_Loading_Listener;
        SmartRewardedVideo.OnStoppedLoading -= Set_UI_NotLoading_Listener;
        SmartRewardedVideo.OnClosed -= AdClosed_Listener;
        SmartRewardedVideo.OnRewarded -= Rewarded_Listener;
    }

    public virtual void ClosePanel(int amount, bool wasRewarded)
    {
        Set_UI_NotLoading_Listener(false, RewardType.EaseIn);
        UnSubscribe();
        // Comes last, so that an owner who initialises the panel again from the callback keeps the
        // new subscriptions.
        _callback?.Invoke(amount, wasRewarded);
    }

    public virtual void AdClosed_Listener(RewardType type)
    {
        // After a reward the buttons stay as they are, since ClosePanel is already on its way;
        // without one they work again for another choice.
        if (!userRewarded) interactable = true;
    }

    public virtual void Rewarded_Listener(RewardType type, AdMetadata metadata)
    {
        userRewarded = true;
        new GEvent_PlayerWatchedRewarded(RewardOrigin, RouletteID) { Description = "RP: Player Watched a rewarded fully" }.FireEvent();
        // The one-frame wait runs only on a live element; otherwise the panel closes at once, so
        // that the reward still reaches the owner.
        if (Element is { IsLive: true }) StartRoutine(CloseNextFrame());
        else ClosePanel(_myReward, true);
    }

    IEnumerator CloseNextFrame()
    {
        yield return null;
        ClosePanel(_myReward, true);
    }

    /// <summary>A load started: the marked parts turn grey. Colours are kept only when not grey already.</summary>
    public virtual void Set_UI_Loading_Listener(RewardType type)
    {
        UI_Loading?.Invoke();
        // Two types can start loading one after the other; painting again would save the grey as
        // the original colour and lose the real one.
        if (oldColors == null)
        {
            oldColors = Paint(UI_To_greyout, GreyColor);
            oldColors_dark = Paint(UI_To_greyout_dark, GreyColor_Dark);
        }
        UILoadingGO?.SetActive(true);
    }

    /// <summary>
    /// Returns the colours of the non-null graphics in list order: for [A, null, B] it keeps two,
    /// A's at 0 and B's at 1.
    /// </summary>
    static List<Color> Paint(List<Graphic?> graphics, Color grey)
    {
        var kept = new List<Color>();
        foreach (var graphic in graphics)
        {
            if (graphic == null) continue;
            kept.Add(graphic.Color);
            graphic.Color = grey;
        }
        return kept;
    }

    public virtual void Set_UI_NotLoading_Listener(bool loaded, RewardType type)
    {
        UI_NotLoading?.Invoke();
        SetInteractable(true);
        Restore(UI_To_greyout, oldColors);
        Restore(UI_To_greyout_dark, oldColors_dark);
        oldColors = oldColors_dark = null;
        UILoadingGO?.SetActive(false);
    }

    static void Restore(List<Graphic?> graphics, List<Color>? colors)
    {
        if (colors == null) return;
        var i = 0;
        foreach (var graphic in graphics)
        {
            if (graphic == null) continue;
            // More graphics than saved colours means that some were added after the painting; they
            // keep the colour they have.
            if (i >= colors.Count) return;
            graphic.Color = colors[i++];
        }
    }

    // ---- buttons ----

    public virtual void NormalClicked()
    {
        userRewarded = false;
        OnNormalClicked.Invoke();
        ClosePanel(_myNormalAmount, false);
    }

    /// <summary>Offline the panel stays pressable, so that a click can say why nothing happens.</summary>
    public virtual void SetInteractable(bool active) => interactable = active || !DeviceContext.HasInternet;

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (RewardedButton != null) RewardedButton.Interactable = value;
            if (NormalButton != null) NormalButton.Interactable = value;
            foreach (var button in ExtraInteractableButtons) button.Interactable = value;
        }
    }

    public virtual void RewardButtonClicked()
    {
        // Forgets an earlier video's reward, so that closing this one early is recognised in
        // AdClosed_Listener.
        userRewarded = false;
        // Without a ready video the click starts no load: it raises the error event, shows a toast
        // that depends on the connection, and leaves the panel open.
        if (SmartRewardedVideo.isLoaded && AdManager_Template.Initialized)
        {
            interactable = false;
            Set_UI_NotLoading_Listener(false, RewardType.EaseIn);
            OnRewardedClicked.Invoke();
            SmartRewardedVideo.Show(RewardOrigin);
            return;
        }
        interactable = true;
        OnVideoError.Invoke();
        Toast.ShowToast(Localization.Translate(DeviceContext.HasInternet ? "<NOT_AVAILABLE>" : "<NO_INTERNET>"));
        Set_UI_NotLoading_Listener(false, RewardType.EaseIn);
    }

    protected bool IsRewardData => isRewardData;
}
