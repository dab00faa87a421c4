using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Roulette;

/// <summary>A roulette prize was claimed and its chest has closed.</summary>
public sealed class GEvent_PopUpRoulette_ClaimReward : GEvent<GEvent_PopUpRoulette_ClaimReward>;
