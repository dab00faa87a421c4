using Quelt.Bingo.Ads;
using Quelt.Bingo.Analytics;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.CMP;
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.DailyTasks;
using Quelt.Bingo.Foundation;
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

/// <summary>The game's key-to-model table and a typed accessor per model (null until its key was parsed once).</summary>
public sealed class RemoteConfigManager : RemoteConfigManager_Template
{
    public static readonly Dictionary<string, string> HardcodedDefaults = new() { ["NEW_VERSION"] = "0" };

    /// <summary>Every key that has a model of its own.</summary>
    public static readonly IReadOnlyList<string> ModelKeys =
    [
        GeneralGameplayRcSettings.RC_KEY, Experience_RCSettings.RC_KEY, SoftLanding_RCSettings.RC_KEY, BoostersRC.RC_KEY,
        EndGameRewardedDaubRCSettings.RC_KEY, Ads_RCSettings.RC_KEY, RoomsDataRC.RC_KEY, RoomsGameplayData.RC_KEY,
        TimeSystemRCData.RC_KEY, QueltSplashRC.RC_KEY, CardBoardTierData.RC_KEY, MasterRewardsData.RC_KEY, DailyGiftData.RC_KEY,
        DailyTasks_Data.RC_KEY, VideoAd_Data.RC_KEY, Roulette_Data.RC_KEY, MarketData.RC_KEY, AdKeysRCSettings.RC_KEY,
        AttributionRCSettings.RC_KEY, UserValueRCData.RC_KEY, CMP_RCData.RC_KEY, AnalyticsSessionRCSettings.RC_KEY,
        RateRCSettings.RC_KEY, NotificationRCConfig.RC_KEY, LocalizationRCData.RC_KEY,
    ];

    public override RemoteConfigModel? Deserialize_RCModel(string key, string value, string ins) =>
        ParseModel(key, value) ?? CacheRawString(key, value, ins);

    /// <summary>The model of a key that has one, from its text; null for any other key. Touches nothing else.</summary>
    static RemoteConfigModel? ParseModel(string key, string value) => key switch
    {
        GeneralGameplayRcSettings.RC_KEY => Parse<GeneralGameplayRcSettings>(value),
        Experience_RCSettings.RC_KEY => Parse<Experience_RCSettings>(value),
        SoftLanding_RCSettings.RC_KEY => Parse<SoftLanding_RCSettings>(value),
        BoostersRC.RC_KEY => Parse<BoostersRC>(value),
        EndGameRewardedDaubRCSettings.RC_KEY => Parse<EndGameRewardedDaubRCSettings>(value),
        Ads_RCSettings.RC_KEY => ParseAds(value),
        RoomsDataRC.RC_KEY => ParseRooms(value),
        RoomsGameplayData.RC_KEY => Parse<RoomsGameplayData>(value),
        TimeSystemRCData.RC_KEY => Parse<TimeSystemRCData>(value),
        QueltSplashRC.RC_KEY => Parse<QueltSplashRC>(value),
        CardBoardTierData.RC_KEY => Parse<CardBoardTierData>(value),
        MasterRewardsData.RC_KEY => Parse<MasterRewardsData>(value),
        DailyGiftData.RC_KEY => Parse<DailyGiftData>(value),
        DailyTasks_Data.RC_KEY => Parse<DailyTasks_Data>(value),
        VideoAd_Data.RC_KEY => Parse<VideoAd_Data>(value),
        Roulette_Data.RC_KEY => Parse<Roulette_Data>(value),
        MarketData.RC_KEY => Parse<MarketData>(value),
        AdKeysRCSettings.RC_KEY => Parse<AdKeysRCSettings>(value),
        AttributionRCSettings.RC_KEY => Parse<AttributionRCSettings>(value),
        UserValueRCData.RC_KEY => Parse<UserValueRCData>(value),
        CMP_RCData.RC_KEY => Parse<CMP_RCData>(value),
        AnalyticsSessionRCSettings.RC_KEY => Parse<AnalyticsSessionRCSettings>(value),
        RateRCSettings.RC_KEY => Parse<RateRCSettings>(value),
        NotificationRCConfig.RC_KEY => Parse<NotificationRCConfig>(value),
        LocalizationRCData.RC_KEY => ParseLocalization(value),
        _ => null,
    };

