using Quelt.Bingo.GameFlow;

namespace Quelt.Bingo.Ads.Game;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>A debug button: to the ad test scene and back to the lobby.</summary>
public sealed class AdTesterMenuButton : Component
{
    public const string AdTestScene = "AdmobTestScene";

    public void GoToAdTestScene() => GameFlow.i?.ChangeScene(AdTestScene, LoadingMode.ASync, null);

    public void BackToMenu() => GameFlow.i?.ChangeScene(GameFlow.MenuScene, LoadingMode.ASync, null);
}
