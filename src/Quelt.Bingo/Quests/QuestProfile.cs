namespace Quelt.Bingo.Quests;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

public sealed class QuestProfile : QuestProfile_Template
{
    public Quest? _CurrentLevelsQuest = new();
    public List<Quest>? _ActiveQuestList = [];
    public List<Quest>? _CompletedQuestList = [];
    public List<QuestCondition_Flash>? list_flash = [];
    public List<QuestCondition_Share>? list_share = [];
    public List<QuestCondition_Hidden>? list_hidden = [];
    public List<QuestCondition_Hint>? list_hint = [];
    public List<QuestCondition_Levels>? list_levels = [];
    public List<QuestCondition_Play>? list_play = [];
    public List<QuestCondition_SuperFlash>? list_superflash = [];
    public List<QuestCondition_Rush>? list_rush = [];
    public List<QuestCondition_Shop>? list_shop = [];
    public List<QuestCondition_Tile>? list_tile = [];

    /// <summary>The quest record of the flow's current profile; tests may set their own.</summary>
    public static Func<QuestProfile?> CurrentSource { get; set; } = () => (GameFlow.i?.Profile as Player.Profile)?.Quests;

    public static QuestProfile? Current => CurrentSource();

    /// <summary>The current levels-map quest; when none is stored, the first one is looked up (and kept when found).</summary>
    public Quest? CurrentLevelsQuest
    {
        get
        {
            if (_CurrentLevelsQuest is not { _ID: not 0 })
                _CurrentLevelsQuest = QuestManager_Template.i?.FirstLevelsMenuQuest();
            return _CurrentLevelsQuest is { _ID: not 0 } quest ? quest : null;
        }
        set => _CurrentLevelsQuest = value;
    }

    /// <summary>The stored current levels quest as it is, without a look-up.</summary>
    public Quest? StoredCurrentLevelsQuest => _CurrentLevelsQuest is { _ID: not 0 } quest ? quest : null;

    public bool isCurrentLevelsQuestEmpty => _CurrentLevelsQuest == null;

    public List<Quest>? ActiveQuestList
    {
        get => _ActiveQuestList ??= QuestManager_Template.i?.GenerateDefaultListOfQuest();
        set => _ActiveQuestList = value;
    }

    public bool isActiveQuestEmpty => _ActiveQuestList is not { Count: > 0 };

    public List<Quest> CompletedQuestList
    {
        get => _CompletedQuestList ??= [];
        set => _CompletedQuestList = value;
    }

    public bool isCompletedQuestListEmpty => _CompletedQuestList is not { Count: > 0 };

    /// <summary>The condition type names this record can build.</summary>
    public static readonly IReadOnlyList<string> ConditionTypes =
        ["SUPERFLASH", "SHARE", "TILE", "LEVELS", "HINT", "FLASH", "HIDDEN", "SHOP", "PLAY", "RUSH"];

    /// <summary>A new condition of the named kind, entered into the current profile's list; none for an unknown name.</summary>
    public static QuestCondition? AddCondition(string type) => Current?.NewCondition(type);

    public QuestCondition? NewCondition(string type) => type switch
    {
        "SUPERFLASH" => Append(ref list_superflash, new QuestCondition_SuperFlash()),
        "SHARE" => Append(ref list_share, new QuestCondition_Share()),
        "TILE" => Append(ref list_tile, new QuestCondition_Tile()),
        "LEVELS" => Append(ref list_levels, new QuestCondition_Levels()),
        "HINT" => Append(ref list_hint, new QuestCondition_Hint()),
        "FLASH" => Append(ref list_flash, new QuestCondition_Flash()),
        "HIDDEN" => Append(ref list_hidden, new QuestCondition_Hidden()),
        "SHOP" => Append(ref list_shop, new QuestCondition_Shop()),
        "PLAY" => Append(ref list_play, new QuestCondition_Play()),
        "RUSH" => Append(ref list_rush, new QuestCondition_Rush()),
        _ => null,
    };

    static T Append<T>(ref List<T>? list, T condition)
    {
        (list ??= []).Add(condition);
        return condition;
    }

    /// <summary>Every condition whose unique ID is the quest's, walking the kind lists in a fixed order.</summary>
    public override List<QuestCondition> GetMyListOfConditions(Quest quest)
    {
        var result = new List<QuestCondition>();
        foreach (var list in KindLists())
            foreach (var condition in list) AddIfValid(quest, condition, result);
        return result;
    }

    IEnumerable<IEnumerable<QuestCondition>> KindLists()
    {
        if (list_levels != null) yield return list_levels;
        if (list_tile != null) yield return list_tile;
        if (list_hint != null) yield return list_hint;
        if (list_share != null) yield return list_share;
        if (list_shop != null) yield return list_shop;
        if (list_play != null) yield return list_play;
        if (list_rush != null) yield return list_rush;
        if (list_flash != null) yield return list_flash;
        if (list_superflash != null) yield return list_superflash;
        if (list_hidden != null) yield return list_hidden;
    }

    public static void AddIfValid(Quest quest, QuestCondition condition, List<QuestCondition> result)
    {
        if (condition.UniqueID == quest.UniqueID) result.Add(condition);
    }

    /// <summary>
    /// A "RUSH" condition is replaced by a fresh copy after loading. The copy keeps the unique ID and takes the
    /// loaded condition's place in <see cref="list_rush"/>, so its later wins are saved and found again.
    /// </summary>
    public override QuestCondition? FixInterfaces(QuestCondition? condition)
    {
        if (condition is not QuestCondition_Rush rush) return condition;
        var copy = new QuestCondition_Rush(rush) { UniqueID = rush.UniqueID };
        if (list_rush != null && list_rush.IndexOf(rush) is var at and >= 0) list_rush[at] = copy;
        return copy;
    }
}
