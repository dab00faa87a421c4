using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>A bingo event has been counted.</summary>
public sealed class GEvent_EventCallProcessed : GEvent<GEvent_EventCallProcessed>
{
    public EventPlayerCall EventData;
    public bool MyEvent;
}
