namespace Quelt.Bingo.UI;

/// <summary>Draws nothing and catches touches over its rectangle.</summary>
public sealed class UIRayCastReciever : Graphic
{
    public override void Paint(Painter painter, Rect rect, float alpha) { }
}
