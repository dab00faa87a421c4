/*
 * Drives which map page is seen and where the view stands. The levels menu manager calls step 1,
 * which wakes the pages, and then step 4, which subscribes to screen and swipe events and picks
 * the page list for the window's shape. In Fixed mode a page request runs the Turn routine or
 * swaps pages at once, and both end in PageChanged. In free mode dragging, inertia and scripted
 * moves set LerpPosition, and Update eases the view towards it, clamps it to the bounds and picks
 * the pages to show. Animating is shared by both modes and keeps a second move or the pointer from
 * interfering.
 */
using System.Collections;
using System.Numerics;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.LevelsMenu;

public enum ScrollManagerScrollModeEnum { Fixed = 0, FreeScrollBETA = 1 }

public enum ScrollManagerFixedAnimations { Instant = 0, PageTurns_Right = 1 }

public enum LevelsMenuScrollOrientation { Vertical = 0, Horizontal = 1 }

public enum PlayerCanSkipEnum { No = 0, Yes = 1, Default = 2 }

/// <summary>
/// The map's page manager, on the camera's element: in Fixed mode one page shows and swipes or the page buttons
/// turn it (the next page slides in from the right); in free mode the pages lie side by side and the view is
/// dragged, with inertia, inside bounds taken from the first and last page. Set up at the map's steps 1 and 4.
/// </summary>
public abstract class LevelsMenuScrollManager_Template : Component
{
    static LevelsMenuScrollManager_Template? stored;

    public ScrollManagerScrollModeEnum Mode = ScrollManagerScrollModeEnum.Fixed;
    public ScrollManagerFixedAnimations FixedAnimation = ScrollManagerFixedAnimations.PageTurns_Right;
    /// <summary>
    /// Length of a turn in seconds, so a larger value turns more slowly; Turn raises anything under
    /// 0.01 to 0.01.
    /// </summary>
    public float Fixed_PageTurnSpeed = 1;
    public bool Fixed_UseSwipe = true, Fixed_UsePageButtons = true;
    public required TButton PreviousPageButton_Portrait, NextPageButton_Portrait, PreviousPageButton_Landscape, NextPageButton_Landscape;
    public bool Auto_Orientate = true, StretchCanvasToScreen = true;
    public List<TileCanvas> TileCanvases_Portrait = [], TileCanvases_Landscape = [];
    public LevelsMenuScrollOrientation ScrollOrientation = LevelsMenuScrollOrientation.Vertical;
    /// <summary>
    /// These are camera sizes, half the height of the view, so Max shows the most of the map. Pinch
    /// clamps between the pair, and Math.Clamp throws if a Min exceeds its Max.
    /// </summary>
    public float Max_Portrait_Zoom = 5, Min_Portrait_Zoom = 2, Max_Landscape_Zoom = 5, Min_Landscape_Zoom = 2;
    public bool Bounds_To_Portrait_Zoom, Bounds_To_Landscape_Zoom;
    public float Zoom_Speed_Portrait = 0.5f, Zoom_Speed_Landscape = 0.5f;
    public bool Inertia = true;
    /// <summary>
    /// Threshold and maximum are compared with the pointer's last movement in world units, while
    /// the lifetime sets how much of a step survives each frame.
    /// </summary>
    public float InertiaLifetime = 0.5f, InertiaThreshold = 1, MaximunInertia = 2;
    public bool UseLerp = true;
    public float LerpSpeed = 1, Animating_Default_Speed = 5;
    public bool Can_Skip_Animation_Default;

    /// <summary>
    /// Indexes the page list of the current orientation, and is carried over to the other list,
    /// clamped, when the orientation changes.
    /// </summary>
    public int currentPageIndex;
    public Vector2 LerpPosition;
    public bool Animating, PlayerCanSkipAnimation, isDragging;
    public float Animating_Current_Speed;
    public Vector2 OriginalMousePos, LastMousePos, InertiaCurrentPotency;
    /// <summary>
    /// Seconds during which a recent zoom still forbids inertia; below zero means none is pending.
    /// </summary>
    public float countDownFromPinch = -1;
    /// <summary>
    /// X and Y are the left and bottom edges in world coordinates, W and H the extent from there.
    /// </summary>
    public (float X, float Y, float W, float H) bounds_Portrait, bounds_Landscape;
    public bool NoOrientationChange;

    public event Action<int>? OnPageChanged;

    /// <summary>Raised after the pages were widened to the screen; the path lines redraw on it.</summary>
    public static event Action? StretchFinished;

