using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Bingo.Gameplay;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// The record of one bingo match, saved whole so that an interrupted match resumes where it stopped: its cards, the
/// balls called, bingos counted, events received, boosters, gifts, caller speed and closing time. The bot plan and
/// the rule engine are not saved; they are rebuilt from the saved seeds.
/// </summary>
public sealed partial class LevelSession : LevelSession_Template, IFlowSession
{
    public MatchData? CurrentMatchData;
    public int currentBooster;
    public BoosterDataSessionWrapper? boosters;
    public int selectedBooster = -1;
    public BoosterDataSessionWrapper? boosters_hitier;
    public int selectedBooster_hitier = -1;

    /// <summary>Reward multipliers won with boosters in this match; the defaults when it starts.</summary>
    public List<RewardMultiplerData>? extraBoosterMultiplier;

    public int AmountOfBoosterPlayed;
    public int ballCallerList_CurrentIndex;
    public List<CardBoardData>? cardboards;
    public int playerBingos;
    public int otherPlayersBingos;
    public long _futureTimeFinishGame;

    /// <summary>One letter per called ball, in call order.</summary>
    public string callCheckstring = "";

    /// <summary>For each local bingo, the total number of bingos in the match at that moment.</summary>
    public List<int>? BingoPositions;

    public bool SessionDataReady;
    public List<EventPlayerCall>? eventCalls;
    public int amountOfGiftsTaken;

    public int gameSpeed;
    public int botGen_playerBingos;


    public LevelSession() { }

    public LevelSession(bool saveable) : base(saveable) { }

    public LevelSession(LevelSession source) : base(source) { }

    public int CurrentBooster
    {
        get => currentBooster;
        set => currentBooster = value;
    }

    public int SelectedBooster
    {
        get => selectedBooster;
        set => selectedBooster = value;
    }

    public int SelectedBooster_Hitier
    {
        get => selectedBooster_hitier;
        set => selectedBooster_hitier = value;
    }

    public int BallCallerList_CurentIndex
    {
        get => ballCallerList_CurrentIndex;
        set => ballCallerList_CurrentIndex = value;
    }

    public int GameSpeed
    {
        get => gameSpeed;
        set => gameSpeed = value;
    }

    /// <summary>The configured normal and high-tier booster lists; set by the configuration when it loads.</summary>
    public static Func<IEnumerable<BoosterData?>?> BoosterTable { get; set; } = () => RemoteConfig.RemoteConfigManager.Boosters?.boosters;

    public static Func<IEnumerable<BoosterData?>?> HiTierBoosterTable { get; set; } = () => RemoteConfig.RemoteConfigManager.Boosters?.boosters_hitier;

    /// <summary>The match's boosters, copied from the configuration when missing or empty.</summary>
    public BoosterDataSessionWrapper Boosters
    {
        get
        {
            if (boosters is { Count: > 0 }) return boosters;
            boosters = new BoosterDataSessionWrapper(BoosterCopies.GenerateCopy(BoosterTable()));
            if (boosters.Count == 0) BingoLog.Error("Boosters: Player has 0 boosters!?, please check RC");
            return boosters;
        }
    }

    public BoosterDataSessionWrapper Boosters_Hitier
    {
        get
        {
            if (boosters_hitier is { Count: > 0 }) return boosters_hitier;
            if (boosters_hitier is not null) BingoLog.Warning("booster was 0");
            boosters_hitier = new BoosterDataSessionWrapper(BoosterCopies.GenerateCopy(HiTierBoosterTable()));
            if (boosters_hitier.Count == 0) BingoLog.Error("Boosters_hitier: Player has 0 boosters!?, please check RC");
            return boosters_hitier;
        }
    }

    public List<CardBoardData> Cardboards => cardboards ??= [];
    public int PlayerBingos => playerBingos;
    public int OtherPlayersBingos => otherPlayersBingos;
    public long FutureTimefinishedGame => _futureTimeFinishGame;
    public List<EventPlayerCall> EventCalls => eventCalls ??= [];
    public int AmountOfGiftsTaken => amountOfGiftsTaken;

    public int TotalAmountOfBingos => playerBingos + otherPlayersBingos;

    /// <summary>The match's humans (the local player included) plus the bots, plus one more, as the info panel shows.</summary>
    public int TotalAmountOfPlayer => CurrentHumans + AmountOfBots + 1;

    public bool IsAnyCardboardActive => Cardboards.Any(c => c.State == CardBoardStateEnum.Active);

    /// <summary>How many card batches the generator has delivered to this session (not saved).</summary>
    public int ProcessCalls { get; private set; }

    /// <summary>The human count the bot plan was made with (not saved).</summary>
    public int CurrentHumans { get; private set; }

    public int AmountOfBots { get; private set; }

    /// <summary>The bots' planned bingo events by ball index (not saved).</summary>
    public Dictionary<int, List<EventPlayerCall>>? BotEventCalls { get; private set; }

    public override float ResolveBeated() => NewSession ? 0f : 1f;

    public List<RewardMultiplerData> ExtraBoosterMultipliers
    {
        get => extraBoosterMultiplier ??= RewardMultiplerData.GetDefaultMultipliers();
        set => extraBoosterMultiplier = value;
    }

    // What the game flow needs of the session.
    bool IFlowSession.NewSession { get => NewSession; set => NewSession = value; }
    bool IFlowSession.FinishedSession { get => FinishedSession; set => FinishedSession = value; }
    bool IFlowSession.SessionDataReady => SessionDataReady;
    string IFlowSession.SceneName => Parameters.SceneName;
    bool IFlowSession.FirstSave => FirstSave;
    bool IFlowSession.LastLevelOnTile => LastLevelOnTile;

    /// <summary>The level-won threshold when no game flow runs; with one, its game behaviour's threshold holds.</summary>
    public static float LevelWonThreshold { get; set; } = 1;

    public bool PlayerWon() => ResolveBeated() >= (GameFlow.Existing?.GB_LevelWonThreshold ?? LevelWonThreshold);

    void IFlowSession.Save(bool inBackground) => Save(inBackground);

    /// <summary>Whether the match may be picked up again: started, unfinished, with cards, a match and a known room.</summary>
    public bool CanResume() => !NewSession && !FinishedSession && SessionDataReady && CurrentMatchData is not null &&
        Parameters.RoomParameters is { } room && Parameters.BetParameters.AmountOfCards > 0 &&
        RemoteConfig.RemoteConfigManager.RoomParameters?.GetRoomParameters(room.RoomID) is not null;

    /// <summary>Hands room, bet and match back to the bingo manager, offline, and rebuilds what is not saved.</summary>
    public void Resume()
    {
        var room = RemoteConfig.RemoteConfigManager.RoomParameters?.GetRoomParameters(Parameters.RoomParameters!.RoomID)
            ?? new RoomParameters(Parameters.RoomParameters!);
        BingoManager.SetRoom(room);
        Themes.ThemeManager.SelectTheme(room.ThemeID);
        BingoManager.SetBet(Parameters.BetParameters);
        BingoUtils.LastPlayIsOnline = false;
        BingoManager.SetMatchData(CurrentMatchData!);
        RegenerateSession();
    }
}
