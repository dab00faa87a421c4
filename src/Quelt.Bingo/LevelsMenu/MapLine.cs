using Quelt.Bingo.GameFlow;
using System.Numerics;

namespace Quelt.Bingo.LevelsMenu;

/// <summary>
/// Draws a page's path through its sampled points, as fractions of the size they were authored at, so the line
/// spans its rectangle whatever shape the page takes. Redraws when activated, when the screen changes and when
/// the pages are stretched.
/// </summary>
public sealed class MapLine : Component
{
    public float CustomZPointForLine;
    public float NumberOfLines = 1;
    public Vector2 OriginalResolution = new(1080, 1920);
    public Element myRT => Element;
    public required Polyline lineRenderer;
    public required CatmullRomSpline myLine;

    protected override void OnEnable()
    {
        Redraw();
        ResolutionChecker.OnScreenResolutionChanged += Redraw;
        LevelsMenuScrollManager_Template.StretchFinished += Redraw;
    }

    protected override void OnDisable()
    {
        ResolutionChecker.OnScreenResolutionChanged -= Redraw;
        LevelsMenuScrollManager_Template.StretchFinished -= Redraw;
    }

    public void Redraw()
    {
        // Fractions of the line's rectangle, as the tiles stand: the path follows the page at any width the page is
        // stretched to, and needs no redraw when a layout pass moves it.
        lineRenderer.Normalized = true;
        lineRenderer.SetPoints(Fractions(myLine.points, OriginalResolution, Screen.Width > Screen.Height));
    }

    /// <summary>The points as fractions of the reference size they were authored at.</summary>
    public static List<Vector2> Fractions(IReadOnlyList<Vector2> points, Vector2 reference, bool wide)
    {
        if (reference.LengthSquared() < 1e-10f) reference = wide ? new Vector2(1920, 1080) : new Vector2(1080, 1920);
        return [.. points.Select(p => p / reference)];
    }

    public List<Vector3> Vector2ToVector3ListArray(IEnumerable<Vector2> points) => [.. points.Select(p => new Vector3(p, CustomZPointForLine))];

    public void ResetLineRenderer() => lineRenderer.Clear();
}
