/*
 * Scales x by height over width, then normalizes: in a 200 by 100 rectangle (1, 1) becomes (0.5,
 * 1) first.
 */
using System.Numerics;

namespace Quelt.Bingo.UI;

public static class UIGradientUtils
{
    public static Vector2 CompensateAspectRatio(Rect rect, Vector2 dir)
    {
        var v = new Vector2(dir.X * rect.Height / rect.Width, dir.Y);
        return v.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(v);
    }
}
