using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>Another player's or a bot's bingo has been counted.</summary>
public sealed class GEvent_OtherPlayerBingoCalled : GEvent<GEvent_OtherPlayerBingoCalled>
{
    public EventPlayerCall PlayerData;
}
