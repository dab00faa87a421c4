/*
 * Recomputes the badge on enable and whenever a quest is completed or collected.
 */
using Quelt.Bingo.Rooms;

namespace Quelt.Bingo.Quests;

/// <summary>The lobby quest button's badge: shown while some completed quest waits to be collected.</summary>
public sealed class QuestButtonBadge : Component
{
    public required BadgeLight Badge;
    /// <summary>
    /// Kept so that OnDisable unsubscribes from the manager used in OnEnable, even if
    /// QuestManager_Template.i has changed since.
    /// </summary>
    QuestManager_Template? bound;

    protected override void OnEnable()
    {
        bound = QuestManager_Template.i;
        bound?.OnQuestCompleted.Add(Refresh);
        bound?.OnQuestCollected.Add(Refresh);
        Refresh(null);
    }

    protected override void OnDisable()
    {
        bound?.OnQuestCompleted.Remove(Refresh);
        bound?.OnQuestCollected.Remove(Refresh);
        bound = null;
    }

    void Refresh(Quest? quest)
    {
        // With no manager, or one that is not a QuestManager, the badge goes off.
        Badge.Active = (QuestManager_Template.i as QuestManager)?.isANYQuestReadyToCollect ?? false;
    }
}
