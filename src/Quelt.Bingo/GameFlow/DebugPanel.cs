using Quelt.Bingo.Bingo.Gameplay;

namespace Quelt.Bingo.GameFlow;

/// <summary>This game's debug panel: it leaves level profiles as they are.</summary>
public sealed class DebugPanel : DebugPanel_Template
{
    public override LevelProfile Fake_ModifyLevelProfile(LevelProfile profile) => profile;
}