    Routine? inertia;
    Camera? camera;
    /// <summary>
    /// Orientation whose pages were last put on show. It stays behind while a change is locked out,
    /// so the next screen change tries again.
    /// </summary>
    Orientation? shown;

    public static LevelsMenuScrollManager_Template? i => SceneSingleton.Resolve<LevelsMenuScrollManager_Template, LevelsMenuScrollManager>(ref stored);
    public static LevelsMenuScrollManager_Template? instance => i;

    Camera Cam => camera ??= Element!.Get<Camera>() ?? Element.Add(new Camera());
    /// <summary>
    /// A square window counts as landscape. The page list, bounds and zoom limits all follow this,
    /// so they switch as soon as the window's shape does.
    /// </summary>
    static Orientation CurrentOrientation => Screen.Width >= Screen.Height ? Orientation.Landscape : Orientation.Portrait;
    public List<TileCanvas> TileCanvases => CurrentOrientation == Orientation.Portrait ? TileCanvases_Portrait : TileCanvases_Landscape;
    public TileCanvas? currentPage => currentPageIndex >= 0 && currentPageIndex < TileCanvases.Count ? TileCanvases[currentPageIndex] : null;
    public (float X, float Y, float W, float H) CurrentBounds => CurrentOrientation == Orientation.Portrait ? bounds_Portrait : bounds_Landscape;
    float MaxZoom => CurrentOrientation == Orientation.Portrait ? Max_Portrait_Zoom : Max_Landscape_Zoom;
    float MinZoom => CurrentOrientation == Orientation.Portrait ? Min_Portrait_Zoom : Min_Landscape_Zoom;

    protected override void Awake()
    {
        // The first living instance keeps the slot; a later one does not replace it.
        if (!stored.IsAlive()) stored = this;
        if (LevelsMenuManager_Template.i is { } manager)
        {
            manager.OnStartLevelsMenu_1_Orientation += LevelsMenu_1_Orientation_Listener;
            manager.OnStartLevelsMenu_4_ScrollManagerShouldStartNow += LevelsMenu_4_ScrollManagerStart;
        }
    }

    protected override void OnDestroy()
    {
        // Only the instance in the slot clears it, so destroying another one leaves the reference
        // intact.
        if (stored == this) stored = null;
    }

    public virtual void LevelsMenu_1_Orientation_Listener()
    {
        foreach (var page in TileCanvases_Portrait.Concat(TileCanvases_Landscape)) page.Element!.SetActive(true);
    }

    public virtual void LevelsMenu_4_ScrollManagerStart()
    {
        // The pages follow the window through the resolution watcher; a map opened on its own brings its own.
        if (ResolutionChecker.i == null) ResolutionChecker.i = Element!.Add(new ResolutionChecker());
        ResolutionChecker.OnOrientationChanged += OnOrientationChanged;
        ResolutionChecker.OnScreenResolutionChanged += ScreenChanged;
        // Called directly rather than through OnOrientationChanged, so the first choice of pages
        // is made even while NoOrientationChange is set.
        OrientationChangedListener(CurrentOrientation);
        if (StretchCanvasToScreen)
        {
            Stretch();
            ResolutionChecker.OnAfterScreenModeChanged += StretchOnChange;
        }
        if (Mode == ScrollManagerScrollModeEnum.Fixed && Fixed_UseSwipe) TouchManager.OnSwipeDetected += Swiped;
        if (Mode == ScrollManagerScrollModeEnum.FreeScrollBETA)
        {
            // Taken after Stretch, because the wider pages move the edges that the bounds are
            // built from.
            ReBound();
            // The target starts where the view ended up after clamping, so the first Ease does not
            // slide it away.
            LerpPosition = Element!.Position;
        }
        else
        {
            Element!.Position = Vector2.Zero;
            foreach (var page in TileCanvases_Portrait.Concat(TileCanvases_Landscape)) page.Element!.Position = Vector2.Zero;
            if (Fixed_UsePageButtons) UpdateButtons();
        }
        ResolveCurrentPage();
    }

    protected override void OnDisable()
    {
        // Removing a handler that was not added does nothing in C#, so all four can go whatever
        // options step 4 ran with.
        ResolutionChecker.OnOrientationChanged -= OnOrientationChanged;
        ResolutionChecker.OnScreenResolutionChanged -= ScreenChanged;
        ResolutionChecker.OnAfterScreenModeChanged -= StretchOnChange;
        TouchManager.OnSwipeDetected -= Swiped;
    }

    void StretchOnChange(Orientation orientation) => Stretch();

