using System.Collections;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Sound;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Rewards.Chest;

/// <summary>
/// Grants and presents a list of rewards: the chest opens, one slate per reward flies to its place, the amounts
/// show, and a few seconds later the chest closes itself and the currency counters count up. Callers describe the
/// request through <see cref="SetChest"/>; the opening animation calls <see cref="ANIMATOR_THROW_REWARDS"/> and the
/// closing one <see cref="ClosePopUp"/>.
/// </summary>
public sealed class ChestPopUp : AdvancedPopUp
{
    public static List<RewardData>? RewardsData;
    public static bool UseRewardsValues;
    public static bool HandleAndroidBack;
    public static Action? UniqueCallback;
    public static RewardData? SingleRewardData_Rewarded;

    public float WaitAfterOpened = 4;
    public required ChestAnimator MainAnimator
    {
        get;
        init
        {
            field = value;
            value.popUp = this;
        }
    }
    public List<PopUpReward_Slate> RewardSlates = [];
    public List<Element> Positioners = [];
    public required Element initialRewardsPoint;

    /// <summary>Seconds the screen behind takes to fade out as the chest opens, and back in before it closes.</summary>
    public const float ScreenFadeSeconds = 0.5f;

    int flying, landed;
    bool throwing;
    bool fadingBack;
    Routine? closing;

    /// <summary>
    /// Records a request, replacing any earlier one and its callback; grants the whole list at once when asked, and
    /// opens the chest when asked.
    /// </summary>
    public static void SetChest(List<RewardData>? data, Action? callback, bool LaunchPopUp = true, bool GiveCurrencyToPlayer = true,
        bool handleAndroidBack = true, bool useRewardedValues = false)
    {
        UniqueCallback = callback;
        RewardsData = data;
        SingleRewardData_Rewarded = null;
        UseRewardsValues = useRewardedValues;
        HandleAndroidBack = handleAndroidBack;
        if (GiveCurrencyToPlayer) RewardData.GiveRewardsToPlayer(data, null, UseRewardsValues);
        if (LaunchPopUp) PopUp_Template.ShowAdvancedPopUp(PopUp.CHEST_ADV_POPUP);
    }

    public override void InitializePopUp()
    {
        closing?.Stop();
        closing = null;
        fadingBack = false;
        // Full screen, the chest stands over the bare picture of the screen behind.
        FadeCanvas.i?.FadeTo(1, 0, ScreenFadeSeconds, null);
        StartRoutine(PlayOpenSound());
        MainAnimator.Speed = 1;
        if (HandleAndroidBack) GameFlow_Template.NoAndroidBack = true;
        Ads.Core.AdManager_Template.Banner_Hide();
        SetUp();
        MainAnimator.SetBool("Open", true);
    }

    static IEnumerator PlayOpenSound()
    {
        yield return Wait.Seconds(0.05f);
        SoundSystem.i?.PlayClipAlias("chest");
    }

    int Count => RewardsData?.Count ?? 0;

    void SetUp()
    {
        foreach (var slate in RewardSlates) slate.Element.SetActive(false);
        foreach (var place in Positioners) place.SetActive(false);
        for (var i = 0; i < Math.Min(Count, Positioners.Count); i++) Positioners[i].SetActive(true);
        LayoutPass.Run();
        for (var i = 0; i < Math.Min(Count, RewardSlates.Count); i++)
        {
            var slate = RewardSlates[i].Element;
            if (Positioners.Count > 0) slate.Size = new(Positioners[0].LocalRect.Width, slate.Size.Y);
            slate.SetWorldPosition(initialRewardsPoint.WorldPosition);
            slate.Scale = new(0.5f);
        }
    }

    /// <summary>
    /// Sends one slate per shown reward to its place. Only slates that really fly are waited for: collectibles get
    /// none, and a slate without a picture hides itself, so with nothing in the air the closing wait starts at once.
    /// </summary>
    public void ANIMATOR_THROW_REWARDS()
    {
        flying = landed = 0;
        throwing = true;
        for (var i = 0; i < Math.Min(Count, RewardSlates.Count); i++)
        {
            var reward = RewardsData![i];
            if (reward.Currency_Key == RewardData.COLLECTIBLES_CURR_KEY || i >= Positioners.Count) continue;
            var slate = RewardSlates[i];
            slate.Element.SetActive(true);
            slate.Initialize(reward, UseRewardsValues);
            if (!slate.Element.ActiveSelf) continue;
            flying++;
            slate.Initialize_Mover();
            slate.MoveTo(Positioners[i], _ => Landed(), 1);
            slate.ActivateSlate(UseRewardsValues);
        }
        throwing = false;
        if (landed == flying) AllLanded();
    }

    void Landed()
    {
        landed++;
        if (!throwing && landed == flying) AllLanded();
    }

    void AllLanded()
    {
        closing?.Stop();
        closing = StartRoutine(CloseAfterWait());
    }

    IEnumerator CloseAfterWait()
    {
        yield return Wait.Seconds(WaitAfterOpened);
        closing = null;
        MainAnimator.SetBool("Open", false);
    }

    /// <summary>Brings the screen behind back first, where one faded out as the chest opened, and closes after it.</summary>
    public override void ClosePopUp()
    {
        if (!Element.ActiveSelf || fadingBack) return;
        if (FadeCanvas.i is not { } fade)
        {
            Close();
            return;
        }
        fadingBack = true;
        fade.FadeTo(0, 1, ScreenFadeSeconds, _ => Close());
    }

    void Close()
    {
        fadingBack = false;
        if (!Element.ActiveSelf) return;
        new GEvent_ChestPopUp_Closed { Description = "ChestPopUp: Closed" }.FireEvent();
        var callback = UniqueCallback;
        UniqueCallback = null;
        callback?.Invoke();
        if (HandleAndroidBack) GameFlow_Template.NoAndroidBack = false;
        CurrencyUI.UpdateAndAnimate_AllInstances(1, null);
        Element.SetActive(false);
    }
}
