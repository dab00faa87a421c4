using System.Numerics;

namespace Quelt.Bingo.Style;

/// <summary>
/// Widens a ribbon to its title: a title longer than the ribbon at its top size grows the ribbon instead of
/// shrinking, up to the width of what the ribbon stands on less <see cref="SideRoom"/> at each end; only past that
/// does the title shrink. The title keeps <see cref="EndRoom"/> from each rounded end either way.
/// </summary>
public sealed class RibbonFit : Component
{
    public required Label Title { get; init; }

    /// <summary>The ribbon's width as laid out, the least it ever shows.</summary>
    public required float BaseWidth { get; init; }

    /// <summary>Layout units between the title's ends and the ribbon's.</summary>
    public float EndRoom { get; init; } = 48;

    /// <summary>Layout units kept between the ribbon's ends and those of what it stands on.</summary>
    public float SideRoom { get; init; } = 60;

    protected override void LateUpdate()
    {
        var element = Element!;
        var room = element.Parent?.LocalRect.Width - 2 * SideRoom ?? 0;
        // A little more than the measured width, which best fit would take as not quite fitting.
        var wanted = Title.Measure(0, 0).Preferred * 1.04f + 2 * EndRoom;
        var width = MathF.Max(BaseWidth, MathF.Min(wanted, room));
        if (element.Size.X == width) return;
        element.Size = new Vector2(width, element.Size.Y);
        // The title fills the ribbon: it is laid out anew at the new width before best fit measures it.
        Title.Element!.MarkDirty(DirtyFlags.Layout);
    }
}
