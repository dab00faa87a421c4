using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Boosters;

/// <summary>A booster was fired (a normal one paid with booster currency, or a high-tier one paid with a video).</summary>
public sealed class GEvent_BoosterActivated : GEvent<GEvent_BoosterActivated>
{
    public BoosterData? Booster;
    public object? Manager;
}
