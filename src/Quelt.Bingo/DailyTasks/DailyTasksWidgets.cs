/*
 * Shows or hides the lock through the same rank check the manager uses, and explains the needed
 * rank in a tooltip.
 */
using System.Globalization;
using System.Numerics;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.DailyTasks;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>The tasks button's lock until the unlock rank; checked each time it is shown.</summary>
public sealed class DailyTasksUnlock : Component
{
    public required Element Locked;
    public required Label LevelUnlockText;

    static int UnlockLevel => RemoteConfigManager.DailyTasksData?.unlockLevel ?? 0;

    /// <summary>
    /// A rank gained while the button stays visible shows only after the next enable or a direct
    /// call to Check.
    /// </summary>
    protected override void OnEnable() => Check();

    public void Check()
    {
        var open = DailyTasksManager.AreTasksAvalaible;
        Locked.SetActive(!open);
        LevelUnlockText.Text = UnlockLevel.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The text is built inside the lambda, so it uses the unlock rank current when the tooltip
    /// evaluates it.
    /// </summary>
    public void ShowLockedTooltip() =>
        ToolTip.ShowTooltip(() => Localization.Translate("<TASK_UNLOCKS>", [UnlockLevel.ToString(CultureInfo.InvariantCulture)]), Element!.WorldPosition, Vector2.Zero);
}
