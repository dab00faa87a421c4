using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;
namespace Quelt.Bingo.Quests;

/// <summary>One quest as the profile saves it.</summary>
public class Quest
{
    public bool isConditionNotRequiredCondition;
    public int _ID;
    public string _uniqueID = "";
    public string _Type = "OPTIONAL";
    public int _TileToPlaceAfter = 10;
    public string _Title_Key = "";
    public string _Desc_Key = "";
    public int _Reward;
    public int _QuestParent;
    public bool _isCompleted;
    public bool _isCollected;

    public int ID => _ID;
    public string UniqueID { get => _uniqueID; set => _uniqueID = value; }
}

/// <summary>One quest condition as the profile saves it; each kind keeps its own list.</summary>
public class QuestCondition
{
    public bool isConditionNotRequiredCondition;
    public bool isConditionResetOnSessionStart;
    public bool isConditionResetOnSessionFinish;
    public bool isConditionValidateOnSessionStart;
    public bool isConditionValidateOnBeforeSessionFinish;
    public bool isConditionValidateOnAfterSessionFinish;
    public bool isConditionValidateOnMenuLevelsLoad;
    public bool isConditionValidateOnMenuLoad;
    public bool isConditionHidden;
    public bool isConditionHasPriority;
    public bool isConditionDontValidateOnAddQuest;
    public bool isConditionRevalidable;
    public bool isConditionHasProgress;
    public bool isConditionHasInterface;
    public int _ID;
    public string _uniqueID = "";
    public string _Type = "";
    public string _Title_Key = "";
    public string _Desc_Key = "";
    public int _Parameter1;
    public int _Parameter2;
    public bool _isCompleted;
}

/// <summary>The player's quests: the current levels-map quest, active and completed ones, and every condition.</summary>
public sealed class QuestProfile
{
    public Quest _CurrentLevelsQuest = new();
    public List<Quest> _ActiveQuestList = [];
    public List<Quest> _CompletedQuestList = [];
    public List<QuestCondition> list_flash = [];
    public List<QuestCondition> list_share = [];
    public List<QuestCondition> list_hidden = [];
    public List<QuestCondition> list_hint = [];
    public List<QuestCondition> list_levels = [];
    public List<QuestCondition> list_play = [];
    public List<QuestCondition> list_superflash = [];
    public List<QuestCondition> list_rush = [];
    public List<QuestCondition> list_shop = [];
    public List<QuestCondition> list_tile = [];

    /// <summary>A stored quest with ID 0 stands for none.</summary>
    public Quest? CurrentLevelsQuest => _CurrentLevelsQuest is { _ID: not 0 } q ? q : null;
}
