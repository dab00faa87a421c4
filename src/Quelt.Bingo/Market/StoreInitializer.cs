using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Market;

/// <summary>
/// The store's module: puts the market pop-up in the list, hands the other screens their way into the shop, and
/// asks the platform store for the offers' prices. Ready once the store has answered.
/// </summary>
public sealed class StoreInitializer : QueltInitializer
{
    public const string Name = QueltNames.Store;
    public const string ScriptingSymbol = "Q_IAP";
    public static readonly List<string> Dependencies = [QueltNames.RemoteConfig, QueltNames.GameFlowDataLoad, QueltNames.TimeSystem, QueltNames.Localization, QueltNames.PopUps];

    public static void AttachToInitialization()
    {
        MarketLayout.Register();
        Roulette.RoulettePopUp.Store = new RouletteShop();
        Bingo.Bets.BetServices.SetMarketDefaultWindowHardCoins = hard => NewMarket.DefaultWindow = hard ? MarketTypeEnum.Harcoins : MarketTypeEnum.Softcoins;
        AttachToQueltInitialization(Name, new StoreInitializer());
    }

    public override QueltLinker Link => new(Name, true, false, ScriptingSymbol, [.. Dependencies], QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters) => MarketStore.Start(parameters.Callback);
}
