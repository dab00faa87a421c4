using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>
/// Every number that makes one room play differently: cards, costs, bingo limit, ball interval, boosters, free cells,
/// rule set, players, theme, unlock rank and levels. Short field names keep the configuration value small. A field
/// left at -1 (or missing) is unset and is filled from the shared gameplay entry of the room's alias.
/// </summary>
/// <remarks>The catalogue owns its records; everybody else works on a copy.</remarks>
public sealed class RoomParameters
{
    /// <summary>Finds the shared gameplay entry of an alias; set by the configuration once it is loaded.</summary>
    public static Func<string, GameplayParameters?> GameplayLookup { get; set; } =
        alias => RemoteConfigManager.RoomsGameplayData?.GetRoomParameters(alias);

    /// <summary>The gameplay alias whose shared entry fills every field left unset (a key of the rooms' gameplay data).</summary>
    public string gAlias = "default";
    /// <summary>Cards a player may buy in this room at most (the bets pop-up offers 1 up to this, and never more than 4).</summary>
    public int cards = 4;
    /// <summary>Coins that auto-daub costs for a game in this room; below 0 the room offers no auto-daub.</summary>
    public int amc = 250;
    /// <summary>Bingos the whole table may call before the game ends; -1 takes the alias's.</summary>
    public int b = -1;
    /// <summary>The room's reward multipliers, a multiplier text as a reward list is written ("1;2.5;1.5" by place: coins, gems, boosters, experience, tickets; or "2g"); a currency it leaves out keeps 1.</summary>
    public string rc = "1;1;1;1";

    /// <summary>The reward multipliers of <see cref="rc"/>, parsed on first read.</summary>
    public List<RewardMultiplerData>? coefData;
    /// <summary>Seconds between two called balls; -1 takes the alias's.</summary>
    public float t = -1;
    /// <summary>Points the booster meter gains at each called ball while a card still plays; -1 takes the alias's.</summary>
    public int bpc = -1;
    /// <summary>Points the booster meter gains the first time each called cell is daubed; -1 takes the alias's.</summary>
    public int bpm = -1;
    /// <summary>The room's unique id, which bets, progress and the online match records are keyed by.</summary>
    public string id = "defaultID";
    /// <summary>Free cells that every card starts with daubed, as cell numbers 1 to 25 (13 the centre); missing or empty takes the alias's, [-1] none.</summary>
    public List<int>? f;
    /// <summary>Coins that one card costs at the lowest bet tier; a higher tier multiplies it.</summary>
    public int cc = 10;
    /// <summary>Players, bots included, at the table at least; -1 takes the alias's.</summary>
    public int min = -1;
    /// <summary>Players, bots included, at the table at most, and the seats of an online match; -1 takes the alias's.</summary>
    public int max = -1;
    /// <summary>The rule set: -1 unset (the alias's), 0 soft-core (auto-daub allowed, bingos claim themselves), 1 hard-core (no auto-daub, one bingo a card, claimed with the button, a wrong claim penalised), 2 manual soft-core (auto-daub allowed, bingos claimed with the button, a wrong claim penalised).</summary>
    public BingoTypeEnum bt = BingoTypeEnum.none;
    /// <summary>The theme id of the room's art, music and name text (ROOM_ + it); empty uses the room's id.</summary>
    public string tId = "";
    /// <summary>The player rank that unlocks the room.</summary>
    public int r = 1;
    /// <summary>Levels of the room's collectible progress; each full level gives rpl.</summary>
    public int l = 4;
    /// <summary>Collectibles that fill one level of the room's progress.</summary>
    public int cpl = 6;
    /// <summary>The reward of each level of the room's progress, a reward list (by place: coins;gems;boosters;experience;tickets;roulette spins, or one amount and letter such as "10g").</summary>
    public string rpl = "0;50;0;250";
    /// <summary>Gift cells placed at random on each card when a game starts.</summary>
    public int gpc = 4;
    /// <summary>Seconds a finished game stays on screen before the results; -1 takes the alias's; the general minimum applies.</summary>
    public int sf = -1;
    /// <summary>The ball, by its call order, around which the bots are planned to have called the room's bingos; -1 takes the alias's.</summary>
    public int e = -1;
    /// <summary>Not read by the game.</summary>
    public string? badges;
    /// <summary>The chance, 0 to 1, that each dealt card is drawn to reach a bingo by the call at e; soft landing replaces it for new players; -1 takes the alias's.</summary>
    public float c = -1;
    /// <summary>Whether a new bet in this room starts with auto-daub on: above 0 on.</summary>
    public int am;
    /// <summary>Bingos one card may claim, 1 to 13 (a hard-core room always 1); 0 or less takes the alias's.</summary>
    public int mb = -1;

    public RoomParameters() { }

    /// <summary>A room with every field given; unset ones are then filled from its alias.</summary>
    public RoomParameters(string id, int cards, int autoMarkCost, int bingos, string coefficients, float timeBetweenCalls,
        int boosterPerCall, int boosterPerMark, List<int>? freeNumbers, int cardCost, int minPlayers, int maxPlayers,
        BingoTypeEnum bingoType, string themeId, int rankToUnlock, int levels, int collectiblesPerLevel,
        string rewardsPerLevel, int giftsPerCard, int secondsAtFinish, int estimatedBotFinishCall, string? badges,
        float bingoChance, int autoMarkByDefault, int multiBingo, string alias)
    {
        this.id = id;
        this.cards = cards;
        amc = autoMarkCost;
        b = bingos;
        rc = coefficients;
        t = timeBetweenCalls;
        bpc = boosterPerCall;
        bpm = boosterPerMark;
        f = freeNumbers;
        cc = cardCost;
        min = minPlayers;
        max = maxPlayers;
        bt = bingoType;
        tId = themeId;
        r = rankToUnlock;
        l = levels;
        cpl = collectiblesPerLevel;
        rpl = rewardsPerLevel;
        gpc = giftsPerCard;
        sf = secondsAtFinish;
        e = estimatedBotFinishCall;
        this.badges = badges;
        c = bingoChance;
        am = autoMarkByDefault;
        mb = multiBingo;
        gAlias = alias;
        ApplyGameplayParameters("");
    }