    // A desktop window changes shape without turning the device: the window's own shape says which pages show.
    void ScreenChanged()
    {
        // The orientation comes before the stretch, as Stretch only widens pages of the list now
        // in use.
        if (shown != CurrentOrientation) OnOrientationChanged(CurrentOrientation);
        if (StretchCanvasToScreen) Stretch();
    }

    public virtual void OnOrientationChanged(Orientation orientation)
    {
        if (NoOrientationChange) return;
        OrientationChangedListener(orientation);
    }

    public void ForceOrientationChanged() => OnOrientationChanged(CurrentOrientation);

    /// <summary>Shows the pages of the orientation; in free mode the bounds are taken again for its pages.</summary>
    public virtual void OrientationChangedListener(Orientation orientation)
    {
        if (!Auto_Orientate) return;
        shown = orientation;
        var (mine, other) = orientation == Orientation.Portrait ? (TileCanvases_Portrait, TileCanvases_Landscape) : (TileCanvases_Landscape, TileCanvases_Portrait);
        foreach (var page in other) page.Element!.SetActive(false);
        // Fixed mode keeps the page the player was on; free mode shows them all until the view picks its neighbours.
        var keep = Math.Clamp(currentPageIndex, 0, Math.Max(0, mine.Count - 1));
        // Leaving a single page active in Fixed mode matters to ResolveCurrentPage below, which
        // takes the first active page as the current one.
        for (var k = 0; k < mine.Count; k++) SetActive(mine[k], Mode == ScrollManagerScrollModeEnum.FreeScrollBETA || k == keep);
        ResolveCurrentPage();
        if (Mode == ScrollManagerScrollModeEnum.Fixed && Fixed_UsePageButtons) UpdateButtons();
        if (Mode == ScrollManagerScrollModeEnum.FreeScrollBETA) ReBound();
    }

    void Stretch()
    {
        foreach (var page in TileCanvases)
        {
            var rect = page.Element!;
            // Keeps the height and takes the width from the screen's shape: on a 2340 by 1080
            // screen a page 1000 high becomes 2166 wide, rounded down.
            rect.Size = new Vector2(MathF.Floor(Screen.Width / (float)Screen.Height * rect.Size.Y), rect.Size.Y);
        }
        StretchFinished?.Invoke();
    }

    /// <summary>Fixed mode keeps the first active page; free mode the page nearest the view and its neighbours.</summary>
    void ResolveCurrentPage()
    {
        var pages = TileCanvases;
        if (pages.Count == 0) return;
        if (Mode == ScrollManagerScrollModeEnum.Fixed)
        {
            // The active flags decide here, not the index: with pages 2 and 4 both active, page 2
            // becomes current and page 4 is hidden. The old index is used, clamped, only when no
            // page is active.
            var first = pages.FindIndex(p => p.Element!.ActiveSelf);
            currentPageIndex = first < 0 ? Math.Clamp(currentPageIndex, 0, pages.Count - 1) : first;
            for (var k = 0; k < pages.Count; k++) SetActive(pages[k], k == currentPageIndex);
            return;
        }
        var view = Element!.Position;
        // On equal distances the earlier page wins, since a later one must be strictly nearer.
        var nearest = 0;
        for (var k = 1; k < pages.Count; k++)
            if (Vector2.Distance(pages[k].Element!.Position, view) < Vector2.Distance(pages[nearest].Element!.Position, view)) nearest = k;
        currentPageIndex = nearest;
        // Neighbours stay on so that a page is already there when the view crosses an edge. With
        // page 3 nearest, pages 2, 3 and 4 show.
        for (var k = 0; k < pages.Count; k++) SetActive(pages[k], Math.Abs(k - nearest) <= 1);
    }

    static void SetActive(TileCanvas page, bool active)
    {
        if (page.Element!.ActiveSelf != active) page.Element.SetActive(active);
    }

    void UpdateButtons()
    {
        // Both orientations' buttons are set together, so the hidden pair is right when it
        // appears. A single page or an empty list disables all four.
        var notFirst = currentPageIndex != 0;
        var notLast = currentPageIndex < TileCanvases.Count - 1;
        PreviousPageButton_Portrait.Interactable = notFirst;
        PreviousPageButton_Landscape.Interactable = notFirst;
        NextPageButton_Portrait.Interactable = notLast;
        NextPageButton_Landscape.Interactable = notLast;
    }

    void Swiped(Swipe swipe, Vector2 velocity)
    {
        // The next page comes in from the right, so a swipe to the left pulls it in.
        if (swipe == Swipe.Left) GoToNextPage();
        else if (swipe == Swipe.Right) GoToPreviousPage();
    }

