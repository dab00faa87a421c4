namespace Quelt.Engine.Ui;

/// <summary>An invisible graphic that only takes the pointer.</summary>
public sealed class HitArea : Graphic
{
    public override void Paint(Painter painter, Rect rect, float alpha) { }
}
