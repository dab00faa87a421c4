/*
 * Runs a state machine kept in static fields: Update calls Detect, which takes one step through
 * GetTouchInput and raises the event that fits the returned TouchType. OnTouch, and a swipe found
 * while the touch still moves, are raised inside the step itself. Began opens the three canBe
 * flags and sets the start point; the moved handler for the current Mode then closes them as the
 * touch settles into a drag or a swipe, and the release ends what is running. Since the state is
 * static, one gesture is tracked for the whole program, and the component supplies the settings
 * and the call per frame.
 */
using System.Numerics;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.UI;

/// <summary>
/// Picks the handler for the Moved phase; OnlyDrag also rules out the swipe check on release.
/// </summary>
public enum TouchManagerMode { SwipeNDrag = 0, OnlySwipe = 1, OnlyDrag = 2 }

public enum TouchDirectionsForSwipe { fourDirections = 0, eightDirections = 1, horizontalDirections = 2, verticalDirections = 3 }

public enum Swipe { None = 0, Up = 1, Down = 2, Left = 3, Right = 4, UpLeft = 5, UpRight = 6, DownLeft = 7, DownRight = 8 }

/// <summary>
/// The result of one step, and also the state carried to the next one in currTouchType.
/// </summary>
public enum TouchType { None = 0, DragBegin = 1, Drag = 2, DragEnds = 3, Swipe = 4, Hold = 5 }

/// <summary>
/// Its numbers differ from TouchType's (Drag is 0 here and 2 there), so Detect maps one to the
/// other by name; a cast would mix them up.
/// </summary>
public enum DragType { Drag = 0, DragBegin = 1, DragEnds = 2 }

public enum SimpleTouchType { TouchBegin = 0, TouchEnd = 1 }

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>
/// Turns the first touch (the mouse here) into touch begin and end, hold, drag and swipe, measured in centimetres
/// of screen. Positions have y growing upward, as touch positions do. It runs only while someone listens.
/// </summary>
public sealed class TouchManager : Component
{
    public const float eightDirAngle = 0.906f, fourDirAngle = 0.5f, defaultDPI = 72, dpcmFactor = 2.54f;

    public TouchManagerMode Mode = TouchManagerMode.SwipeNDrag;
    /// <summary>
    /// In centimetres: at 72 dpi there are 72 / 2.54 = 28.3 pixels to one, so 3 asks for about 85
    /// pixels.
    /// </summary>
    public float minSwipeLength = 3;
    public float minHoldTime = 1;
    public TouchDirectionsForSwipe touchDirectionsForSwipe = TouchDirectionsForSwipe.fourDirections;
    /// <summary>
    /// True: once a swipe is found on a move, the same touch can't start a drag; false: it goes on
    /// as one.
    /// </summary>
    public bool CancelDragAfterSwipe = true;
    /// <summary>
    /// Counted in Moved steps, not in all frames; at 10 the first nine moves are passed over and
    /// the tenth is judged.
    /// </summary>
    public int CheckSwipeAfterFrames = 10;
    /// <summary>
    /// Lets a swipe be raised while the touch is still down; in OnlySwipe mode it also keeps
    /// measuring on later moves.
    /// </summary>
    public bool ContinuousSwipeCheck;

    static TouchManager? stored;
    /// <summary>
    /// Pixels per centimetre; this default holds until an Awake reads the screen's own dpi.
    /// </summary>
    static float dpcm = defaultDPI / dpcmFactor;
    static float touchStartTime, touchEndTime;
    /// <summary>
    /// What the current touch may still become. Began sets all three, and later steps only clear
    /// them, so a choice ruled out stays so until the next touch.
    /// </summary>
    static bool canBeHold, canBeDrag, canBeSwipe;
    static int skipMoveCheck;
    /// <summary>
    /// Checked before either place raises OnSwipeDetected and cleared by Began, so one touch raises
    /// at most one swipe.
    /// </summary>
    static bool swipeEventFired;
    static Swipe swipeDirection;
    static Vector2 swipeVelocity, firstPressPos, secondPressPos;
    static TouchType currTouchType;

    public static event Action<Swipe, Vector2>? OnSwipeDetected;
    /// <summary>
    /// The arguments are the current point, the start point and the stage of the drag.
    /// </summary>
    public static event Action<Vector2, Vector2, DragType>? OnDrag;
    public static event Action<Vector2>? OnHold;
    public static event Action<Vector2, SimpleTouchType>? OnTouch;