    /// <summary>
    /// A copy that shares nothing with the source. A source whose free cells were resolved to none (an empty list)
    /// copies as "no free cell", so the alias's cells do not come back in every copy.
    /// </summary>
    public RoomParameters(RoomParameters source)
        : this(source.id, source.cards, source.amc, source.b, source.rc, source.t, source.bpc, source.bpm,
            CopyFreeNumbers(source.f), source.cc, source.min, source.max, source.BingoType, source.tId, source.r,
            source.l, source.cpl, source.rpl, source.gpc, source.sf, source.e, source.badges, source.c,
            source.AutoMark_byDefault ? 1 : 0, source.MultiBingoAmount, source.gAlias)
    {
    }

    static List<int>? CopyFreeNumbers(List<int>? free) => free switch
    {
        null => null,
        [] => [-1],
        _ => [.. free],
    };

    public string RoomID => id;
    public int MaxAmountOfCards => cards;
    public int AutoMarkCost => amc;
    public int MaxNumberOfBingos => b;
    public float TimeBetweenNumberCall => t;
    public int AmountOfBoosterPerCall => bpc;
    public int AmountOfBoosterPerMark => bpm;
    public List<int>? FreeNumbers => f;
    public int CardCost => cc;
    public int MinPlayers => min;
    public int MaxPlayers => max;
    public int RankToUnlock => r;
    public int AmountOfLevels => l;
    public int CollectiblesPerLevel => cpl;
    public string RewardsPerLevel_string => rpl;

    public int GiftsPerCardboard => gpc;
    public int SecondsAtFinishGame => sf;
    public int EstimatedBotFinishCall => e;
    public string? Badges => badges;
    public float CardboardBingoChance => c;
    public string GameplayAlias => gAlias;

    public List<RewardMultiplerData> RoomCoeficients => coefData is { Count: > 0 } ? coefData : coefData = RewardMultiplerData.Deserialize_Multipliers(rc);

    public List<RewardData> RewardsPerLevel => RewardData.Deserialize_Rewards(rpl);

    public BingoTypeEnum BingoType => bt == BingoTypeEnum.none ? BingoTypeEnum.BingoSoftcore : bt;
    public string ThemeID => string.IsNullOrEmpty(tId) ? id : tId;
    public bool AutoMark_byDefault => am > 0;

    /// <summary>A room is playable only when its theme is registered.</summary>
    public bool ValidRoomParameters() => Themes.ThemeManager.IsTheme(ThemeID);

    public int MultiBingoAmount => bt == BingoTypeEnum.BingoHardcore ? 1 : mb <= 0 ? 1 : Math.Min(mb, 13);

    /// <summary>The player claims bingos with a button.</summary>
    public bool UsesBingoButton => bt is BingoTypeEnum.BingoHardcore or BingoTypeEnum.BingoManualSoftcore;

    /// <summary>A wrong claim is penalised.</summary>
    public bool BingoButtonHasPenalty => UsesBingoButton;

    public bool CanAutoMark => bt is BingoTypeEnum.BingoSoftcore or BingoTypeEnum.BingoManualSoftcore or BingoTypeEnum.none;

    /// <summary>Fills the unset fields from the gameplay entry of the alias; a non-empty alias replaces the room's.</summary>
    public void ApplyGameplayParameters(string newAlias)
    {
        if (!string.IsNullOrEmpty(newAlias)) gAlias = newAlias;
        if (GameplayLookup(gAlias) is { } entry) ApplyGameplayParameters(entry);
    }

    public void ApplyGameplayParameters(GameplayParameters entry)
    {
        if (b < 0) b = entry.maxNumberOfBingos;
        if (t < 0) t = entry.timeBetweenNumberCall;
        if (bpc < 0) bpc = entry.amountOfBoosterPerCall;
        if (bpm < 0) bpm = entry.amountOfBoosterPerMark;
        if (f is null or []) f = entry.freeNumbers;
        else if (f is [-1]) f = [];
        if (min < 0) min = entry.minPlayers;
        if (max < 0) max = entry.maxPlayers;
        if (bt == BingoTypeEnum.none) bt = entry.bingoType;
        if (sf < 0) sf = entry.secondsAtFinishGame;
        if (e < 0) e = entry.estimatedBotFinishCall;
        if (c < 0) c = entry.cardboardBingoChance;
        if (mb <= 0) mb = entry.MultiBingoAmount;
    }

    /// <summary>A fixed room for test starts of the game scene.</summary>
    public static RoomParameters DebugRoomParameters => new("BeachRoom01", 4, 15, 15, "1;2.5;1.5", 0.25f, 5, 5, [13],
        50, 20, 100, BingoTypeEnum.BingoSoftcore, "noTheme", 1, 2, 2, "10g", 3, 60, 40, null, 0.5f, 0, 1, "default");
}
