using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>A bingo event has arrived; the feed counts it once its delay has passed.</summary>
public sealed class GEvent_EventCallRecieved : GEvent<GEvent_EventCallRecieved>
{
    public EventPlayerCall EventData;
    public bool MyEvent;
}