    // Every hook's default is written once, here; a reset puts a fresh set back.
    sealed class Hooks
    {
        public Func<(TouchPhase Phase, Vector2 Position)?> ReadTouch = MouseTouch;
    }

    static Hooks hooks = new();

    /// <summary>The first touch of this frame, if any; the mouse unless a test hands its own.</summary>
    public static Func<(TouchPhase Phase, Vector2 Position)?> ReadTouch { get => hooks.ReadTouch; set => hooks.ReadTouch = value; }

    /// <summary>
    /// Order matters, as the first match wins: the four straight directions come before the
    /// diagonals, whose vectors are longer than 1 and so pass the threshold over a wider angle.
    /// </summary>
    static readonly (Swipe Swipe, Vector2 Direction)[] cardinalDirections =
    [
        (Swipe.Up, new(0, 1)), (Swipe.Down, new(0, -1)), (Swipe.Right, new(1, 0)), (Swipe.Left, new(-1, 0)),
        (Swipe.UpRight, new(1, 1)), (Swipe.UpLeft, new(-1, 1)), (Swipe.DownRight, new(1, -1)), (Swipe.DownLeft, new(-1, -1)),
    ];

    public static TouchManager? i => SceneSingleton.Resolve(ref stored);

    public static TouchManager? instance => i;

    protected override void Awake()
    {
        // The first live instance stays; a later one destroys itself before it touches dpcm.
        if (!stored.IsAlive()) stored = this;
        else if (stored != this)
        {
            Destroy();
            return;
        }
        var dpi = Screen.Dpi <= 0 ? defaultDPI : Screen.Dpi;
        dpcm = dpi / dpcmFactor;
    }

    protected override void Update()
    {
        if (CheckAnyNonNull()) Detect();
    }

    public static bool CheckAnyNonNull() => OnSwipeDetected != null || OnDrag != null || OnHold != null || OnTouch != null;

    /// <summary>
    /// The direction stays set after a swipe until a Detect step yields None.
    /// </summary>
    public static bool IsSwiping() => swipeDirection != Swipe.None;

    /// <summary>
    /// Takes a detection step of its own, events included, before it compares, so unlike IsSwiping
    /// it changes the shared state.
    /// </summary>
    public static bool IsSwipingDirection(Swipe swipe)
    {
        Detect();
        return swipeDirection == swipe;
    }

    /// <summary>
    /// Each call reads the touch and moves the state on by one step, so calls count as frames for
    /// skipMoveCheck.
    /// </summary>
    public static void Detect()
    {
        switch (GetTouchInput())
        {
            case TouchType.None: swipeDirection = Swipe.None; break;
            case TouchType.DragBegin: OnDrag?.Invoke(secondPressPos, firstPressPos, DragType.DragBegin); break;
            case TouchType.Drag: OnDrag?.Invoke(secondPressPos, firstPressPos, DragType.Drag); break;
            case TouchType.DragEnds: OnDrag?.Invoke(secondPressPos, firstPressPos, DragType.DragEnds); break;
            case TouchType.Swipe:
                if (OnSwipeDetected != null && !swipeEventFired) OnSwipeDetected(swipeDirection, swipeVelocity);
                swipeEventFired = true;
                break;
            case TouchType.Hold: OnHold?.Invoke(secondPressPos); break;
        }
    }

    static TouchManager Settings => i ?? defaults;

    /// <summary>
    /// Stands in when there is no instance; only its settings fields are read.
    /// </summary>
    static readonly TouchManager defaults = new();

    static float Now => (float)Time.Now;

