/*
 * Copies a source record and reads the amount from parameter1, using 0 when it is no integer.
 */
namespace Quelt.Bingo.Bingo.Gameplay.Boosters;

/// <summary>Free daubs placed on the cards.</summary>
public sealed class FreeNumberBooster : BoosterData
{
    public int amount;

    public FreeNumberBooster() { }

    public FreeNumberBooster(BoosterData source) : base(source) => amount = TryParseInteger(parameter1, out var n) ? n : 0;

    public int Amount => amount;
}
