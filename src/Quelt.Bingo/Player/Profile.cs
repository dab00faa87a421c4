using System.Numerics;
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.CMP;
using Quelt.Bingo.DailyTasks;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Market;
using Quelt.Bingo.Multiplayer;
using Quelt.Bingo.Quests;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Player;

/// <summary>
/// The player's whole saved state apart from an unfinished game. One profile lives for the run, owned by the game
/// flow; members that a save may lack are made on first read.
/// </summary>
public sealed class Profile : Profile_Template, IFlowProfile
{
    public int amountOfRewardedsSeen;
    public int boosterWarning_GamesBetween;
    public int boosterWarning_Shown;
    public Bingo_Progression_Dictionary? bingo_Progression_Dic;
    public string currentSelectedRoom = "";
    public List<string> unlockedRoomIDs = [];
    public string? _crashlyticsID;
    public bool _dailyGiftOnlineTime;
    public TimeState? _LastGivenGiftTime;
    public int _NextGiftIndex;
    public DailyTasksProgression? _dailyTasksProgression;
    public int _currentRank = 1;
    public int _currentExp;
    public LastUsedBets_SerializableDictionary _lastUsedBetParameters = new();
    public int playerSeed = GameRandom.Range(1, 999999999);
    public bool LoginRewarded;
    public FirstGamePopUpAnswerEnum FirstGamePopUpAnswer;
    public IAP_Sale? _sale;
    public CMP_ProfileData? cMPProfileData;
    public QueltUser? User;
    public string? DeviceToken;
    public bool TournamentsUnlocked;
    public string? CurrentMatchID;
    public string? AccessTokenFB;
    public bool UserRegistered;
    public List<int>? ScheduledNotificationIDs;
    public long NotificationScheduledTime;
    public bool NotificationsAskedForPermisionAtStartUp;
    public int PermissionNotificationSessions;
    public bool QuestLightActive;
    public QuestProfile Quests = new();
    public long lastRate;
    public int rateTrys;
    public bool RatePopUpSeen;
    public List<int> RateShownAt = [];
    public TimeState? _LastGivenRouletteTime;
    public int rewardedsWatchedToday;
    public bool _firstTimeShare;
    public double UserValue_AcumulatedAdRevenue;
    public double UserValue_AcumulatedIAPRevenue;
    public int UserValue_CurrentCLevel;
    public int videoAd_RemainingVideos;
    public TimeState? _LastGivenVideoAdTime;

    /// <summary>The copy the rest of the game reads; set by the game flow after loading.</summary>
    public static int PlayerSeed;

    /// <summary>The game flow's profile.</summary>
    public static Profile? instance { get; set; }

    /// <summary>Makes the offline guest user when the profile holds none; the multiplayer module sets it.</summary>
    public static Action? CreateNewOfflineGuestUser { get; set; }

    /// <summary>Makes the crash reporter's readable user id; the crash-report module sets it.</summary>
    public static Func<string>? CrashReportIDGenerator { get; set; }

    /// <summary>Logs the social network's level-achieved event; the social module sets it.</summary>
    public static Action<float>? LogAchieveLevelEvent { get; set; }

    public Profile() { }

    public Profile(int version) : base(version) { }

    /// <summary>Starts as a new profile and takes only what survives a replacement of the profile.</summary>
    public Profile(Profile p) : base(p.VersionCode)
    {
        FirstSave = p.FirstSave;
        NewProfile = p.NewProfile;
        ProfileName = p.ProfileName;
        Saveable = p.Saveable;
        Settings = new PlayerConfig(p.Settings.ChosenLanguage, p.Settings.MasterSoundVolume, p.Settings.MasterMusicVolume);
        _LevelHistory = [.. p._LevelHistory.Select(l => new LevelProfile(l))];
        Currency = new SerializedCurrencyDictionary(p.Currency);
        _lastUsedBetParameters = p._lastUsedBetParameters;
        LoginRewarded = p.LoginRewarded;
        playerSeed = p.playerSeed;
    }

    public static int TotalLevelID() => instance?.AmountOfGamesPlayed ?? 0;

