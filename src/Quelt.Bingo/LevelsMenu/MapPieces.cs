using Quelt.Bingo.GameFlow;
using Quelt.Engine.Rendering;
using System.Numerics;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.LevelsMenu;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// One page of the map: a world canvas with its background, its tiles and the path that joins them. The
/// background has a canvas of its own, so a page turning in covers the page it leaves with its whole picture
/// while its tiles and path stay above that picture.
/// </summary>
public sealed class TileCanvas : Component
{
    public required Element MoneyPositionRT;
    public Element myRT => Element;
    public required Canvas myMainCanvas;
    public required MapLine myMapLine;
    public required Element myBackgroundImage;
    public required Canvas myBackgroundImageCanvas;
    public required TileButtonsPanel_EditorHelper myTileButtonsPanel_EditorHelper;

    public void UpFrontThisCanvas() => SetOrder(52, 50);

    public void PutBackThisCanvas() => SetOrder(6, 4);

    void SetOrder(int page, int background)
    {
        myMainCanvas.SortOrder = page;
        myBackgroundImageCanvas.SortOrder = background;
    }

    public int SortOrder => myMainCanvas.SortOrder;

    public bool HasThisTile(int tileIndex)
    {
        var helper = myTileButtonsPanel_EditorHelper;
        return helper.StartNumber <= tileIndex && tileIndex < helper.StartNumber + helper.NumberOfTiles;
    }
}

/// <summary>The tiles of a page.</summary>
public sealed class TileButtonsPanel : Component
{
    public List<IIsATile> TileList = [];
}

/// <summary>How a page's tiles were laid along its path: the first tile number and how many.</summary>
public sealed class TileButtonsPanel_EditorHelper : Component
{
    public required CatmullRomSpline LineToFollow;
    public int NumberOfTiles = 10, SkipAtStart = 3, SkipAtEnd = 3, StartNumber = 1;
    public List<int> QuestOnThisPage = [];
}

/// <summary>
/// A tile of the map: its look follows its state (locked, open with 0..n levels beaten, all beaten); an open tile
/// pulses, and a tap opens the level pop-up through the map manager. Subscribes to the map's tile step when created.
/// </summary>
public abstract class TileButtonSlate_Template : Component, IIsATile
{
    public required Label LevelText;
    public required Image TileImage;
    public Sprite? TileBeatedImg, TileLockedImg;
    public Sprite?[] TileUnlockedImgs = [];
    public int TileNumber;
    public List<int> ListOfLevels = [];
    public TileState? myState;
    public event Action<int, List<int>>? OnTileClicked;

    public Element TileObject => Element;
    public Element TileTransform => Element;
    public void Initialize_Editor(int tileNumber, bool Force) { }
    public int myTileNumber => TileNumber;

    protected override void Awake()
    {
        if (LevelsMenuManager_Template.i is { } manager) manager.OnStartLevelsMenu_2_TilesStart += InitializeTile;
    }

    protected override void OnDestroy()
    {
        if (LevelsMenuManager_Template.i is { } manager) manager.OnStartLevelsMenu_2_TilesStart -= InitializeTile;
    }

    public void InitializeTile(Dictionary<int, TileState> dictionary)
    {
        if (LevelsMenuManager_Template.i is { } manager)
        {
            manager.RegisterThisTile(TileNumber, this);
            OnTileClicked -= manager.TileClickedListener;
            OnTileClicked += manager.TileClickedListener;
        }
        if (dictionary.TryGetValue(TileNumber, out var state))
        {
            myState = state;
            InitializeTileState(state);
        }
    }

    public abstract void InitializeTileState(TileState tileState);

    public void Clicked() => OnTileClicked?.Invoke(TileNumber, ListOfLevels);
}

public sealed class TileButtonSlate : TileButtonSlate_Template
{
    public required TButton myButton;
    public required IStateAnimator TmpltAnimator;

    static UnlockLevelModeEnum Mode => GameFlow.gameBehaviour?.UnlockLevelMode ?? UnlockLevelModeEnum.NextLevel;

    public override void InitializeTileState(TileState tileState)
    {
        StopPulse();
        switch (tileState.State)
        {
            case TileStateEnum.Locked:
                SetImage(TileLockedImg);
                myButton.Interactable = false;
                break;
            case TileStateEnum.Unlocked:
                var done = tileState.CompletedLevels().Count;
                SetImage(TileUnlockedImgs.Length == 0 ? null : TileUnlockedImgs[Math.Min(done, TileUnlockedImgs.Length - 1)]);
                myButton.Interactable = true;
                StartPulse();
                break;
            case TileStateEnum.Beated:
                SetImage(TileBeatedImg);
                myButton.Interactable = Mode != UnlockLevelModeEnum.NextLevelForced;
                break;
        }
        LevelText.Text = TileNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void SetImage(Sprite? sprite)
    {
        if (sprite != null) TileImage.Sprite = sprite;
    }

    protected override void OnEnable()
    {
        if (myState == null) return;
        if (myState.State == TileStateEnum.Unlocked) StartPulse();
        else StopPulse();
    }

    void StartPulse()
    {
        TmpltAnimator.Speed = 0.5f;
        TmpltAnimator.Play(LoopAnimator.LowPulseLoop);
    }

    void StopPulse()
    {
        TmpltAnimator.Play(LoopAnimator.None);
        TmpltAnimator.Play(LoopAnimator.None);
    }
}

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

/// <summary>Marks a path line that is animated; it has no behaviour of its own.</summary>
public sealed class MapLineAnimated : Component;
