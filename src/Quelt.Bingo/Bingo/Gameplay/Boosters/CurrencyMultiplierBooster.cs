/*
 * Copies a source record, taking the currency key from parameter1 unchanged and parsing the
 * multiplier from parameter2.
 */
using System.Globalization;

namespace Quelt.Bingo.Bingo.Gameplay.Boosters;

/// <summary>Replaces the game's reward multiplier of one currency (multipliers replace, never stack).</summary>
public sealed class CurrencyMultiplierBooster : BoosterData
{
    public string currencyType = "";
    public float multiplier;

    public CurrencyMultiplierBooster() { }

    public CurrencyMultiplierBooster(BoosterData source) : base(source)
    {
        // The invariant culture reads 1.5 the same on devices that use a decimal comma; text that
        // does not parse gives 0 and a logged error.
        if (!float.TryParse(parameter2, NumberStyles.Any, CultureInfo.InvariantCulture, out multiplier))
        {
            multiplier = 0;
            BingoLog.Error("CurrencyMultiplierBooster: Deserialization Failed on reward: " + parameter2 + " TryParse Failed! (4)");
        }
        currencyType = parameter1;
    }

    public string CurrencyType => currencyType;
    public float Multiplier => multiplier;
}
