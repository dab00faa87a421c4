using Quelt.Bingo.Foundation;
using Quelt.Bingo.Progression;

namespace Quelt.Bingo.Player;

/// <summary>Room id to collectible progress, as the profile saves it.</summary>
public sealed class Bingo_Progression_Dictionary : SerializableDictionary<string, RoomProgressionData>;
