using Quelt.Bingo.GameFlow;

namespace Quelt.Bingo.Quests;

/// <summary>The game screen's quest button: its lamp lights while a completed quest waits to be seen.</summary>
public sealed class InGameUIController_Quest : InGameUIController
{
    public required Element QuestRedLight;

    public override void ActivateQuestLight() => QuestRedLight.SetActive(true);

    public override void DeactivateQuestLight() => QuestRedLight.SetActive(false);
}
