namespace Quelt.Engine.Animation;

/// <summary>
/// A state machine of clips, declared in code. Each frame, in its <see cref="Update"/>, every layer: advances its
/// state's normalized time by the frame's seconds (unscaled with <see cref="UnscaledTime"/>, so it plays at time
/// scale 0) times <see cref="Speed"/> and the state's speed; delivers the clip events passed on the way; takes the
/// first transition whose conditions hold (any-state transitions first); then writes the clip's tracks. Layers
/// write in order, so a higher layer wins a property that two animate.
/// <para>Enabling the animator puts every layer in its default state at time 0 and writes that pose at once; a
/// re-enable also returns parameters to their declared values (unless <see cref="KeepStateOnDisable"/>). <see cref="Play"/> switches at once, so clip
/// lengths read right after it are the new state's. Events reach <see cref="IAnimationEventListener"/>s on this
/// element, then <see cref="EventRaised"/>.</para>
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, Slot> parameters = new(StringComparer.Ordinal);
    readonly HashSet<string> warned = new(StringComparer.Ordinal);
    readonly List<IAnimationEventListener> listeners = [];
    readonly Dictionary<string, Element?> targets = new(StringComparer.Ordinal);
    readonly Dictionary<int, (string State, float Time)> pendingPlays = [];
    // Frame times rarely sum to a clip's length exactly: an end this close counts as reached.
    const float Tolerance = 1e-5f;

    AnimatorLayer[] layers = [];
    List<AnimationClip> clips = [];
    int indexedStates = -1;
    int indexedAnyState = -1;
    int indexedParameters = -1;
    bool enabledBefore;

    public List<AnimatorState> States { get; } = [];

    /// <summary>Transitions that may fire from whatever state their target's layer is in.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = [];

    /// <summary>Declared parameters; those named by transition conditions are declared by them too.</summary>
    public List<AnimatorParameter> Parameters { get; } = [];

    public float Speed { get; set; } = 1;

    /// <summary>Runs on unscaled frame time, so it plays while the time scale is 0.</summary>
    public bool UnscaledTime { get; set; }

    public event Action<AnimationEvent>? EventRaised;

    public int LayerCount
    {
        get
        {
            EnsureIndex();
            return layers.Length;
        }
    }

    /// <summary>Every clip of every state, once each.</summary>
    public IReadOnlyList<AnimationClip> Clips
    {
        get
        {
            EnsureIndex();
            return clips;
        }
    }

    /// <summary>The length of the clip with this name, the last of that name winning; 0 when there is none.</summary>
    public float ClipLength(string clipName)
    {
        var length = 0f;
        foreach (var clip in Clips)
            if (clip.Name == clipName) length = clip.Length;
        return length;
    }

    public string CurrentStateName => StateName(0) ?? "";

    public string? StateName(int layer) => Layer(layer)?.Current?.Name;

    public AnimatorState? CurrentState(int layer = 0) => Layer(layer)?.Current;

    public bool IsInState(string state, int layer = 0) => Layer(layer)?.Current?.Name == state;

    /// <summary>Normalized time of the layer's state: 1 at the end of the first pass, 2.5 midway through a third.</summary>
    public float NormalizedTime(int layer = 0) => Layer(layer)?.Time ?? 0;

    public AnimationClip? CurrentClip(int layer = 0) => Layer(layer)?.Current?.Clip;

    /// <summary>The clip being faded to, during a cross-fade.</summary>
    public AnimationClip? NextClip(int layer = 0) => Layer(layer)?.Next?.Clip;

    public float CurrentClipLength(int layer = 0) => CurrentClip(layer)?.Length ?? 0;

    public float NextClipLength(int layer = 0) => NextClip(layer)?.Length ?? 0;

    /// <summary>Every parameter with its kind and current value: the declared ones, then those named only by conditions.</summary>
    public IEnumerable<(string Name, ParameterKind Kind, float Value)> ParameterValues
    {
        get
        {
            EnsureIndex();
            return parameters.Select(p => (p.Key, p.Value.Kind, p.Value.Value)).ToList();
        }
    }

    public bool HasParameter(string name)
    {
        EnsureIndex();
        return parameters.ContainsKey(name);
    }

    public bool GetBool(string name) => Read(name) != 0;

    public int GetInteger(string name) => (int)Read(name);

    public float GetFloat(string name) => Read(name);

    public void SetBool(string name, bool value) => Write(name, ParameterKind.Bool, value ? 1 : 0);

    public void SetInteger(string name, int value) => Write(name, ParameterKind.Int, value);

    public void SetFloat(string name, float value) => Write(name, ParameterKind.Float, value);

    /// <summary>Sets a trigger; it stays set until a transition consumes it.</summary>
    public void SetTrigger(string name) => Write(name, ParameterKind.Trigger, 1);

    /// <summary>
    /// Switches a layer to a state now. Layer -1 finds the state on any layer. A negative infinite time restarts
    /// only a state that is not already playing; any other time starts the state there. Before the animator is
    /// enabled the request waits for the enable.
    /// </summary>
    public void Play(string state, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        EnsureIndex();
        var (run, target) = Resolve(state, layer);
        if (run == null || target == null) return;
        if (!IsActiveAndEnabled)
        {
            pendingPlays[run.Index] = (target.Name, normalizedTime);
            return;
        }
        if (run.Current == target && run.Next == null && float.IsNegativeInfinity(normalizedTime)) return;
        Enter(run, target, float.IsNegativeInfinity(normalizedTime) ? 0 : normalizedTime);
    }

    /// <summary>Advances and writes the pose now, by <paramref name="seconds"/> (0 just writes the current pose).</summary>
    public void Evaluate(float seconds = 0)
    {
        EnsureIndex();
        if (IsActiveAndEnabled) Step(seconds * Speed);
    }

    /// <summary>Keeps states and parameters through a disable, instead of starting over on the next enable.</summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>Starts over now, as a re-enable does: default states at time 0, declared parameter values.</summary>
    public void Rebind()
    {
        EnsureIndex();
        ResetParameters();
        if (!IsActiveAndEnabled) return;
        EnterDefaults();
        WritePose();
    }

    protected internal override void OnEnable()
    {
        EnsureIndex();
        if (!enabledBefore || !KeepStateOnDisable)
        {
            if (enabledBefore) ResetParameters();
            EnterDefaults();
        }
        enabledBefore = true;
        foreach (var (layer, (state, time)) in pendingPlays)
            if (IsActiveAndEnabled) Play(state, layer, time);
        pendingPlays.Clear();
        WritePose();
    }

    void ResetParameters()
    {
        foreach (var slot in parameters.Values) slot.Value = slot.Kind == ParameterKind.Trigger ? 0 : slot.Default;
    }

    void EnterDefaults()
    {
        targets.Clear();
        foreach (var run in layers)
        {
            run.Current = run.Next = null;
            if (run.Default != null) Enter(run, run.Default, 0);
        }
    }

    // The pose is written before the next drawing, so nothing shows a frame un-animated.
    void WritePose()
    {
        if (!IsActiveAndEnabled) return;
        foreach (var run in layers) Sample(run);
    }

    protected internal override void Update()
    {
        var seconds = (UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        EnsureIndex();
        Step(seconds);
    }

    void Step(float seconds)
    {
        foreach (var run in layers)
        {
            if (!IsActiveAndEnabled) return;
            if (run.Current == null) continue;
            Advance(run, seconds);
            if (!IsActiveAndEnabled) return;
            // The pose at the moment of leaving is written too, so a clip that ends into a transition lands on its end.
            Sample(run);
            if (run.Next == null && TryTransitions(run)) Sample(run);
        }
    }

    void Advance(AnimatorLayer run, float seconds)
    {
        var state = run.Current!;
        var before = run.Time;
        run.Time += seconds * state.Speed / TimingLength(state);
        var fresh = run.Fresh;
        run.Fresh = false;
        if (!DeliverEvents(run, state, before, run.Time, fresh) || run.Next == null) return;

        var next = run.Next;
        var nextBefore = run.NextTime;
        run.NextTime += seconds * next.Speed / TimingLength(next);
        var nextFresh = run.NextFresh;
        run.NextFresh = false;
        if (!DeliverEvents(run, next, nextBefore, run.NextTime, nextFresh) || run.Next != next) return;
        run.FadeElapsed += Math.Abs(seconds);
        if (run.FadeElapsed < run.FadeDuration) return;
        var old = run.Current!;
        run.Current = next;
        run.Time = run.NextTime;
        run.Next = null;
        old.Exited?.Invoke(this, old);
    }

    // Returns false when a listener changed the layer's state or stopped the animator: the rest is stale.
    bool DeliverEvents(AnimatorLayer run, AnimatorState state, float from, float to, bool inclusive)
    {
        var clip = state.Clip;
        if (clip == null || clip.Events.Count == 0 || to < from) return true;
        if (!clip.Loop)
        {
            if (from >= 1 && !inclusive) return true;
            return DeliverSpan(run, state, clip, Math.Clamp(from, 0, 1) * clip.Length, Math.Clamp(to, 0, 1) * clip.Length, inclusive);
        }
        var first = (int)MathF.Floor(from);
        var last = Math.Min((int)MathF.Floor(to), first + 64);
        for (var cycle = first; cycle <= last; cycle++)
        {
            var a = (Math.Max(from, cycle) - cycle) * clip.Length;
            var b = (Math.Min(to, cycle + 1) - cycle) * clip.Length;
            if (!DeliverSpan(run, state, clip, a, b, inclusive || cycle > first)) return false;
        }
        return true;
    }

    bool DeliverSpan(AnimatorLayer run, AnimatorState state, AnimationClip clip, float from, float to, bool inclusive)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to + Tolerance) break;
            if (inclusive ? e.Time < from - Tolerance : e.Time <= from + Tolerance) continue;
            Raise(new AnimationEvent(e.Name, e.Text, e.Number, clip, this));
            if (!IsActiveAndEnabled || (run.Current != state && run.Next != state)) return false;
        }
        return true;
    }

    void Raise(AnimationEvent e)
    {
        listeners.Clear();
        foreach (var component in Element.Components)
            if (component is IAnimationEventListener listener && component.IsActiveAndEnabled) listeners.Add(listener);
        foreach (var listener in listeners)
        {
            try { listener.OnAnimationEvent(e); }
            catch (Exception ex) { Diagnostics.Report(ex, $"animation event {e.Name} of {this}"); }
        }
        try { EventRaised?.Invoke(e); }
        catch (Exception ex) { Diagnostics.Report(ex, $"animation event {e.Name} of {this}"); }
    }

    bool TryTransitions(AnimatorLayer run)
    {
        foreach (var transition in AnyStateTransitions)
        {
            if (!run.ByName.TryGetValue(transition.To, out var target)) continue;
            if (target == run.Current && !transition.CanTransitionToSelf) continue;
            if (!Ready(run, transition)) continue;
            Take(run, transition, target);
            return true;
        }
        foreach (var transition in run.Current!.Transitions)
        {
            if (!Ready(run, transition)) continue;
            if (run.ByName.TryGetValue(transition.To, out var target))
            {
                Take(run, transition, target);
                return true;
            }
            Warn($"{this}: no state \"{transition.To}\" on layer {run.Index}");
            return false;
        }
        return false;
    }

    bool Ready(AnimatorLayer run, AnimatorTransition transition)
    {
        var exit = transition.ExitTime ?? (transition.Conditions.Count == 0 ? 1 : (float?)null);
        if (exit is { } due && run.Time + Tolerance < due) return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!parameters.TryGetValue(conditions[i].Parameter, out var slot) || !conditions[i].Holds(slot.Value)) return false;
        return true;
    }

    void Take(AnimatorLayer run, AnimatorTransition transition, AnimatorState target)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (parameters.TryGetValue(conditions[i].Parameter, out var slot) && slot.Kind == ParameterKind.Trigger) slot.Value = 0;
        if (transition.Duration > 0) BeginFade(run, target, transition.Duration, transition.Offset);
        else Enter(run, target, transition.Offset);
    }

    void Enter(AnimatorLayer run, AnimatorState state, float normalizedTime)
    {
        var old = run.Current;
        var fading = run.Next;
        run.Next = null;
        run.Current = state;
        run.Time = normalizedTime;
        run.Fresh = true;
        if (fading != null && fading != state) fading.Exited?.Invoke(this, fading);
        if (old != null && old != state) old.Exited?.Invoke(this, old);
        Entered(state);
    }

    void BeginFade(AnimatorLayer run, AnimatorState state, float seconds, float normalizedTime)
    {
        run.Next = state;
        run.NextTime = normalizedTime;
        run.NextFresh = true;
        run.FadeElapsed = 0;
        run.FadeDuration = seconds;
        Entered(state);
    }

    void Entered(AnimatorState state)
    {
        try { state.Entered?.Invoke(this, state); }
        catch (Exception e) { Diagnostics.Report(e, $"entering {state.Name} on {this}"); }
    }

    void Sample(AnimatorLayer run)
    {
        if (run.Current?.Clip is { } clip) Write(clip, clip.ClipTime(run.Time), 1);
        if (run.Next?.Clip is { } next) Write(next, next.ClipTime(run.NextTime), run.FadeDuration > 0 ? Math.Clamp(run.FadeElapsed / run.FadeDuration, 0, 1) : 1);
    }

    void Write(AnimationClip clip, float time, float weight)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if (Target(track.Path) is not { } target) continue;
            try { track.Apply(target, time, weight); }
            catch (Exception e) { Diagnostics.Report(e, $"clip {clip.Name} of {this}"); }
        }
    }

    Element? Target(string path)
    {
        if (path.Length == 0) return Element;
        if (targets.TryGetValue(path, out var cached) && cached is { IsDestroyed: false } && IsBelow(cached)) return cached;
        var found = Element.Find(path);
        targets[path] = found;
        return found;
    }

    bool IsBelow(Element e)
    {
        for (var at = e.Parent; at != null; at = at.Parent)
            if (at == Element) return true;
        return false;
    }

    static float TimingLength(AnimatorState state) => state.Clip == null ? 1 : Math.Max(state.Clip.Length, 1e-4f);

    AnimatorLayer? Layer(int index)
    {
        EnsureIndex();
        return index >= 0 && index < layers.Length ? layers[index] : null;
    }

    (AnimatorLayer? Run, AnimatorState? State) Resolve(string state, int layer)
    {
        var name = state;
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var run in layers)
                if ((layer < 0 || run.Index == layer) && run.ByName.TryGetValue(name, out var found)) return (run, found);
            var dot = state.LastIndexOf('.');
            if (dot < 0) break;
            name = state[(dot + 1)..];
        }
        Warn($"{this}: no state \"{state}\"{(layer >= 0 ? $" on layer {layer}" : "")}");
        return (null, null);
    }

    float Read(string name)
    {
        EnsureIndex();
        if (parameters.TryGetValue(name, out var slot)) return slot.Value;
        Warn($"{this}: no parameter \"{name}\"");
        return 0;
    }

    void Write(string name, ParameterKind kind, float value)
    {
        EnsureIndex();
        if (!parameters.TryGetValue(name, out var slot)) Warn($"{this}: no parameter \"{name}\"");
        else if (slot.Kind != kind) Warn($"{this}: parameter \"{name}\" is a {slot.Kind}, not a {kind}");
        else slot.Value = value;
    }

    void Warn(string message)
    {
        if (warned.Add(message)) Diagnostics.Warn(message);
    }

    void EnsureIndex()
    {
        if (indexedStates == States.Count && indexedAnyState == AnyStateTransitions.Count && indexedParameters == Parameters.Count) return;
        indexedStates = States.Count;
        indexedAnyState = AnyStateTransitions.Count;
        indexedParameters = Parameters.Count;
        IndexLayers();
        IndexParameters();
        clips = [.. States.Select(s => s.Clip).OfType<AnimationClip>().Distinct()];
    }

    void IndexLayers()
    {
        var count = States.Count == 0 ? 0 : States.Max(s => s.Layer) + 1;
        var old = layers;
        layers = new AnimatorLayer[count];
        for (var i = 0; i < count; i++) layers[i] = i < old.Length ? old[i] : new AnimatorLayer(i);
        foreach (var run in layers)
        {
            run.ByName.Clear();
            run.Default = null;
        }
        foreach (var state in States)
        {
            var run = layers[state.Layer];
            run.ByName.TryAdd(state.Name, state);
            if (run.Default == null || (state.IsDefault && !run.Default.IsDefault)) run.Default = state;
        }
    }

    void IndexParameters()
    {
        foreach (var p in Parameters)
            if (!parameters.ContainsKey(p.Name)) parameters[p.Name] = new Slot(p.Kind, p.Default);
        var conditions = AnyStateTransitions.Concat(States.SelectMany(s => s.Transitions)).SelectMany(t => t.Conditions);
        foreach (var condition in conditions)
            if (!parameters.ContainsKey(condition.Parameter)) parameters[condition.Parameter] = new Slot(condition.Kind, 0);
    }

    sealed class Slot(ParameterKind kind, float initial)
    {
        public ParameterKind Kind { get; } = kind;

        public float Default { get; } = initial;

        public float Value { get; set; } = initial;
    }
}

/// <summary>What one layer of an <see cref="Animator"/> is playing.</summary>
internal sealed class AnimatorLayer(int index)
{
    public int Index { get; } = index;

    public Dictionary<string, AnimatorState> ByName { get; } = new(StringComparer.Ordinal);

    public AnimatorState? Default { get; set; }

    public AnimatorState? Current { get; set; }

    public float Time { get; set; }

    public bool Fresh { get; set; }

    public AnimatorState? Next { get; set; }

    public float NextTime { get; set; }

    public bool NextFresh { get; set; }

    public float FadeElapsed { get; set; }

    public float FadeDuration { get; set; }
}
