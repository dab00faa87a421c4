namespace Quelt.Bingo.Bingo.Gameplay.Boosters;

/// <summary>Instant-bingo cells added to every card: daubed, each is a bingo of its own.</summary>
public sealed class InstantBingoBooster : BoosterData
{
    public int amount;

    public InstantBingoBooster() { }

    public InstantBingoBooster(BoosterData source) : base(source) => amount = TryParseInteger(parameter1, out var n) ? n : 0;

    public int Amount => amount;
}