    public virtual void GoToNextPage()
    {
        // There is no wrap-around: on the last page the request is dropped.
        if (currentPageIndex + 1 < TileCanvases.Count) GoTo_Animated(currentPageIndex + 1);
    }

    public virtual void GoToPreviousPage()
    {
        if (currentPageIndex - 1 >= 0) GoTo_Animated(currentPageIndex - 1);
    }

    void PageChanged()
    {
        if (Fixed_UsePageButtons) UpdateButtons();
        OnPageChanged?.Invoke(currentPageIndex);
    }

    /// <summary>
    /// A zoom of -3 matches no code in ResolveZoom and leaves the camera size alone; a speed of -1
    /// picks the default speed.
    /// </summary>
    public void GoTo_Animated(int page) => GoTo_Animated(page, -3, -1, PlayerCanSkipEnum.Default);

    /// <summary>Fixed mode turns to the page; free mode moves the view to it, at a camera size when one is given.</summary>
    public void GoTo_Animated(int page, float customZoom, float customSpeed, PlayerCanSkipEnum playerCanSkip)
    {
        if (Mode == ScrollManagerScrollModeEnum.FreeScrollBETA)
        {
            if (page >= 0 && page < TileCanvases.Count) GoTo_Animated(TileCanvases[page].Element!.Position, customZoom, customSpeed, playerCanSkip);
            return;
        }
        if (FixedAnimation == ScrollManagerFixedAnimations.Instant) GoTo_Instant(page);
        else StartTurn(page);
    }

    public void GoTo_Animated(Vector2 point) => GoTo_Animated(point, -3, -1, PlayerCanSkipEnum.Default);

    public void GoTo_Animated(Vector2 point, float customZoom, float customSpeed, PlayerCanSkipEnum playerCanSkip)
    {
        if (Mode == ScrollManagerScrollModeEnum.Fixed)
        {
            Foundation.Trace.LogWarning("ScrolManager: Fixed Mode cannot use GoTo_Animated(Vector3 CustomPoint), Use GoTo_Animated(int PageIndex)");
            return;
        }
        PlayerCanSkipAnimation = playerCanSkip == PlayerCanSkipEnum.Default ? Can_Skip_Animation_Default : playerCanSkip == PlayerCanSkipEnum.Yes;
        Animating_Current_Speed = customSpeed < 0 ? Animating_Default_Speed : customSpeed;
        // Only the target is set here; Ease moves the view on the following updates and ends the
        // move when it is within 0.1.
        LerpPosition = point;
        Animating = true;
        if (ResolveZoom(customZoom) is > 0 and var zoom)
        {
            LerpZoom = zoom;
            // The direction is remembered so that EaseZoom can tell when the size has passed its
            // target. An equal size gives 1 here and a sign of 0 there, which ends the zoom at
            // once.
            AnimatingZoomSign = zoom >= Cam.OrthographicSize ? 1 : -1;
            AnimatingZoom = true;
        }
    }

    public void GoTo_Instant(int page) => GoTo_Instant(page, -3);

    /// <summary>Free mode jumps to the page; Fixed mode changes page at once (the page is clamped to the list).</summary>
    public void GoTo_Instant(int page, float customZoom)
    {
        var pages = TileCanvases;
        if (pages.Count == 0) return;
        page = Math.Clamp(page, 0, pages.Count - 1);
        if (Mode == ScrollManagerScrollModeEnum.FreeScrollBETA)
        {
            GoTo_Instant(pages[page].Element!.Position, customZoom);
            return;
        }
        // Asking for the current page raises no event.
        if (page == currentPageIndex) return;
        SetActive(pages[currentPageIndex], false);
        SetActive(pages[page], true);
        currentPageIndex = page;
        PageChanged();
    }

    public void GoTo_Instant(Vector2 point, float customZoom)
    {
        if (Mode == ScrollManagerScrollModeEnum.Fixed)
        {
            Foundation.Trace.LogWarning("ScrollManager: Has llamado a la versión de Vector3 de 'GoTo_Instant', Esto no es posible en el Modo 'Fixed'");
            return;
        }
        // Position and target are set together; with the old target left in place, Ease would pull
        // the view back.
        Element!.Position = LerpPosition = point;
        Animating = AnimatingZoom = false;
        if (ResolveZoom(customZoom) is > 0 and var zoom) Cam.OrthographicSize = LerpZoom = zoom;
    }

    void StartTurn(int page)
    {
        var pages = TileCanvases;
        // A request during a running turn is dropped, not queued. Two turns at once would both
        // move pages and both write the current index.
        if (page < 0 || page >= pages.Count || page == currentPageIndex || Animating) return;
        StartRoutine(Turn(page));
    }

