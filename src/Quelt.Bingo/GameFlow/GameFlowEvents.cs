namespace Quelt.Bingo.GameFlow;

/// <summary>Where the flow hands analytics events on; the analytics layer installs its sender.</summary>
public static class GameFlowEvents
{
    public static Action<string> Analytics { get; set; } = _ => { };
}
