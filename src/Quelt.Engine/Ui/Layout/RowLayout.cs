namespace Quelt.Engine.Ui.Layout;

/// <summary>Children side by side, left to right.</summary>
public sealed class RowLayout : StackLayout
{
    protected override int Axis => 0;
}