    /// <summary>Slides the new page in from the right (forward) or the current one out to the right (backward).</summary>
    IEnumerator Turn(int page)
    {
        var pages = TileCanvases;
        var from = pages[currentPageIndex];
        var to = pages[page];
        // Distance of one page width in world units. On a 1920 by 1080 screen with a page 1080
        // high: 1.7778 * 1080 * 10 / 2160 * 2 = 17.78.
        var d = Screen.Width / (float)Screen.Height * from.Element!.Size.Y * 10 / 2160 * (CurrentOrientation == Orientation.Landscape ? 2 : 1);
        Animating = true;
        var forward = page > currentPageIndex;
        // Only one page travels: forward, the new one covers the old; backward, the old one leaves
        // and uncovers the new, which is already in place.
        var moving = forward ? to : from;
        var start = forward ? to.Element!.Position + new Vector2(d, 0) : from.Element.Position;
        var end = forward ? from.Element.Position : to.Element!.Position + new Vector2(d, 0);
        SetActive(to, true);
        // The moving page must lie above the still one, or the slide would be hidden behind it;
        // PutBackThisCanvas undoes this after the loop.
        moving.UpFrontThisCanvas();
        for (var counter = 0f; counter < 1;)
        {
            // Capping at 1 makes the last step land exactly on the end position, however long the
            // frame was.
            counter = Math.Min(1, counter + Time.DeltaTime / Math.Max(0.01f, Fixed_PageTurnSpeed));
            moving.Element!.Position = Vector2.Lerp(start, end, Style.Ease.OutCubic(counter));
            moving.myMapLine?.Redraw();
            yield return null;
        }
        to.myMapLine?.Redraw();
        moving.PutBackThisCanvas();
        // Both pages return to the origin, since a page left at the side would give the next turn
        // a wrong start or end.
        to.Element!.Position = Vector2.Zero;
        from.Element.Position = Vector2.Zero;
        SetActive(from, false);
        Animating = false;
        // The index changes only once the slide is over, so during a turn currentPage is still the
        // page being left. It must be set before PageChanged, which updates the buttons and passes
        // it to listeners.
        currentPageIndex = page;
        PageChanged();
    }

    // ---- free mode ----

    /// <summary>Takes the bounds of the view from the first and last page of the current orientation.</summary>
    public virtual void ReBound()
    {
        // Sorting from top to bottom and from left to right makes the first and last entries the
        // outermost pages. It also renumbers the pages when the lists were in another order.
        TileCanvases_Portrait = [.. TileCanvases_Portrait.OrderByDescending(p => p.Element!.Position.Y)];
        TileCanvases_Landscape = [.. TileCanvases_Landscape.OrderBy(p => p.Element!.Position.X)];
        var pages = TileCanvases;
        if (pages.Count == 0) return;
        // With vertical scrolling, three centred pages 10 high at Y 0, -10 and -20 have a top of 5
        // and a bottom of -25, so the bounds are 30 high.
        var first = WorldRect(pages[0]);
        var last = WorldRect(pages[^1]);
        (float X, float Y, float W, float H) bounds = ScrollOrientation == LevelsMenuScrollOrientation.Vertical
            ? (CurrentOrientation == Orientation.Portrait ? last.X : -(first.Right - last.X) / 2, last.Y, first.Right - last.X, first.Top - last.Y)
            : (first.X, CurrentOrientation == Orientation.Landscape ? first.Y : -(last.Top - first.Y) / 2, last.Right - first.X, last.Top - first.Y);
        if (CurrentOrientation == Orientation.Portrait ? Bounds_To_Portrait_Zoom : Bounds_To_Landscape_Zoom) bounds = WidenToWidestView(bounds);
        if (CurrentOrientation == Orientation.Portrait) bounds_Portrait = bounds;
        else bounds_Landscape = bounds;
        // Zoom comes before position, as the clamping depends on how much the camera shows.
        CheckZoom();
        CheckCameraPosition();
    }

    // Across the scrolling direction the bounds grow to hold the view at its largest camera size.
    (float X, float Y, float W, float H) WidenToWidestView((float X, float Y, float W, float H) b)
    {
        var size = Cam.OrthographicSize;
        // HalfView reads the live camera, so the largest size is set just long enough to measure
        // it and then put back.
        Cam.OrthographicSize = MaxZoom;
        var half = HalfView;
        Cam.OrthographicSize = size;
        var p = Element!.Position;
        if (ScrollOrientation == LevelsMenuScrollOrientation.Vertical)
        {
            // Bounds from -5 to 5 with the view at 0 and a half width of 8.89 grow to -8.89 and a
            // width of 17.78. Bounds that are already wider stay as they are.
            var left = MathF.Min(b.X, p.X - half.X);
            return (left, b.Y, MathF.Max(b.X + b.W, p.X + half.X) - left, b.H);
        }
        var bottom = MathF.Min(b.Y, p.Y - half.Y);
        return (b.X, bottom, b.W, MathF.Max(b.Y + b.H, p.Y + half.Y) - bottom);
    }

