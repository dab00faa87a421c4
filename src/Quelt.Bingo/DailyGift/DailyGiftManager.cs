/*
 * Supplies the template with remote config values, read afresh at each access. Flags therefore
 * follow an update at once, while the parsed gift list changes only when DoSchedule runs again.
 */
using System.Collections;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.DailyGift;

/// <summary>The game's gift manager: reads "DAILYGIFT_DATA" and rebuilds the schedule after remote updates.</summary>
public sealed class DailyGiftManager : DailyGiftManager_Template
{
    static DailyGiftData? Data => RemoteConfigManager.DailyGift;

    /// <summary>
    /// Missing data becomes empty text, since the base splits this without a null check.
    /// </summary>
    public override string DailyGifts_Serialized => string.IsNullOrEmpty(Data?.dailyGifts) ? "" : Data.dailyGifts;
    public override string? DailyGiftsRewards_Serialized => Data?.dailyGifts_reward;
    public override bool ResetOnFail => Data?.resetOnFail == 1;
    public override bool StartsReclamaible => Data?.startReclaimable == 1;
    public override bool ResetsOnFinish => Data?.resetOnFinish == 1;

    public override void Initialize()
    {
        base.Initialize();
        // Removing first keeps a single subscription if Initialize runs again.
        RemoteConfigManager_Template.OnUpdated -= UpdateData;
        RemoteConfigManager_Template.OnUpdated += UpdateData;
    }

    protected override void OnDisable() => RemoteConfigManager_Template.OnUpdated -= UpdateData;

    void UpdateData(bool updated) => StartRoutine(Rebuild());

    IEnumerator Rebuild()
    {
        yield return Wait.Seconds(0.3f);
        // Replaces only the gift list; the saved position and timer stay.
        DoSchedule();
    }
}
