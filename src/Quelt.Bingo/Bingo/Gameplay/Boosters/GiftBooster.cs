/*
 * Takes the amount from parameter1 of the copied source record, or 0 when it is no integer.
 */
namespace Quelt.Bingo.Bingo.Gameplay.Boosters;

/// <summary>Gift cells added to every card.</summary>
public sealed class GiftBooster : BoosterData
{
    public int amount;

    public GiftBooster() { }

    public GiftBooster(BoosterData source) : base(source) => amount = TryParseInteger(parameter1, out var n) ? n : 0;

    public int Amount => amount;
}