    static (float X, float Y, float Right, float Top) WorldRect(TileCanvas page)
    {
        var e = page.Element!;
        var size = e.Size * e.Scale;
        // The pivot is the share of the size lying left of and below the position: a page 4 wide
        // at X 10 with pivot 0.5 runs from 8 to 12.
        var x = e.Position.X - size.X * e.Pivot.X;
        var y = e.Position.Y - size.Y * e.Pivot.Y;
        return (x, y, x + size.X, y + size.Y);
    }

    public virtual bool CheckZoom()
    {
        var b = CurrentBounds;
        var half = HalfView;
        var changed = false;
        if (half.X * 2 > b.W + 0.01f)
        {
            Cam.OrthographicSize = MaxZoom;
            changed = true;
        }
        if (HalfView.Y * 2 > b.H + 0.01f)
        {
            Cam.OrthographicSize = MaxZoom;
            changed = true;
        }
        return changed;
    }

    /// <summary>
    /// The orthographic size is half the height; the width follows the screen's shape, so size 5 on
    /// 1920 by 1080 gives 8.89 by 5.
    /// </summary>
    Vector2 HalfView => new(Cam.OrthographicSize * Screen.Width / Screen.Height, Cam.OrthographicSize);

    /// <summary>Keeps the view inside the bounds, turning a running inertia step along the edge it hits.</summary>
    public virtual void CheckCameraPosition()
    {
        var b = CurrentBounds;
        var half = HalfView;
        var p = Element!.Position;
        // The target is clamped along with the view, otherwise easing would keep pushing against
        // the edge and a scripted move could not arrive. The 0.01 margin keeps rounding from
        // counting as another hit. When the view is wider than the bounds, the right edge wins
        // because it is tested later.
        if (p.X - half.X < b.X - 0.01f) { p.X = b.X + half.X; LerpPosition.X = p.X; Deflect(true); }
        if (p.Y - half.Y < b.Y - 0.01f) { p.Y = b.Y + half.Y; LerpPosition.Y = p.Y; Deflect(false); }
        if (p.X + half.X > b.X + b.W + 0.01f) { p.X = b.X + b.W - half.X; LerpPosition.X = p.X; Deflect(true); }
        if (p.Y + half.Y > b.Y + b.H + 0.01f) { p.Y = b.Y + b.H - half.Y; LerpPosition.Y = p.Y; Deflect(false); }
        Element.Position = p;
    }

    void Deflect(bool sideEdge)
    {
        var v = InertiaCurrentPotency;
        // Without inertia there is nothing to turn, as when a drag or a scripted move reaches the
        // edge.
        if (v.LengthSquared() < 1e-10f) return;
        if (sideEdge)
        {
            // A fast slanted step keeps its pace along the edge: (1.2, 0.5) becomes (0, 1.7). A
            // slow or nearly head-on one only loses the part that points into the edge.
            if (v.Length() > 0.5f && MathF.Abs(v.Y) > 0.2f) v.Y = (MathF.Abs(v.Y) + MathF.Abs(v.X)) * (v.Y < 0 ? -1 : 1);
            v.X = 0;
        }
        else
        {
            if (v.Length() > 0.5f && MathF.Abs(v.X) > 0.2f) v.X = (MathF.Abs(v.X) + MathF.Abs(v.Y)) * (v.X < 0 ? -1 : 1);
            v.Y = 0;
        }
        InertiaCurrentPotency = v;
    }

    protected override void Update()
    {
        if (Mode == ScrollManagerScrollModeEnum.FreeScrollBETA)
        {
            // Input is read before easing, so a drag or zoom already shows in the same frame.
            Pinch();
            Touch();
        }
        Ease();
        EaseZoom();
    }

    float ZoomSpeed => CurrentOrientation == Orientation.Portrait ? Zoom_Speed_Portrait : Zoom_Speed_Landscape;

