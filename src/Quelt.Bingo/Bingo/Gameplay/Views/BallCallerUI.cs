using Quelt.Bingo.Bingo.Gameplay.Caller;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// The last six called balls as a row: each new ball appears at the entry place, fades in and rolls into the
/// first place while the others move one place on; the seventh rolls to the exit and fades away. It reads the
/// caller's order and count and never changes them.
/// </summary>
public sealed class BallCallerUI : Component
{
    public const float FADE_IN_TIME = 0.5f;
    public const float FADE_OUT_TIME = 0.5f;
    public const float ORIGINAL_BALL_SIZE = 125;
    public const int AMOUNT_OF_BALLS = 6;
    const int Places = 8;

    public required ViewPool<Ball> ballPool;
    public required ViewPool<BallPlace> placePool;
    /// <summary>Shown in the empty ring and row until the first ball is called.</summary>
    public required Element Waiting;
    /// <summary>The history's sockets, where the called balls come to rest: shown once the caller has started.</summary>
    public required Element Rack;

    public bool initialized;
    public readonly List<Element> PositionsList = [];
    public readonly List<Ball> usedBalls = [];

    static List<BingoNumber> BallCallerList => BallCallerManager.BallCallerList;

    static int BallCalledIndex => GC_Satellite.ls?.BallCallerList_CurentIndex ?? 0;

    protected override void Awake() => initialized = false;

    protected override void OnEnable()
    {
        BallCallerManager.InitializeBallCallerUI -= InitializeUI;
        BallCallerManager.UpdateUI += UpdateUI;
        Screen.Resized += OnResized;
        if (!BallCallerManager.Initialized)
        {
            BallCallerManager.InitializeBallCallerUI += InitializeUI;
            return;
        }
        if (!initialized) InitializeUI();
        else StartRoutine(UpdateAtEndOfFrame());
    }

    System.Collections.IEnumerator UpdateAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        UpdateUI();
    }

    protected override void OnDisable()
    {
        BallCallerManager.InitializeBallCallerUI -= InitializeUI;
        BallCallerManager.UpdateUI -= UpdateUI;
        Screen.Resized -= OnResized;
    }

    // The places follow the window's layout; the shown balls are put back on theirs.
    void OnResized()
    {
        if (initialized && Element.IsLive) StartRoutine(ReplaceAfterLayout());
    }

    System.Collections.IEnumerator ReplaceAfterLayout()
    {
        yield return null;
        LayoutPass.Run(force: true);
        if (PositionsList.Count != Places) yield break;
        for (var j = 0; j < usedBalls.Count; j++) usedBalls[j].MoveToInstant(PositionsList[j + 1], ScaleFor(j + 1));
    }

    public void InitializeUI()
    {
        BallCallerManager.InitializeBallCallerUI -= InitializeUI;
        if (!Element.IsLive) return;
        foreach (var ball in usedBalls) ball.DestroyBall();
        usedBalls.Clear();
        ballPool.ReturnAll();
        PositionsList.Clear();
        placePool.ReturnAll();
        for (var i = 0; i < Places; i++)
        {
            var place = placePool.Take();
            place.Element.SiblingIndex = place.Element.Parent!.Children.Count - 1;
            place.Place(i);
            PositionsList.Add(place.Element);
        }
        LayoutPass.Run(force: true);
        CheckBalls();
        initialized = true;
    }

    public void UpdateUI()
    {
        if (initialized) CheckBalls();
    }

    /// <summary>The balls that should be shown, newest first.</summary>
    public static List<BingoNumber> GenerateOrderList()
    {
        var i = BallCalledIndex;
        if (i == 0) return [];
        var order = BallCallerList;
        if (i > order.Count)
        {
            BingoLog.Error("BallCalledindex es mas grande que la lista! WTF!");
            return [];
        }
        var list = new List<BingoNumber>();
        for (var k = i - 1; k >= Math.Max(0, i - AMOUNT_OF_BALLS); k--) list.Add(order[k]);
        return list;
    }

    /// <summary>How many balls are new: 0 when the row is up to date, negative when it shows more than was called.</summary>
    public int IsUIUpToDate(out List<BingoNumber> order)
    {
        var s = usedBalls.Count;
        if (BallCalledIndex == 0)
        {
            order = [];
            return -s;
        }
        order = GenerateOrderList();
        if (order.Count != s) return order.Count - s;
        for (var k = 0; k < s; k++)
        {
            var matches = true;
            for (var j = 0; j < s - k && matches; j++) matches = usedBalls[j].myNumber == order[k + j];
            if (matches) return k;
        }
        return s;
    }

    public void CheckBalls()
    {
        var k = IsUIUpToDate(out var order);
        for (var j = k - 1; j >= 0 && PositionsList.Count == Places; j--)
        {
            var ball = ballPool.Take();
            ball.Element.SiblingIndex = ball.Element.Parent!.Children.Count - 1;
            ball.Initialize(order[j].Value, PositionsList[0]);
            ball.LerpAlpha(0, 1, FADE_IN_TIME * 0.5f, null);
            AddBallToList(ball);
        }
        if (k < 0) BingoLog.Warning("La UI va mas avanzada que los datos! WTF!");
        UpdateCurrentUsedBallsPositions();
        Waiting.SetActive(usedBalls.Count == 0);
        Rack.SetActive(usedBalls.Count > 0);
    }

    public void AddBallToList(Ball ball)
    {
        usedBalls.Insert(0, ball);
        CheckUsedBallsLongitude();
    }

    void CheckUsedBallsLongitude()
    {
        while (usedBalls.Count > AMOUNT_OF_BALLS && PositionsList.Count == Places)
        {
            var leaving = usedBalls[^1];
            usedBalls.RemoveAt(usedBalls.Count - 1);
            leaving.MoveTo(PositionsList[7], null, ScaleFor(7));
            leaving.MoveAnimation();
            leaving.LerpAlpha(1, 0, FADE_OUT_TIME, gone => gone.DestroyBall());
        }
    }

    void UpdateCurrentUsedBallsPositions()
    {
        if (PositionsList.Count != Places) return;
        for (var j = 0; j < usedBalls.Count; j++)
        {
            usedBalls[j].MoveTo(PositionsList[j + 1], null, ScaleFor(j + 1));
            if (j == 0) usedBalls[j].DownAnimation();
            else usedBalls[j].MoveAnimation();
        }
    }

    float ScaleFor(int place) => PositionsList[place].LocalRect.Width / ORIGINAL_BALL_SIZE;
}
