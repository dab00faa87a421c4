/*
 * Keeps the latest applied model of each key in a typed field, so readers need no lookup or cast.
 * SetSetting and GetModel map the same RC_KEY constants to the same fields, one for writing and
 * one for reading, and must be changed together. The two serialization hooks carry null across a
 * save: the first lists the empty fields by name, the second clears them again after a load.
 * RemoteConfigManager_Template fills the record at start-up and saves it.
 */
using Quelt.Bingo.Ads;
using Quelt.Bingo.Analytics;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.CMP;
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.DailyTasks;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Localization;
using Quelt.Bingo.Market;
using Quelt.Bingo.Notifications;
using Quelt.Bingo.Player;
using Quelt.Bingo.RateCheck;
using Quelt.Bingo.Rewards;
using Quelt.Bingo.Roulette;
using Quelt.Engine.Data;

namespace Quelt.Bingo.RemoteConfig;

/// <summary>
/// The game's cache record: one field per model key. A model that was never applied stays null through a save and
/// a load (the serializer would write it as an object of defaults), so readers can tell "never parsed" apart.
/// </summary>
public sealed class RemoteConfig_Profile : RemoteConfig_Profile_Template, ISerializationHooks
{
    /// <summary>
    /// A new model needs a public field here, a case in SetSetting and an arm in GetModel. Without
    /// the arm, GetModel answers null for its key, and FillMissingModels would put the default over
    /// a live model each time.
    /// </summary>
    public Experience_RCSettings? RC_ExperienceSettings;
    public BoostersRC? RC_Boosters;
    /// <summary>
    /// Works together with RC_RoomGameplayData: a room takes its unset fields from the gameplay
    /// entry with its alias, so the two models have to match.
    /// </summary>
    public RoomsDataRC? RC_RoomsParameters;
    public CardBoardTierData? RC_CardBoardTierCostData;
    public MasterRewardsData? RC_MasterRewardsData;
    /// <summary>
    /// Field names need not resemble the key or the type, since the lookups go by RC_KEY. They do
    /// matter to absentModels, which stores them: after a rename, a name from an older save no
    /// longer finds its field.
    /// </summary>
    public GeneralGameplayRcSettings? RC_Multiplayer;
    public Roulette_Data? RC_RouletteData;
    public DailyGiftData? RC_DailyGift;
    public VideoAd_Data? RC_VideoAdData;
    public DailyTasks_Data? RC_DailyTasksData;
    public MarketData? RC_MarketData;
    public NotificationRCConfig? RC_Notifications;
    public Ads_RCSettings? RC_Ads;
    public SoftLanding_RCSettings? RC_SoftLanding;
    public QueltSplashRC? RC_Splash;
    public TimeSystemRCData? RC_TimeSystemData;
    public LocalizationRCData? RC_LocalizationData;
    public CMP_RCData? RC_CMPData;
    public AnalyticsSessionRCSettings? RC_AnalSessionData;
    public AdKeysRCSettings? RC_AdKeysRCSettings;
    public RateRCSettings? RC_RateSettings;
    public EndGameRewardedDaubRCSettings? RC_EndgameDaubs;
    public RoomsGameplayData? RC_RoomGameplayData;
    public AttributionRCSettings? RC_Adjust;
    public UserValueRCData? RC_UserValueData;

    // Names of the model fields that were null when saved.
    [SerializeField] List<string> absentModels = [];

    /// <summary>
    /// Finds the model fields by reflection, so a new public field is covered by the hooks without
    /// further work. GetFields also returns inherited public fields; the DeclaringType test drops
    /// RawStrings, which the hooks therefore handle by name. UpdatedFirstTime is no model and falls
    /// out by its type.
    /// </summary>
    static readonly System.Reflection.FieldInfo[] modelFields = [.. typeof(RemoteConfig_Profile).GetFields()
        .Where(f => typeof(RemoteConfigModel).IsAssignableFrom(f.FieldType) && f.DeclaringType == typeof(RemoteConfig_Profile))];

