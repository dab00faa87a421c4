using Quelt.Bingo.Foundation;
using Quelt.Engine.Data;
namespace Quelt.Bingo.Player;

/// <summary>The game's currency manager, over the game flow's profile.</summary>
public sealed class CurrencyManager : CurrencyManager_Template
{
    public const string COINS = "Coins";
    public const string GEMS = "Gems";
    public const string BOOSTER = "Booster";
    public const string TICKETS = "Tickets";
    public const string ROULETTES = "Roulettes";

    public override SerializedCurrencyDictionary? currentCurrency => Profile.instance?.Currency;

    /// <summary>A currency alias ("c", "gems", "Booster"...) in any case, as its key.</summary>
    public static string ResolveCurrency(string s) => s.ToLowerInvariant() switch
    {
        "c" or "coin" or "coins" => COINS,
        "g" or "gem" or "gems" => GEMS,
        "b" or "booster" or "boosters" => BOOSTER,
        "t" or "ticket" or "tickets" => TICKETS,
        "r" or "roulette" or "roulettes" => ROULETTES,
        "x" or "experience" => RewardData.EXP_CURR_KEY,
        _ => throw new ArgumentOutOfRangeException(nameof(s), "Cannot resolve Currency: " + s),
    };
}

/// <summary>The module "CurrencySystem": puts the currency manager on the start-up object and is ready at once.</summary>
public sealed class CurrencyInitializer : QueltInitializer
{
    public const string Name = QueltNames.CurrencySystem;
    public const bool isRequiredQuelt = true;
    public const string ScriptingSymbol = "Q_CUR";
    public static readonly List<string> Dependencies = [QueltNames.RemoteConfig];

    public override QueltLinker Link =>
        new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], QueltLinker.InitType.Initialize);

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new CurrencyInitializer());

    public override void Initialize(QueltInitParameters parameters) => StaticInit(parameters);

    public static void StaticInit(QueltInitParameters parameters)
    {
        PlayerRecords.Install();
        parameters.startupObject.Add(new CurrencyManager());
        parameters.Callback?.Invoke();
    }
}
