using Quelt.Bingo.Foundation;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.GameFlow;

/// <summary>
/// The game screen's quest light: lit while the profile has a quest to look at, put out when the quest pop-up
/// opens. A quest-aware screen overrides the two light operations.
/// </summary>
public class InGameUIController : Component
{
    static InGameUIController? _instance;

    /// <summary>Whether the profile's quest light is on, and how to put it out; the quest layer installs them.</summary>
    public static Func<bool>? QuestLightActive { get; set; }
    public static Action? ClearQuestLight { get; set; }

    /// <summary>Raised when a quest is completed; the quest layer raises it.</summary>
    public static event Action? QuestCompleted;

    public static void RaiseQuestCompleted() => QuestCompleted?.Invoke();

    public static InGameUIController? i => SceneSingleton.Resolve(ref _instance);

    protected override void Awake()
    {
        if (!_instance.IsAlive()) _instance = this;
    }

    protected override void OnEnable()
    {
        QuestCompleted += CheckQuestLight;
        CheckQuestLight();
    }

    protected override void OnDisable() => QuestCompleted -= CheckQuestLight;

    public void CheckQuestLight()
    {
        if (GameController.i is not { isLevelFinished: false } || GameFlow.i == null || QuestLightActive == null) return;
        if (QuestLightActive()) ActivateQuestLight();
        else DeactivateQuestLight();
    }

    public virtual void ActivateQuestLight() { }

    public virtual void DeactivateQuestLight() { }

    public virtual void ShowQuestPopUp()
    {
        CheckQuestLight();
        PopUp_Template.ShowAdvancedPopUp(PopUp.QUEST_ADV_POPUP);
        if (GameFlow.i == null) return;
        ClearQuestLight?.Invoke();
        CheckQuestLight();
    }
}