    public static TouchType GetTouchInput()
    {
        // With no touch the state falls back to None, which also makes Detect clear the swipe
        // direction.
        if (ReadTouch() is not { } touch)
        {
            currTouchType = TouchType.None;
            return currTouchType;
        }
        var s = Settings;
        var position = touch.Position;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                skipMoveCheck = 0;
                swipeEventFired = false;
                canBeSwipe = canBeHold = canBeDrag = true;
                firstPressPos = position;
                touchStartTime = Now;
                currTouchType = TouchType.None;
                OnTouch?.Invoke(position, SimpleTouchType.TouchBegin);
                break;
            case TouchPhase.Moved:
                if (s.Mode == TouchManagerMode.SwipeNDrag) MovedPhase_SwipeNDrag(s, position);
                else if (s.Mode == TouchManagerMode.OnlySwipe) MovedPhase_Swipe(s, position);
                else MovedPhase_Drag(position);
                break;
            case TouchPhase.Stationary:
                // A hold already returned drops to None on the next still step, so OnHold isn't
                // raised again for each still frame.
                if (!canBeHold && currTouchType == TouchType.Hold) currTouchType = TouchType.None;
                // Any Moved step clears canBeHold, so only a touch that has not moved since Began
                // gets here.
                if (currTouchType == TouchType.None && canBeHold && Now - touchStartTime > s.minHoldTime)
                {
                    canBeHold = false;
                    secondPressPos = position;
                    touchEndTime = Now;
                    currTouchType = TouchType.Hold;
                }
                break;
            case TouchPhase.Ended:
                EndDrag(position);
                // Only a touch still undecided is measured: a drag has just become DragEnds, and a
                // swipe found earlier has cleared canBeSwipe. With the default settings that means
                // fewer than 10 moved steps.
                if (currTouchType == TouchType.None && canBeSwipe && s.Mode != TouchManagerMode.OnlyDrag)
                {
                    secondPressPos = position;
                    if ((secondPressPos - firstPressPos).Length() / dpcm >= s.minSwipeLength) DecideSwipe(s);
                }
                OnTouch?.Invoke(position, SimpleTouchType.TouchEnd);
                break;
            // Ends a running drag, but checks for no swipe and raises no TouchEnd.
            case TouchPhase.Canceled:
                EndDrag(position);
                break;
        }
        return currTouchType;
    }

    /// <summary>
    /// Changes nothing unless a drag is running, which leaves the state at None for the swipe check
    /// on release.
    /// </summary>
    static void EndDrag(Vector2 position)
    {
        if (currTouchType is not (TouchType.DragBegin or TouchType.Drag)) return;
        secondPressPos = position;
        touchEndTime = Now;
        currTouchType = TouchType.DragEnds;
    }

    /// <summary>
    /// Needs secondPressPos set to the current point first, since length and direction are taken
    /// from it.
    /// </summary>
    static void DecideSwipe(TouchManager s)
    {
        var delta = secondPressPos - firstPressPos;
        currTouchType = TouchType.Swipe;
        touchEndTime = Now;
        swipeVelocity = delta * (Now - touchStartTime);
        swipeDirection = GetSwipeDirByTouch(delta, s.touchDirectionsForSwipe);
    }

    static bool Far(TouchManager s) => (secondPressPos - firstPressPos).Length() / dpcm >= s.minSwipeLength;

    static void FireContinuous(TouchManager s)
    {
        if (!s.ContinuousSwipeCheck || OnSwipeDetected == null || swipeEventFired) return;
        OnSwipeDetected(swipeDirection, swipeVelocity);
        swipeEventFired = true;
    }

    static void MovedPhase_SwipeNDrag(TouchManager s, Vector2 position)
    {
        canBeHold = false;
        // The early return leaves canBeSwipe open, so a quick flick can still be judged on
        // release.
        if (++skipMoveCheck < s.CheckSwipeAfterFrames) return;
        if (currTouchType == TouchType.Drag && canBeDrag) secondPressPos = position;
        // Stands before the None check on purpose: in the other order a new DragBegin would turn
        // into Drag within the same call, and listeners would never get the beginning.
        if (currTouchType == TouchType.DragBegin && canBeDrag)
        {
            secondPressPos = position;
            currTouchType = TouchType.Drag;
            canBeSwipe = false;
        }
        if (currTouchType == TouchType.None)
        {
            secondPressPos = position;
            // The first judged move settles the touch: far enough makes it a swipe, anything
            // shorter begins a drag.
            if (canBeSwipe && Far(s))
            {
                canBeSwipe = false;
                DecideSwipe(s);
                FireContinuous(s);
            }
            else
            {
                if (canBeDrag) currTouchType = TouchType.DragBegin;
                canBeSwipe = false;
            }
        }
        // Runs in the same call that found the swipe and replaces Swipe before Detect can see it,
        // so a swipe found on a move is raised by FireContinuous.
        if (currTouchType == TouchType.Swipe && !canBeSwipe)
        {
            secondPressPos = position;
            if (s.CancelDragAfterSwipe)
            {
                canBeDrag = false;
                currTouchType = TouchType.None;
            }
            else currTouchType = TouchType.DragBegin;
        }
        if (!s.ContinuousSwipeCheck) canBeSwipe = false;
    }

    static void MovedPhase_Swipe(TouchManager s, Vector2 position)
    {
        canBeHold = false;
        if (++skipMoveCheck < s.CheckSwipeAfterFrames) return;
        if (currTouchType == TouchType.None && canBeSwipe)
        {
            secondPressPos = position;
            if (Far(s))
            {
                canBeSwipe = false;
                DecideSwipe(s);
                FireContinuous(s);
            }
        }
        if (currTouchType == TouchType.Swipe && !canBeSwipe)
        {
            secondPressPos = position;
            currTouchType = TouchType.None;
        }
        // Without ContinuousSwipeCheck the first judged move is the only one; with it, a short
        // move is measured again on each later one.
        if (!s.ContinuousSwipeCheck) canBeSwipe = false;
    }

    /// <summary>
    /// Has no waiting count: the first move returns DragBegin and the second Drag.
    /// </summary>
    static void MovedPhase_Drag(Vector2 position)
    {
        canBeHold = false;
        skipMoveCheck++;
        if (currTouchType == TouchType.Drag && canBeDrag) secondPressPos = position;
        if (currTouchType == TouchType.DragBegin && canBeDrag)
        {
            secondPressPos = position;
            currTouchType = TouchType.Drag;
        }
        if (currTouchType == TouchType.None)
        {
            secondPressPos = position;
            if (canBeDrag) currTouchType = TouchType.DragBegin;
        }
    }

    /// <summary>
    /// In eight directions, a vector 30 degrees right of up scores 0.866 for Up, under 0.906, then
    /// 0.5 + 0.866 = 1.366 for UpRight, which wins. In four, an exact diagonal scores 0.707 for two
    /// directions and the earlier entry is taken. The horizontal and vertical modes look only at
    /// the sign of one axis.
    /// </summary>
    public static Swipe GetSwipeDirByTouch(Vector2 vector, TouchDirectionsForSwipe mode = TouchDirectionsForSwipe.fourDirections)
    {
        // A vector of almost no length becomes zero, as normalizing it could give NaN; zero then
        // matches no direction.
        var n = vector.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(vector);
        switch (mode)
        {
            case TouchDirectionsForSwipe.horizontalDirections: return n.X < 0 ? Swipe.Left : n.X > 0 ? Swipe.Right : Swipe.None;
            case TouchDirectionsForSwipe.verticalDirections: return n.Y < 0 ? Swipe.Down : n.Y > 0 ? Swipe.Up : Swipe.None;
        }
        var threshold = mode == TouchDirectionsForSwipe.eightDirections ? eightDirAngle : fourDirAngle;
        foreach (var (swipe, direction) in cardinalDirections)
            if (IsDirection(n, direction, threshold)) return swipe;
        return Swipe.None;
    }

    /// <summary>
    /// For two unit vectors the threshold is the cosine of the widest angle allowed: 0.5 means less
    /// than 60 degrees.
    /// </summary>
    public static bool IsDirection(Vector2 direction, Vector2 cardinal, float threshold = fourDirAngle) => Vector2.Dot(direction, cardinal) > threshold;

    // The mouse as a touch: pressed this frame, moved or still while held, released this frame; y grows upward.
    static Vector2 lastMouse;

    static (TouchPhase, Vector2)? MouseTouch()
    {
        bool down = false, up = false;
        foreach (var e in Input.FrameEvents)
        {
            if (e is not PointerEvent { PointerId: 0 } p) continue;
            if (p.Action == PointerAction.Down) down = true;
            if (p.Action == PointerAction.Up) up = true;
        }
        // Pointer y grows downward, so it is flipped: at height 1080, y 1000 becomes 80.
        var position = new Vector2(Input.PointerPosition.X, Screen.Height - Input.PointerPosition.Y);
        // A press outranks a release in the same frame; with neither and no button held there is
        // no touch.
        TouchPhase? phase = down ? TouchPhase.Began : up ? TouchPhase.Ended : Input.PointerHeld ? (position != lastMouse ? TouchPhase.Moved : TouchPhase.Stationary) : null;
        lastMouse = position;
        return phase is { } ph ? (ph, position) : null;
    }

    internal static void ResetForTests()
    {
        // Static events keep their listeners beyond any one component, so they are emptied here.
        // The canBe flags and the start point are left, as the next Began sets them.
        stored = null;
        OnSwipeDetected = null;
        OnDrag = null;
        OnHold = null;
        OnTouch = null;
        currTouchType = TouchType.None;
        swipeDirection = Swipe.None;
        hooks = new();
    }
}