    /// <summary>
    /// Reads every model once from the built-in table and writes it back, for a worker to run before the start:
    /// the first reading of each model's type then costs the main thread nothing when the configuration is
    /// applied. Keeps nothing, reports nothing.
    /// </summary>
    public static void WarmModels()
    {
        string text;
        try { text = File.ReadAllText(CSVLocation); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        foreach (var line in text.Split('\n').Skip(1))
        {
            var fields = specialSeparatorForQuotationMarksValues(line);
            if (fields.Length < 2 || !ModelKeys.Contains(fields[0])) continue;
            try
            {
                if (ParseModel(fields[0], fields[1]) is { } model) _ = FieldJson.Serialize(model);
            }
            catch (Exception)
            {
                // An unreadable default is reported when the configuration is applied, not here.
            }
        }
    }

    /// <summary>
    /// The model of a key's text, which must be a JSON object: a member it leaves out (or gives as null) keeps the
    /// model's default, and a member the model does not have, in any letter case, is ignored, so "{}" is the model's
    /// defaults.
    /// </summary>
    static T Parse<T>(string value) where T : RemoteConfigModel, new() => FieldJson.Deserialize<T>(value);

    /// <summary>
    /// The plain members, then the check table through the free-form reader; no table member, or one that is
    /// neither an object nor null, is a failure.
    /// </summary>
    static Ads_RCSettings ParseAds(string value)
    {
        var model = FieldJson.Deserialize<Ads_RCSettings>(value);
        var free = Json.Parse(value);
        if (free.Kind != JsonKind.Object || !free.TryGet("intCheckDic", out var table))
            throw new FieldJsonException("ADS needs an object with the member \"intCheckDic\"");
        if (table.Kind is not (JsonKind.Object or JsonKind.Null))
            throw new FieldJsonException("ADS needs \"intCheckDic\" to be an object");
        model.SetIntCheckDic(table);
        return model;
    }

    /// <summary>A catalogue without a room leaves the lobby with nothing to play: it is a failure, and the built-in one serves.</summary>
    static RoomsDataRC ParseRooms(string value)
    {
        var model = FieldJson.Deserialize<RoomsDataRC>(value);
        if (model.roomParameters is not { Count: > 0 })
            throw new FieldJsonException(RoomsDataRC.RC_KEY + " needs at least one room in \"roomParameters\"");
        return model;
    }

    static LocalizationRCData ParseLocalization(string value)
    {
        var model = FieldJson.Deserialize<LocalizationRCData>(value);
        var free = Json.Parse(value);
        if (free.Kind != JsonKind.Object || !free.TryGet("localizationData", out var rows))
            throw new FieldJsonException("LOCALIZATION needs an object with the member \"localizationData\"");
        if (rows.Kind != JsonKind.Object) throw new FieldJsonException("LOCALIZATION needs \"localizationData\" to be an object");
        model.SetDictionary(System.Text.Json.JsonDocument.Parse(rows.ToJson()).RootElement);
        return model;
    }

    static RemoteConfig_Profile? Record => Profile_RCSettings;

    public static GeneralGameplayRcSettings? GeneralGameplay => Record?.RC_Multiplayer;
    public static Experience_RCSettings? ExperienceSettings => Record?.RC_ExperienceSettings;
    public static SoftLanding_RCSettings? SoftLanding => Record?.RC_SoftLanding;
    public static BoostersRC? Boosters => Record?.RC_Boosters;
    public static EndGameRewardedDaubRCSettings? EndgameDaubs => Record?.RC_EndgameDaubs;
    public static Ads_RCSettings? Ads => Record?.RC_Ads;
    public static RoomsDataRC? RoomParameters => Record?.RC_RoomsParameters;
    public static RoomsGameplayData? RoomsGameplayData => Record?.RC_RoomGameplayData;
    public static TimeSystemRCData? TimeSystem_RCSettings => Record?.RC_TimeSystemData;
    public static QueltSplashRC? Splash => Record?.RC_Splash;
    public static CardBoardTierData? CardBoardTierCosts => Record?.RC_CardBoardTierCostData;
    public static MasterRewardsData? MasterRewards => Record?.RC_MasterRewardsData;
    public static DailyGiftData? DailyGift => Record?.RC_DailyGift;
    public static DailyTasks_Data? DailyTasksData => Record?.RC_DailyTasksData;
    public static VideoAd_Data? VideoAd => Record?.RC_VideoAdData;
    public static Roulette_Data? Roulette => Record?.RC_RouletteData;
    public static MarketData? MarketData => Record?.RC_MarketData;
    public static AdKeysRCSettings? AdKeySettings => Record?.RC_AdKeysRCSettings;
    public static AttributionRCSettings? Attribution => Record?.RC_Adjust;
    public static UserValueRCData? UserValueRCData => Record?.RC_UserValueData;
    public static CMP_RCData? CMP_RCSettings => Record?.RC_CMPData;
    public static AnalyticsSessionRCSettings? Analytics_Session_Settings => Record?.RC_AnalSessionData;
    public static RateRCSettings? Rate => Record?.RC_RateSettings;
    public static NotificationRCConfig? Notifications => Record?.RC_Notifications;
    public static LocalizationRCData? LocalizationRCSettings => Record?.RC_LocalizationData;

    public static int NEW_VERSION => GetValue<int>("NEW_VERSION");
}
