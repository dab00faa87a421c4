namespace Quelt.Bingo.UI;

/// <summary>Marks the canvas that fake foregrounds draw on; it has no behaviour.</summary>
public sealed class FakeFGCanvas : Component
{
}
