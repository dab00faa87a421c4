using Quelt.Bingo.Player;

namespace Quelt.Bingo.Rooms;

/// <summary>Sets every currency counter to the current balance when the lobby starts.</summary>
public sealed class TopCurrenciesManager : Room_Satellite
{
    public override void Initialize(GEvent_Room_InitializeSatellites info) => CurrencyUI.UpdateAndAnimate_AllInstances(0, null);
}
