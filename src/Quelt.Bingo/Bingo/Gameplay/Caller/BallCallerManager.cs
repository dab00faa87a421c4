using System.Collections;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Sound;

namespace Quelt.Bingo.Bingo.Gameplay.Caller;

/// <summary>
/// Draws the balls of a match: this device's order from the session's seed, a timer advanced by frame time times
/// the chosen speed, a ball whenever it reaches the room's interval, and the finish when the room's bingos are all
/// counted or the balls run out.
/// </summary>
/// <remarks>
/// Hooks: the session-start event calls <see cref="Begin"/>, which starts the calling routine after a one-second
/// wait; the abort event and <c>OnDisable</c> stop it, and disabling clears the shared order.
/// </remarks>
public sealed class BallCallerManager : GC_Satellite
{
    public const int MAX_SPEED_STEPS = 4;
    const string BallCallSound = "ballCall";

    /// <summary>Raised once the caller has initialised (the ball view builds itself then).</summary>
    public static event Action? InitializeBallCallerUI;

    /// <summary>Raised after every call.</summary>
    public static event Action? UpdateUI;

    public static bool Initialized { get; private set; }

    static float _callerSpeed = 1;
    static List<BingoNumber>? _ballCallerList;

    /// <summary>The current speed multiplier; the event feed counts event delays in caller time with it.</summary>
    public static float CallerSpeed => _callerSpeed;

    /// <summary>Whether the pause panel holds the game; set by the pause panel.</summary>
    public static Func<bool> PausedByPanel { get; set; } = () => false;

    LevelSession? session;
    Routine? calling;
    float _currentSpeed = 1;
    bool pause;

    float CurrentSpeed
    {
        get => _currentSpeed;
        set => _callerSpeed = _currentSpeed = value;
    }

    public static IReadOnlyList<float>? RC_GameSpeeds => RulesConfig.GameSpeeds;
    public static int MaxBallCall => RulesConfig.MaxBallCall;

    /// <summary>The match's ball order, built from the session when missing.</summary>
    public static List<BingoNumber> BallCallerList => _ballCallerList ??= GenerateBallCallerList(Current);

    static LevelSession? Current { get; set; }

    public int BallCalledIndex
    {
        get => session?.BallCallerList_CurentIndex ?? 0;
        set
        {
            if (session is not null) session.BallCallerList_CurentIndex = value;
        }
    }

    public int GameSpeed
    {
        get => session?.GameSpeed ?? 0;
        set
        {
            if (session is not null) session.GameSpeed = value;
        }
    }

    public bool IsCalling => calling?.IsRunning ?? false;

    /// <summary>The session's order: 1..75 shuffled by its own seed, cut to the balls of a match.</summary>
    public static List<BingoNumber> GenerateBallCallerList(LevelSession? session)
    {
        var seed = session?.Parameters.GameParameters?.BallCallerSeed ?? 0;
        return [.. BingoUtils.GenerateBallCallerList(seed, true).Take(Math.Clamp(MaxBallCall, 1, 75))];
    }

    protected override void Awake()
    {
        base.Awake();
        _ballCallerList = null;
        Initialized = false;
    }

    protected override void RegisterListeners()
    {
        GameSpeedButton.GEvent_GameSpeedChanged.RegisterListener(OnSpeedChanged);
        GEvent_Controller_AbortGameBehaviour.RegisterListener(OnAbort);
    }

    protected override void UnRegisterListeners()
    {
        GameSpeedButton.GEvent_GameSpeedChanged.UnregisterListener(OnSpeedChanged);
        GEvent_Controller_AbortGameBehaviour.UnregisterListener(OnAbort);
    }

    protected override void Initialize(GEvent_GC_InitializeSatellites e)
    {
        base.Initialize(e);
        if (e.Session is { } started) Begin(started);
    }

    void OnAbort(GEvent_Controller_AbortGameBehaviour e) => Stop();

    /// <summary>Starts calling the session's balls, from its saved index.</summary>
    public void Begin(LevelSession started)
    {
        session = started;
        Current = started;
        UpdateCurrentSpeed();
        _ballCallerList = GenerateBallCallerList(started);
        calling?.Stop();
        calling = StartRoutine(CallBalls());
        Initialized = true;
        InitializeBallCallerUI?.Invoke();
    }

    /// <summary>Stops calling, as when the player leaves the match.</summary>
    public void Stop() => calling?.Stop();

    public void PauseBallCaller(bool paused) => pause = paused;

    protected override void OnDisable()
    {
        base.OnDisable();
        calling?.Stop();
        _ballCallerList = null;
        Initialized = false;
    }

    IEnumerator CallBalls()
    {
        pause = false;
        yield return Wait.Seconds(1);
        var s = session!;
        var i = s.BallCallerList_CurentIndex;
        var interval = s.Parameters.RoomParameters?.TimeBetweenNumberCall ?? 5;
        var bingos = s.Parameters.RoomParameters?.MaxNumberOfBingos ?? 0;
        if (s.TotalAmountOfBingos >= bingos)
        {
            s.FinishGame(LevelSession.FinishGameReason.MaxBingo);
            yield break;
        }
        if (i >= BallCallerList.Count - 1)
        {
            s.FinishGame(LevelSession.FinishGameReason.MaxBall);
            yield break;
        }
        var counter = 0f;
        while (true)
        {
            if (!pause && !PausedByPanel()) counter += Time.DeltaTime * CurrentSpeed;
            while (counter >= interval)
            {
                if (s.TotalAmountOfBingos >= bingos || s.NewSession)
                {
                    s.FinishGame(LevelSession.FinishGameReason.MaxBingo);
                    yield break;
                }
                MakeACall();
                i++;
                if (i >= BallCallerList.Count)
                {
                    s.FinishGame(LevelSession.FinishGameReason.MaxBall);
                    yield break;
                }
                counter = 0;
            }
            yield return null;
        }
    }

    /// <summary>Calls the next ball at once.</summary>
    public void MakeACall()
    {
        if (session is null) return;
        SoundSystem.i?.PlayClipAlias(BallCallSound);
        session.BallCallerList_CurentIndex++;
        session.CallNumber(BallCallerList[session.BallCallerList_CurentIndex - 1]);
        UpdateUI?.Invoke();
    }

    void OnSpeedChanged(GameSpeedButton.GEvent_GameSpeedChanged e)
    {
        IncreaseCurrentSpeed();
        UpdateCurrentSpeed();
    }

    /// <summary>The multiplier of the session's speed index, clamped into the configured list (1 without one).</summary>
    void UpdateCurrentSpeed()
    {
        var speeds = RC_GameSpeeds;
        if (speeds is null || speeds.Count < 2 || session is null)
        {
            CurrentSpeed = 1;
            return;
        }
        session.GameSpeed = Math.Clamp(session.GameSpeed, 0, speeds.Count - 1);
        CurrentSpeed = speeds[session.GameSpeed];
    }

    /// <summary>Next speed index, wrapping to 0 after the last or after the fourth step.</summary>
    void IncreaseCurrentSpeed()
    {
        if (session is null) return;
        var speeds = RC_GameSpeeds;
        var next = session.GameSpeed + 1;
        session.GameSpeed = speeds is not null && next < speeds.Count && session.GameSpeed != MAX_SPEED_STEPS - 1 ? next : 0;
    }
}
