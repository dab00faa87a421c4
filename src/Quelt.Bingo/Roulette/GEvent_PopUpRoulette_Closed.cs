using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Roulette;

/// <summary>The roulette pop-up has closed.</summary>
public sealed class GEvent_PopUpRoulette_Closed : GEvent<GEvent_PopUpRoulette_Closed>;