    /// <summary>
    /// The key, not the runtime type, chooses the field. An item that carries a known key but is of
    /// another class turns into null in the cast, which empties the field and still returns true.
    /// The record holds the given instance itself, not a copy, and replaces whatever model was
    /// there.
    /// </summary>
    public override bool SetSetting(RemoteConfigModel item)
    {
        switch (item.key)
        {
            case Experience_RCSettings.RC_KEY: RC_ExperienceSettings = item as Experience_RCSettings; return true;
            case BoostersRC.RC_KEY: RC_Boosters = item as BoostersRC; return true;
            case RoomsDataRC.RC_KEY: RC_RoomsParameters = item as RoomsDataRC; return true;
            case CardBoardTierData.RC_KEY: RC_CardBoardTierCostData = item as CardBoardTierData; return true;
            case MasterRewardsData.RC_KEY: RC_MasterRewardsData = item as MasterRewardsData; return true;
            case GeneralGameplayRcSettings.RC_KEY: RC_Multiplayer = item as GeneralGameplayRcSettings; return true;
            case Roulette_Data.RC_KEY: RC_RouletteData = item as Roulette_Data; return true;
            case DailyGiftData.RC_KEY: RC_DailyGift = item as DailyGiftData; return true;
            case VideoAd_Data.RC_KEY: RC_VideoAdData = item as VideoAd_Data; return true;
            case DailyTasks_Data.RC_KEY: RC_DailyTasksData = item as DailyTasks_Data; return true;
            case MarketData.RC_KEY: RC_MarketData = item as MarketData; return true;
            case NotificationRCConfig.RC_KEY: RC_Notifications = item as NotificationRCConfig; return true;
            case Ads_RCSettings.RC_KEY: RC_Ads = item as Ads_RCSettings; return true;
            case SoftLanding_RCSettings.RC_KEY: RC_SoftLanding = item as SoftLanding_RCSettings; return true;
            case QueltSplashRC.RC_KEY: RC_Splash = item as QueltSplashRC; return true;
            case TimeSystemRCData.RC_KEY: RC_TimeSystemData = item as TimeSystemRCData; return true;
            case LocalizationRCData.RC_KEY: RC_LocalizationData = item as LocalizationRCData; return true;
            case CMP_RCData.RC_KEY: RC_CMPData = item as CMP_RCData; return true;
            case AnalyticsSessionRCSettings.RC_KEY: RC_AnalSessionData = item as AnalyticsSessionRCSettings; return true;
            case AdKeysRCSettings.RC_KEY: RC_AdKeysRCSettings = item as AdKeysRCSettings; return true;
            case RateRCSettings.RC_KEY: RC_RateSettings = item as RateRCSettings; return true;
            case EndGameRewardedDaubRCSettings.RC_KEY: RC_EndgameDaubs = item as EndGameRewardedDaubRCSettings; return true;
            case RoomsGameplayData.RC_KEY: RC_RoomGameplayData = item as RoomsGameplayData; return true;
            case AttributionRCSettings.RC_KEY: RC_Adjust = item as AttributionRCSettings; return true;
            case UserValueRCData.RC_KEY: RC_UserValueData = item as UserValueRCData; return true;
            // The base class takes the raw-string model and answers false for any other key,
            // leaving the record unchanged.
            default: return base.SetSetting(item);
        }
    }

    /// <summary>The model held for a key, or null.</summary>
    public RemoteConfigModel? GetModel(string key) => key switch
    {
        Experience_RCSettings.RC_KEY => RC_ExperienceSettings,
        BoostersRC.RC_KEY => RC_Boosters,
        RoomsDataRC.RC_KEY => RC_RoomsParameters,
        CardBoardTierData.RC_KEY => RC_CardBoardTierCostData,
        MasterRewardsData.RC_KEY => RC_MasterRewardsData,
        GeneralGameplayRcSettings.RC_KEY => RC_Multiplayer,
        Roulette_Data.RC_KEY => RC_RouletteData,
        DailyGiftData.RC_KEY => RC_DailyGift,
        VideoAd_Data.RC_KEY => RC_VideoAdData,
        DailyTasks_Data.RC_KEY => RC_DailyTasksData,
        MarketData.RC_KEY => RC_MarketData,
        NotificationRCConfig.RC_KEY => RC_Notifications,
        Ads_RCSettings.RC_KEY => RC_Ads,
        SoftLanding_RCSettings.RC_KEY => RC_SoftLanding,
        QueltSplashRC.RC_KEY => RC_Splash,
        TimeSystemRCData.RC_KEY => RC_TimeSystemData,
        LocalizationRCData.RC_KEY => RC_LocalizationData,
        CMP_RCData.RC_KEY => RC_CMPData,
        AnalyticsSessionRCSettings.RC_KEY => RC_AnalSessionData,
        AdKeysRCSettings.RC_KEY => RC_AdKeysRCSettings,
        RateRCSettings.RC_KEY => RC_RateSettings,
        EndGameRewardedDaubRCSettings.RC_KEY => RC_EndgameDaubs,
        RoomsGameplayData.RC_KEY => RC_RoomGameplayData,
        AttributionRCSettings.RC_KEY => RC_Adjust,
        UserValueRCData.RC_KEY => RC_UserValueData,
        RC_RawString_RCSettings.RC_KEY => RawStrings,
        _ => null,
    };

    /// <summary>
    /// Must run before the fields are written. The list is built anew on each save, so a model that
    /// has arrived since the last one is no longer named. If only RC_Ads and RawStrings are null,
    /// it holds "RC_Ads" and "RawStrings".
    /// </summary>
    public void OnBeforeSerialize()
    {
        absentModels = [.. modelFields.Where(f => f.GetValue(this) == null).Select(f => f.Name)];
        if (RawStrings == null) absentModels.Add(nameof(RawStrings));
    }

    /// <summary>
    /// Runs after the fields are filled and sets each listed one back to null, undoing the objects
    /// of defaults that the serializer made. In the example of RC_Ads and RawStrings, both are null
    /// again and FillMissingModels can give them their defaults.
    /// </summary>
    public void OnAfterDeserialize()
    {
        foreach (var name in absentModels)
        {
            // RawStrings is not among modelFields and needs its own branch. A stored name that
            // matches no field is ignored, so a save that names a removed model still loads.
            if (name == nameof(RawStrings)) RawStrings = null;
            else modelFields.FirstOrDefault(f => f.Name == name)?.SetValue(this, null);
        }
    }
}
