using System.Collections;

namespace Quelt.Engine;

/// <summary>
/// A behaviour attached to an <see cref="Element"/>. Hooks run in this order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the element is first live (attached to a loaded scene and active);
/// inside <see cref="Element.Add{T}(T)"/> when the element is already live.</item>
/// <item><see cref="OnEnable"/>: each time the component becomes enabled while live.</item>
/// <item><see cref="Start"/>: once, before the component's first <see cref="Update"/>.</item>
/// <item><see cref="Update"/>, then routines, then <see cref="LateUpdate"/>: every frame while enabled and live.</item>
/// <item><see cref="OnDisable"/>: when disabled, deactivated or destroyed after being enabled.</item>
/// <item><see cref="OnDestroy"/>: once, when destroyed, if <see cref="Awake"/> ran.</item>
/// </list>
/// Focus, pause and quit notices reach every awoken component. A hook that throws is reported and the frame goes on.
/// A destroyed component is never live again; test it with <see cref="ComponentExtensions.IsAlive"/>.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnableHookRan;
    internal bool InLoop;

    /// <summary>The element this component belongs to. Set before any hook runs.</summary>
    public Element Element { get; internal set; } = null!;

    public bool IsDestroyed { get; internal set; }

    /// <summary>The component's own switch; it runs only while this and its element are both on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed) return;
            enabled = value;
            if (Element is { IsLive: true }) Element.RefreshComponent(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Element is { IsLive: true };

    public string Name => Element?.Name ?? GetType().Name;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The window gained (true) or lost (false) the focus.</summary>
    protected internal virtual void OnFocusChanged(bool focused) { }

    /// <summary>The game was sent to the background (true) or brought back (false).</summary>
    protected internal virtual void OnPauseChanged(bool paused) { }

    /// <summary>The game is closing; sent before any element is destroyed.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>
    /// Runs <paramref name="routine"/> up to its first wait at once, then on the main loop. It stops with this
    /// component, when the element stops being live, or by <see cref="StopRoutine"/>. Started on an element that is
    /// not live, it does nothing and the handle reads as finished.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Routines.StopAll(this);

    public T? Get<T>() where T : class => Element.Get<T>();

    public T GetOrAdd<T>() where T : Component, new() => Element.Get<T>() ?? Element.Add(new T());

    public void Destroy() => Element?.RemoveComponent(this);

    public override string ToString() => $"{GetType().Name} on {Element?.Path ?? "nothing"}";
}
