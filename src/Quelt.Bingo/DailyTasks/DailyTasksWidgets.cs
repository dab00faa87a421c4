using System.Globalization;
using System.Numerics;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.DailyTasks;

/// <summary>The tasks button's badge: how many tasks wait to be claimed. A claim updates it at once.</summary>
public sealed class DailyTasksButtonNotification : Component
{
    public Label? UnclaimedTasksText;
    public Element? NotGO;

    protected override void OnEnable()
    {
        UpdateUI();
        DailyTasksManager.OnTaskReclaimed += Task_Reclaimed;
    }

    protected override void OnDisable() => DailyTasksManager.OnTaskReclaimed -= Task_Reclaimed;

    public void UpdateUI()
    {
        var n = DailyTasksManager.AmountOfCompletedTasks();
        NotGO?.SetActive(n > 0);
        if (UnclaimedTasksText != null) UnclaimedTasksText.Text = n.ToString(CultureInfo.InvariantCulture);
    }

    void Task_Reclaimed(DailyTask task, int tier) => UpdateUI();
}

/// <summary>The tasks button's lock until the unlock rank; checked each time it is shown.</summary>
public sealed class DailyTasksUnlock : Component
{
    public Element? Locked, Unlocked;
    public Label? LevelUnlockText;

    static int UnlockLevel => RemoteConfigManager.DailyTasksData?.unlockLevel ?? 0;

    protected override void OnEnable() => Check();

    public void Check()
    {
        var open = DailyTasksManager.AreTasksAvalaible;
        Locked?.SetActive(!open);
        Unlocked?.SetActive(open);
        if (LevelUnlockText != null) LevelUnlockText.Text = UnlockLevel.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowLockedTooltip() =>
        ToolTip.ShowTooltip(Localization.Translate("<TASK_UNLOCKS>", [UnlockLevel.ToString(CultureInfo.InvariantCulture)]), Element!.WorldPosition, Vector2.Zero);
}
