using System.Collections;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Slots;

public enum SM_State
{
    Stopped = 0,
    InitiatingRoll = 1,
    Rolling = 2,
    Stoppping = 3,
    Reward = 4,
}

public enum SM_Mode
{
    WaitForInput = 0,
    WaitForTime = 1,
}

/// <summary>The start and stop delays of one reel after the first, added to those before it.</summary>
public sealed class SM_ReelAnimConfig
{
    public RangedFloat InitialDelayPerReel;
    public RangedFloat EndDelayPerReel;

    public SM_ReelAnimConfig Copy() => new() { InitialDelayPerReel = InitialDelayPerReel, EndDelayPerReel = EndDelayPerReel };
}

/// <summary>
/// Plays a spin of one machine: one pooled reel per reel of the machine, started with staggered random delays; at
/// the stop it draws the outcome, stops the reels one after the other on it and hands the result to the caller.
/// It charges nothing and grants nothing. Requests that do not fit the state are ignored.
/// </summary>
public sealed class Slots_SM_UIManager : Component
{
    public string Preset = SlotDataDefaults.PRESET_ALIAS;
    public bool AutoSkipRewardPhase = true;
    public RangedFloat RollWaitTime = new(0.8f, 1.2f);
    public RangedFloat InitialGlobalDelay = new(0, 0.05f);
    public List<SM_ReelAnimConfig>? IndividualReelDelays;
    public List<Slots_SM_UIReel> ReelPool = [];
    public required Element Pool_RT;
    public Template? ReelOriginalPrefab;

    SM_State currentState;
    public List<Slots_SM_UIReel> InUseReels = [];

    public SM_State CurrentState => currentState;

    /// <summary>Raised on every change of state.</summary>
    public event Action<SM_State>? StateChanged;

    public void Initialize()
    {
        SlotPresetRCData preset;
        try { preset = SlotManager.GetPreset(Preset); }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentException)
        {
            Trace.LogError("Slots_SM_UIManager: Cannot initialize, preset " + Preset + " couldnt be retrieved. " + e.Message);
            return;
        }
        var reels = preset.Config?.Reels ?? [];
        IndividualReelDelays ??= [];
        if (IndividualReelDelays.Count == 0) IndividualReelDelays.Add(new SM_ReelAnimConfig());
        while (IndividualReelDelays.Count < reels.Length) IndividualReelDelays.Add(IndividualReelDelays[0].Copy());
        var first = SlotManager.Roll(preset, true);
        InUseReels.Clear();
        for (var i = 0; i < reels.Length; i++)
        {
            var reel = GiveMeReel();
            reel.Initialize(reels[i], first.ComboData, i);
            InUseReels.Add(reel);
        }
        currentState = SM_State.Stopped;
    }

    public void SetState(SM_State state)
    {
        currentState = state;
        Trace.Log("SM Machine: State Changed: " + state);
        StateChanged?.Invoke(state);
    }

    /// <summary>Starts a spin that stops by itself after a random time from <paramref name="time"/> or <see cref="RollWaitTime"/>.</summary>
    public void RollAndWaitTime(Action<SlotResultsData> callback, RangedFloat? time = null)
    {
        var wait = time ?? RollWaitTime;
        StartSpin(() => StartRoutine(StopAfter(wait.GetRandomValue(), callback)));
    }

    IEnumerator StopAfter(float seconds, Action<SlotResultsData> callback)
    {
        yield return Wait.Seconds(seconds);
        Stop(callback);
    }

    /// <summary>Starts a spin that rolls until <see cref="Stop"/>; <paramref name="rollingStarted"/> runs once every reel rolls.</summary>
    public void RollAndWaitStop(Action? rollingStarted) => StartSpin(rollingStarted);

    bool StartSpin(Action? rollingStarted)
    {
        if (currentState == SM_State.Reward && AutoSkipRewardPhase) SetState(SM_State.Stopped);
        if (currentState != SM_State.Stopped) return false;
        SetState(SM_State.InitiatingRoll);
        var waiting = 0;
        var d = 0f;
        var delays = IndividualReelDelays ?? [];
        for (var i = 0; i < InUseReels.Count; i++)
        {
            if (i > 0) d += delays[i].InitialDelayPerReel.GetRandomValue();
            var delay = d + InitialGlobalDelay.GetRandomValue();
            var reel = InUseReels[i];
            if (IsZero(delay)) reel.Roll();
            else
            {
                waiting++;
                StartRoutine(After(delay, () =>
                {
                    reel.Roll();
                    if (--waiting == 0) AllRolling(rollingStarted);
                }));
            }
        }
        if (waiting == 0) AllRolling(rollingStarted);
        return true;
    }

    void AllRolling(Action? rollingStarted)
    {
        SetState(SM_State.Rolling);
        rollingStarted?.Invoke();
    }

    /// <summary>Draws the outcome now and stops the reels on it, one after the other.</summary>
    public void Stop(Action<SlotResultsData> callback)
    {
        if (currentState != SM_State.Rolling) return;
        SetState(SM_State.Stoppping);
        var outcome = SlotManager.Roll(Preset, false);
        var pending = InUseReels.Count;
        void ReelStopped()
        {
            if (--pending > 0) return;
            SetState(SM_State.Reward);
            callback(outcome);
        }
        var e = 0f;
        var delays = IndividualReelDelays ?? [];
        for (var i = 0; i < InUseReels.Count; i++)
        {
            if (i > 0) e += delays[i].EndDelayPerReel.GetRandomValue();
            var reel = InUseReels[i];
            if (i == 0 || IsZero(e)) reel.StopAtCombo(outcome.ComboData, ReelStopped);
            else StartRoutine(After(e, () => reel.StopAtCombo(outcome.ComboData, ReelStopped)));
        }
        if (InUseReels.Count == 0) ReelStopped();
    }

    /// <summary>The caller has finished showing a result.</summary>
    public void NotifyRewardPhaseEnded()
    {
        if (currentState == SM_State.Reward) SetState(SM_State.Stopped);
    }

    public Slots_SM_UIReel GiveMeReel()
    {
        var free = ReelPool.FirstOrDefault(r => !r.Element.ActiveSelf);
        if (free != null)
        {
            free.Element.SetActive(true);
            return free;
        }
        var element = ReelOriginalPrefab!.Instantiate(Pool_RT);
        element.SetActive(true);
        var reel = element.Get<Slots_SM_UIReel>() ?? element.GetInChildren<Slots_SM_UIReel>()!;
        ReelPool.Add(reel);
        return reel;
    }

    public void DestroyAllReels()
    {
        foreach (var reel in ReelPool) reel.Element.SetActive(false);
    }

    static bool IsZero(float value) => MathF.Abs(value) < MathF.Max(1e-6f * MathF.Abs(value), float.Epsilon * 8);

    static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
