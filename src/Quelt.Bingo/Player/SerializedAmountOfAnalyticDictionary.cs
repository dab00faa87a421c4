using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Player;

/// <summary>Analytics event name to count, as the profile saves it.</summary>
public sealed class SerializedAmountOfAnalyticDictionary : SerializableDictionary<string, int>;