    /// <summary>
    /// Zooms the free view. A desktop has no two-finger pinch: the wheel stands in for it, one notch a pinch of
    /// 40 pixels, and it also holds inertia back for a second.
    /// </summary>
    public virtual void Pinch()
    {
        if (Animating && !PlayerCanSkipAnimation) return;
        var wheel = Input.FrameEvents.OfType<PointerEvent>().Where(e => e.Action == PointerAction.Wheel).Sum(e => e.Delta.Y);
        if (wheel != 0)
        {
            if (Animating) StopMove();
            // One notch at speed 0.5 changes the size by 1 * 40 * 0.5 * 0.05 = 1; a positive wheel
            // value makes it smaller and so zooms in.
            var size = Cam.OrthographicSize - wheel * 40 * ZoomSpeed * 0.05f;
            Cam.OrthographicSize = Math.Clamp(MathF.Max(size, 0.1f), MinZoom, MaxZoom);
            countDownFromPinch = 1;
        }
        CheckZoom();
        if (countDownFromPinch >= 0) countDownFromPinch -= Time.DeltaTime;
    }

    void StopMove()
    {
        isDragging = false;
        Animating = AnimatingZoom = false;
        // Bringing both targets to the present state leaves Ease and EaseZoom nothing to finish.
        LerpPosition = Element!.Position;
        LerpZoom = Cam.OrthographicSize;
    }

    public bool AnimatingZoom;
    public float LerpZoom, AnimatingZoomSign = 1;

    void EaseZoom()
    {
        if (!AnimatingZoom) return;
        var left = LerpZoom - Cam.OrthographicSize;
        // Ends on arrival, or when something else, such as the wheel or CheckZoom, has carried the
        // size past the target.
        if (MathF.Sign(left) != MathF.Sign(AnimatingZoomSign) || MathF.Abs(left) < 1e-4f)
        {
            AnimatingZoom = false;
            return;
        }
        // Closes a share of the remaining gap each frame: at speed 5 and 60 frames a second that
        // is a quarter. The clamp to 1 prevents overshooting on a long frame.
        Cam.OrthographicSize += left * Math.Clamp(Time.DeltaTime * Animating_Current_Speed * 3, 0, 1);
    }

    /// <summary>Turns a zoom argument into a camera size: -1 the largest, -2 the smallest, a positive value itself.</summary>
    public float ResolveZoom(float customZoom) =>
        Near(customZoom, -1) ? MaxZoom : Near(customZoom, -2) ? MinZoom : customZoom > 0 ? customZoom : -1;

    static bool Near(float a, float b) => MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    public bool PageHasThisTile(int tile, int page) => page >= 0 && page < TileCanvases.Count && TileCanvases[page].HasThisTile(tile);

    /// <summary>
    /// Searches only the current orientation's pages and gives the first match, or -1 when no page
    /// has the tile.
    /// </summary>
    public int WhereIsThisTile(int tile) => Enumerable.Range(0, TileCanvases.Count).FirstOrDefault(k => PageHasThisTile(tile, k), -1);

    /// <summary>Where the view stands to frame the top, bottom, left or right of a page at a camera size.</summary>
    public Vector2 PageTarget(TileCanvas page, float zoom, Vector2 side)
    {
        var e = page.Element!;
        var size = e.Size * e.Scale;
        // For a page 10 high at camera size 3, this is (1 - 0.6) * 5 = 2: the view's centre stands
        // 2 above the page's, and its top at 5 meets the page's top. At size 5 the offset is 0.
        var vertical = (1 - zoom / 5) * size.Y / 2;
        var horizontal = size.X * (1 - zoom / (LevelsMenuScrollManager.PAGE_WORLD_WIDTH / 2)) / 2;
        return e.Position + new Vector2(side.X * horizontal, side.Y * vertical);
    }

    /// <summary>
    /// World position under the pointer through the camera as it stands now, so it changes when the
    /// view moves even if the pointer rests.
    /// </summary>
    Vector2 PointerWorld => Cam.ScreenToWorld(Input.PointerPosition);

    void Touch()
    {
        var events = Input.FrameEvents.OfType<PointerEvent>().ToList();
        if (events.Any(e => e.Action == PointerAction.Down)) BeginDrag(PointerWorld);
        else if (Input.PointerHeld) Drag(PointerWorld);
        // Tested apart from the press, so a press and release within one frame both count.
        if (events.Any(e => e.Action == PointerAction.Up) && !Animating) EndDrag(PointerWorld);
    }

    // A running move holds the pointer back, unless the player may cut it short: then it stops where it is.
    bool MayTakeOver()
    {
        if (!Animating) return true;
        if (!PlayerCanSkipAnimation) return false;
        StopMove();
        return true;
    }

