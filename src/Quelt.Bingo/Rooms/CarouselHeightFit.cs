using System.Numerics;
using Quelt.Engine.Ui.Scroll;

namespace Quelt.Bingo.Rooms;

/// <summary>
/// Gives a window taller than 16:9 (4:3 and the like) to the lobby's centred room: its page grows by up to
/// <see cref="MaxGrowth"/> while its neighbours keep their size and place, so both still stand whole beside it, and
/// the page dots come down with the page to stand just over its ribbon, as they do at 16:9. The element it sits on
/// is the one the carousel fills; its height is measured against <see cref="LaidOutHeight"/>.
/// </summary>
public sealed class CarouselHeightFit : Component
{
    /// <summary>The height the lobby's rooms are laid out for: a 16:9 window under the top bar.</summary>
    public const float LaidOutHeight = 930;

    /// <summary>Extra height at which the centred page has grown all it may (a 4:3 window).</summary>
    public const float FullGrowthAt = 360;

    public const float MaxGrowth = 0.15f;

    /// <summary>How far above the carousel's middle the centred page's ribbon starts, at its laid-out size.</summary>
    public const float RibbonTop = 375;

    public required PagedView View;
    public required float CentreExtraScale;
    public required Element Dots;

    float applied = -1;
    Vector2? dotsAt;

    /// <summary>How much larger than laid out the centred page stands in a window of this height.</summary>
    public static float Growth(float height) => 1 + MaxGrowth * Math.Clamp((height - LaidOutHeight) / FullGrowthAt, 0, 1);

    protected override void LateUpdate()
    {
        var height = Element.LocalRect.Height;
        if (height <= 0 || height == applied) return;
        applied = height;
        dotsAt ??= Dots.Position;
        var growth = Growth(height);
        var extra = MathF.Max(0, height - LaidOutHeight);
        Dots.Position = dotsAt.Value + new Vector2(0, MathF.Round(extra / 2 - RibbonTop * (growth - 1)));
        // The centred page's scale is its resting one times 1 + extra: the extra grows so that it ends at the growth.
        var centre = (1 + CentreExtraScale) * growth - 1;
        if (centre == View.scaler_extraScale) return;
        View.scaler_extraScale = centre;
        View.GoTo(View.CurrentPage, animate: false);
    }
}
