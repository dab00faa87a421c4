namespace Quelt.Engine.Ui.Layout;

/// <summary>Children one under another, top to bottom.</summary>
public sealed class ColumnLayout : StackLayout
{
    protected override int Axis => 1;
}
