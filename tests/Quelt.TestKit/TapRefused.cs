namespace Quelt.TestKit;

/// <summary>A tap that a player could not make: the element is not visible, covered, or answers no tap.</summary>
public sealed class TapRefused(string reason) : Exception(reason);