    public virtual void BeginDrag(Vector2 mousePos)
    {
        // This has to come before isDragging is set, because stopping a move clears that flag.
        if (!MayTakeOver()) return;
        // A glide still running would go on adding to LerpPosition under the player's finger.
        inertia?.Stop();
        isDragging = true;
        OriginalMousePos = LastMousePos = mousePos;
    }

    public virtual void Drag(Vector2 mousePos)
    {
        if (!isDragging || !MayTakeOver()) return;
        // The gap runs from the pointer back to the point first grabbed, so the view moves against
        // the pointer and the map appears to follow it.
        LerpPosition += OriginalMousePos - mousePos;
        CheckCameraPosition();
        LastMousePos = mousePos;
    }

    /// <summary>Lets go of the view; a fast enough last movement carries on as inertia.</summary>
    public virtual void EndDrag(Vector2 mousePos)
    {
        if (!isDragging || Animating) return;
        isDragging = false;
        if (!Inertia) return;
        var gap = OriginalMousePos - mousePos;
        // Normalizing a zero vector gives NaN, which would spread into the view's position, hence
        // the guard.
        var direction = gap.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(gap);
        var speed = Vector2.Distance(LastMousePos, mousePos);
        // Direction comes from the grab point, strength from the last movement alone. With the
        // defaults, a movement of 3 starts with a step of 2, and one of exactly 1 starts no glide.
        if (speed > InertiaThreshold) inertia = StartRoutine(InertiaRoutine(direction * Math.Min(speed, MaximunInertia)));
    }

    IEnumerator InertiaRoutine(Vector2 step)
    {
        if (countDownFromPinch >= 0) yield break;
        // The share of the step kept each frame: a lifetime of 0.5 gives 0.7, so a step of 2 fades
        // below 0.01 after 15 frames. The lifetime must stay under 1.25, where the share reaches 1
        // and the step no longer shrinks.
        var f = InertiaLifetime * 0.4f + 0.5f;
        InertiaCurrentPotency = step;
        while (InertiaCurrentPotency.Length() > 0.01f)
        {
            yield return null;
            LerpPosition += InertiaCurrentPotency;
            // May turn or zero the step through Deflect, which is why the step lives in a field
            // and not in a local.
            CheckCameraPosition();
            ResolveCurrentPage();
            InertiaCurrentPotency *= f;
        }
    }

    void Ease()
    {
        // In Fixed mode Animating belongs to Turn; without this check a page turn would be taken
        // for a move of the view.
        if (Mode != ScrollManagerScrollModeEnum.FreeScrollBETA) return;
        var p = Element!.Position;
        if (Animating)
        {
            var e = Vector2.Distance(p, LerpPosition);
            if (e <= 0.1f)
            {
                Element.Position = LerpPosition;
                // Touch ignores a release during a move, so a drag begun earlier is ended here.
                isDragging = false;
                Animating = false;
                return;
            }
            // Easing slows as the gap shrinks, so the last half unit runs at triple speed to keep
            // the view from creeping in.
            var speed = e < 0.5f ? Animating_Current_Speed * 3 : Animating_Current_Speed;
            Element.Position = Vector2.Lerp(p, LerpPosition, Math.Clamp(speed * 2 * Time.DeltaTime, 0, 1));
        }
        else if (!UseLerp) Element.Position = LerpPosition;
        else if (p != LerpPosition) Element.Position = Vector2.Lerp(p, LerpPosition, Math.Clamp(Time.DeltaTime * LerpSpeed * 10, 0, 1));
        else return;
        CheckCameraPosition();
        ResolveCurrentPage();
    }
}

/// <summary>A scripted move of the view: to a page of a list, or to a point at a camera size.</summary>
public sealed class ScrollManager_CustomAnimationParameters
{
    public bool MoveToPage;
    public Vector3 MoveToPosition;
    public float TargetZoom;
    public List<TileCanvas> ListOfPages = [];
    public int IndexToGoTo, IndexToGoFrom;

    /// <summary>
    /// Page form: the position and zoom keep their zero defaults. The list is the caller's own
    /// object, so later changes to it show here too.
    /// </summary>
    public ScrollManager_CustomAnimationParameters(List<TileCanvas> pages, int to, int from)
    {
        MoveToPage = true;
        ListOfPages = pages;
        IndexToGoTo = to;
        IndexToGoFrom = from;
    }

    /// <summary>
    /// Point form: MoveToPage stays false and both indices stay 0, so they mean nothing unless that
    /// flag is checked first.
    /// </summary>
    public ScrollManager_CustomAnimationParameters(List<TileCanvas> pages, Vector3 point, float zoom)
    {
        ListOfPages = pages;
        MoveToPosition = point;
        TargetZoom = zoom;
    }
}