    public int AmountOfRewardedsSeen { get => amountOfRewardedsSeen; set => amountOfRewardedsSeen = value; }
    public int BoosterWarning_GamesBetween { get => boosterWarning_GamesBetween; set => boosterWarning_GamesBetween = value; }
    public int BoosterWarning_Shown { get => boosterWarning_Shown; set => boosterWarning_Shown = value; }
    public string CurrentSelectedRoom { get => currentSelectedRoom; set => currentSelectedRoom = value; }
    public List<string> UnlockedRoomIDs { get => unlockedRoomIDs; set => unlockedRoomIDs = value; }
    public bool DailyGiftOnlineTime { get => _dailyGiftOnlineTime; set => _dailyGiftOnlineTime = value; }
    public int NextGiftIndex { get => _NextGiftIndex; set => _NextGiftIndex = value; }
    public int CurrentRank { get => _currentRank; set => _currentRank = value; }
    public int RateTrys { get => rateTrys; set => rateTrys = value; }
    public int RewardedsWathcedToday { get => rewardedsWatchedToday; set => rewardedsWatchedToday = value; }
    public bool FirstTimeShare { get => _firstTimeShare; set => _firstTimeShare = value; }
    public int VideoAd_RemainingVideos { get => videoAd_RemainingVideos; set => videoAd_RemainingVideos = value; }

    public TimeState LastGivenGiftTime { get => _LastGivenGiftTime = TimeState.OrTwoDaysAgo(_LastGivenGiftTime); set => _LastGivenGiftTime = value; }
    public TimeState LastGivenRouletteTime { get => _LastGivenRouletteTime = TimeState.OrTwoDaysAgo(_LastGivenRouletteTime); set => _LastGivenRouletteTime = value; }
    public TimeState LastGivenVideoAdTime { get => _LastGivenVideoAdTime = TimeState.OrTwoDaysAgo(_LastGivenVideoAdTime); set => _LastGivenVideoAdTime = value; }

    public Bingo_Progression_Dictionary Bingo_Progression_Dic => bingo_Progression_Dic ??= new Bingo_Progression_Dictionary();
    public DailyTasksProgression DailyTasks => _dailyTasksProgression ??= new DailyTasksProgression();
    public LastUsedBets_SerializableDictionary LastUsedBetParameters => _lastUsedBetParameters ??= new LastUsedBets_SerializableDictionary();
    public IAP_Sale Sale => _sale ??= new IAP_Sale();
    public CMP_ProfileData CMPProfileData => cMPProfileData ??= new CMP_ProfileData();
    public List<int> ScheduledNotifications => ScheduledNotificationIDs ??= [];

    /// <summary>The crash reporter's user id, made on first read; a reloaded empty text counts as none.</summary>
    public string CrashReportUserID
    {
        get
        {
            if (string.IsNullOrEmpty(_crashlyticsID)) _crashlyticsID = CrashReportIDGenerator?.Invoke() ?? "player_" + playerSeed.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return _crashlyticsID;
        }
    }

    public int SessionsAmount
    {
        get => AnalyticsCount.TryGetValue("SessionAmount", out var n) ? n : 0;
        set { }
    }

    public (int rank, int exp) Experience => (_currentRank, _currentExp);

    /// <summary>
    /// Experience within the rank. Setting it turns whole thresholds into ranks, keeping the remainder, and fires
    /// one rank-up event however many ranks were gained.
    /// </summary>
    public int CurrentExp
    {
        get => _currentExp;
        set
        {
            var before = Experience;
            _currentExp = value;
            var model = RemoteConfigManager.ExperienceSettings;
            var threshold = model?.ExpToLevel(_currentRank) ?? 0;
            if (threshold <= 0)
            {
                Trace.LogWarning("EXP: RC VARIABLE: EXP_TO_NEXT_LEVEL IS 0");
                return;
            }
            while (threshold > 0 && _currentExp >= threshold)
            {
                _currentExp -= threshold;
                _currentRank++;
                LogAchieveLevelEvent?.Invoke(_currentRank);
                threshold = model!.ExpToLevel(_currentRank);
            }
            if (_currentRank != before.rank)
                new GEvent_RankUp { CurrentSnapshot = Experience, LastSnapshot = before, Description = "Player Ranked up!" }.FireEvent();
        }
    }

    public void Cheat_SetRankAndExp(int exp, int rank)
    {
        _currentExp = exp;
        _currentRank = rank;
    }

    /// <summary>When the rating prompt may come again, kept as the same instant whatever zone the game runs in.</summary>
    public DateTime LastRate { get => PackedDate.Unpack(lastRate); set => lastRate = PackedDate.Pack(value); }

    public QueltUser? GetCurrentUser() => HasUser ? User : null;

