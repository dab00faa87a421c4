/*
 * Supplies GameFlow_Template with the scene names by overriding its name properties, each
 * returning a constant that can also be used without a flow instance.
 */
namespace Quelt.Bingo.GameFlow;

/// <summary>This game's flow: its scene names.</summary>
public sealed partial class GameFlow : GameFlow_Template
{
    public const string SplashScene = "Splash";
    public const string LoadingScene = "LoadingScene";
    /// <summary>
    /// The menu scene is named "Rooms", so code that needs it should go through this constant or
    /// menuSceneName.
    /// </summary>
    public const string MenuScene = "Rooms";
    public const string GameScene = "Game";
    public const string LevelsMenuScene = "LevelsMenu";
    public const string MarketScene = "IAPMarket";

    public override string splashSceneName => SplashScene;
    public override string loadingSceneName => LoadingScene;
    public override string menuSceneName => MenuScene;
    public override string gameSceneName => GameScene;
    public override string levelsMenuSceneName => LevelsMenuScene;
    public override string IAPMarketScene => MarketScene;
}
