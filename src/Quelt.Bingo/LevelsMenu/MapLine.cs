using Quelt.Bingo.GameFlow;
using System.Numerics;

namespace Quelt.Bingo.LevelsMenu;

/// <summary>
/// Draws a page's path through its sampled points, rescaled from the size they were authored at to the line's
/// rectangle. Redraws when activated, when the screen changes and when the pages are stretched.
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

    Vector2 drawnFor;

    public void Redraw()
    {
        // A page just activated has not been laid out yet: lay out its own canvas now.
        if (myRT.LocalRect.Size.X <= 0 && myRT.IsLive) LayoutPass.Rebuild(myRT.Root);
        drawnFor = myRT.LocalRect.Size;
        if (drawnFor.X <= 0 || drawnFor.Y <= 0)
        {
            lineRenderer.Clear();
            return;
        }
        lineRenderer.SetPoints(Scaled(myLine.points, drawnFor, OriginalResolution, Screen.Width > Screen.Height));
    }

    // The rectangle is known only once laid out; a page widened to the screen changes it again.
    protected override void LateUpdate()
    {
        if (myRT.LocalRect.Size != drawnFor) Redraw();
    }

    /// <summary>
    /// The points scaled from the reference size to the rectangle's size. That is all, on a world canvas too: the
    /// line draws in its rectangle's own layout units, which the canvas's scale carries to the world, so a further
    /// step by the rectangle's height would throw the path off its page.
    /// </summary>
    public static List<Vector2> Scaled(IReadOnlyList<Vector2> points, Vector2 rect, Vector2 reference, bool wide)
    {
        if (reference.LengthSquared() < 1e-10f) reference = wide ? new Vector2(1920, 1080) : new Vector2(1080, 1920);
        return [.. points.Select(p => new Vector2(p.X * rect.X / reference.X, p.Y * rect.Y / reference.Y))];
    }

    public List<Vector3> Vector2ToVector3ListArray(IEnumerable<Vector2> points) => [.. points.Select(p => new Vector3(p, CustomZPointForLine))];

    public void ResetLineRenderer() => lineRenderer.Clear();
}
