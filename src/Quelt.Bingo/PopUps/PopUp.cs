/*
 * Names the aliases by which the game asks for its advanced pop-ups. The calls themselves, such as
 * ShowAdvancedPopUp, are inherited statics of PopUp_Template, which compares aliases as plain
 * strings, so a constant must match the alias in the advanced settings exactly. An instance of
 * this type sits on the pool object as the facade's component.
 */
namespace Quelt.Bingo.PopUps;

/// <summary>The game's pop-up facade: the aliases of its advanced pop-ups.</summary>
public sealed class PopUp : PopUp_Template
{
    public const string QUEST_ADV_POPUP = "QuestPopUp";
    public const string MARKET_ADV_POPUP = "MarketPopUp";
    public const string SETTINGS_ADV_POPUP = "SettingsPopUp";
    public const string DAILYGIFT_ADV_POPUP = "DailyGiftPopUp";
    public const string CURRENCYADS_ADV_POPUP = "CurrencyAdsPopUp";
    public const string CHEST_ADV_POPUP = "ChestPopUp";
    public const string ROULETTE_ADV_POPUP = "RoulettePopUp";
    public const string ROOMS_PROGRESSION_POPUP = "RoomsProgressionPopUp";
    public const string BET_POPUP = "BetPopUp";
    public const string CONNECT_POPUP = "ConnectPopUp";
    public const string WAITGAME_POPUP = "WaitGamePopUp";
    public const string WIN_POPUP = "WinPopUp";
    public const string DAILYTASKS_POPUP = "DailyTasksPopUp";
    public const string PLAYERINFO_POPUP = "PlayerInfoPopUp";
    public const string BOOSTERWARNING_POPUP = "BoosterWarningPopUp";
    public const string ENDGAMEDAUBS_POPUP = "EndGameDaubsPopUp";
}
