using System.Numerics;

namespace Quelt.Bingo.LevelsMenu;

/// <summary>The control points of a page's path and the points sampled from them when the page was authored.</summary>
public sealed class CatmullRomSpline : Component
{
    public int resolution = 5;
    public bool UseHandles, WorldPosition, seePoints;
    public float HandleSize;
    public int SelectedHandle;
    public List<Vector3> positions = [];
    public List<Vector2> points = [];
    public float myDistance;

    public static float GetDistance(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var k = 1; k < points.Count; k++) sum += Vector2.Distance(points[k - 1], points[k]);
        return sum;
    }

    /// <summary>Samples a Catmull-Rom curve through the control points, <paramref name="steps"/> points a segment.</summary>
    public static List<Vector2> Sample(IReadOnlyList<Vector2> control, int steps)
    {
        var result = new List<Vector2>();
        for (var k = 0; k < control.Count - 1; k++)
        {
            var p0 = control[Math.Max(k - 1, 0)];
            var p1 = control[k];
            var p2 = control[k + 1];
            var p3 = control[Math.Min(k + 2, control.Count - 1)];
            for (var s = 0; s < steps; s++)
            {
                var t = s / (float)steps;
                var t2 = t * t;
                var t3 = t2 * t;
                result.Add(0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3));
            }
        }
        if (control.Count > 0) result.Add(control[^1]);
        return result;
    }
}
