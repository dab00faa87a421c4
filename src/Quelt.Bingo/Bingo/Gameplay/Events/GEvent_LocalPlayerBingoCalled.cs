using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>The local player's bingo has been counted.</summary>
public sealed class GEvent_LocalPlayerBingoCalled : GEvent<GEvent_LocalPlayerBingoCalled>
{
    public EventPlayerCall PlayerData;
}