    bool HasUser => User != null && !string.IsNullOrEmpty(User.uid);

    /// <summary>The user; an offline guest is made first when the profile holds none.</summary>
    public QueltUser? CurrentUser
    {
        get
        {
            if (!HasUser) CreateNewOfflineGuestUser?.Invoke();
            return GetCurrentUser();
        }
        set => User = value;
    }

    /// <summary>Everything the player is worth to us: ad revenue and purchases.</summary>
    public double UserValue_AcumulatedTotalRevenue => UserValue_AcumulatedAdRevenue + UserValue_AcumulatedIAPRevenue;

    public void Shared(bool DoAnimate, Vector2 ClickPosition)
    {
        if (!_firstTimeShare) _firstTimeShare = true;
    }

    public void FirstTimeShareReward(bool DoAnimate, Vector2 ClickPosition) { }

    public override void MergeSessionResults(LevelSession sr, Vector2? WinButton_Reference_Position = null)
    {
        base.MergeSessionResults(sr, WinButton_Reference_Position);
        var manager = CurrencyManager_Template.i;
        if (manager == null) return;
        manager.AddCurrency_UpdateUIAnimate(CurrencyManager.COINS, sr._coinsGained, WinButton_Reference_Position != null,
            WinButton_Reference_Position, null, true, 0.5f, null, null, null);
        manager.AddCurrency_UpdateUIAnimate(CurrencyManager.GEMS, sr._powerGained, false, null, null, true, 0.5f, null, null, null);
    }

    bool IFlowProfile.NewProfile { get => NewProfile; set => NewProfile = value; }
    int IFlowProfile.AmountOfGamesPlayed { get => AmountOfGamesPlayed; set => AmountOfGamesPlayed = value; }
    int IFlowProfile.VersionCode { get => VersionCode; set => VersionCode = value; }
    bool IFlowProfile.UpdateBD { get => UpdateBD; set => UpdateBD = value; }
    bool IFlowProfile.FirstSave => FirstSave;

    void IFlowProfile.Save(bool inBackground) => Save(inBackground);

    /// <summary>The session layer hands its game here; anything else is no bingo game and merges nothing.</summary>
    void IFlowProfile.MergeSessionResults(IFlowSession session, Vector2? position)
    {
        if (AsLevelSession(session) is { } level) MergeSessionResults(level, position);
    }

    void IFlowProfile.AddToHistory(IFlowSession session)
    {
        if (AsLevelSession(session) is { } level) LevelHistory.Add(new LevelProfile(level));
    }

    /// <summary>Finds the bingo session behind a flow session; the session layer sets it.</summary>
    public static Func<IFlowSession, LevelSession?> AsLevelSession { get; set; } = s => (object)s as LevelSession;

    /// <summary>
    /// The profile for a run: a new one holding the initial currencies, replaced by the saved one when a file can
    /// be read. Only a profile read from no file gets the new-player currencies, and it is saved with them at once,
    /// so a restart never grants them again. A file read without its saved mark was damaged where the mark was
    /// (the files carry no checksum): it is said, and its balances stand.
    /// </summary>
    public static Profile LoadForRun(int versionCode)
    {
        var fresh = new Profile(versionCode) { Currency = new SerializedCurrencyDictionary(CurrencyManager_Template.initialCurrencies) };
        var profile = fresh.Load();
        if (ReferenceEquals(profile, fresh))
        {
            GrantNewPlayerCurrencies(profile);
            profile.Save(false);
        }
        else if (!profile.FirstSave) Trace.LogError("DATA: the Profile read lacks its saved mark \"FirstSave\": the file is damaged; no new-player currencies are given");
        PlayerSeed = profile.playerSeed;
        return profile;
    }

    /// <summary>Adds the configured new-player currencies straight to the balances (no counters exist yet).</summary>
    public static void GrantNewPlayerCurrencies(Profile profile)
    {
        var text = RemoteConfigManager.GeneralGameplay?.NewPlayerCurrencies ?? new GeneralGameplayRcSettings().newPlayerCurrencies;
        foreach (var reward in RewardData.Deserialize_Rewards(text))
        {
            if (reward.Currency_Key == RewardData.EXP_CURR_KEY || reward.Currency_Key == RewardData.COLLECTIBLES_CURR_KEY) continue;
            profile.Currency[reward.Currency_Key] = profile.Currency.GetValueOrDefault(reward.Currency_Key) + reward.Amount;
        }
    }
}
