using Quelt.Platform.Cloud;

namespace Quelt.Bingo.Foundation;

/// <summary>
/// Runs the cloud services' start-up check and holds back every cloud call made before it has passed: such calls
/// wait in a queue and run, in call order, the moment the check passes. Modules that use the services themselves
/// test <see cref="DependenciesValid"/> first and otherwise subscribe to <see cref="OnDependenciesValid"/>.
/// Hooks: <see cref="Initialize"/> starts the check; <see cref="Update"/> raises the one-time event and removes the
/// component once someone listens.
/// </summary>
public sealed class CloudServicesBootstrap : Component
{
    public enum CloudInitState
    {
        NotInitialized = 0,
        Initializing = 1,
        Initialized = 2,
    }

    public CloudInitState isInitialized = CloudInitState.NotInitialized;

    public static bool DependenciesValid;

    /// <summary>True once the check has answered anything but success; from then on cloud calls are dropped.</summary>
    public static bool DependenciesFailed;

    /// <summary>Raised once, some frames after the check passed. Late subscribers are never called.</summary>
    public static event Action? OnDependenciesValid;

    static bool validDependenciesEventFired;
    static Queue<Action?>? afterInitActions;

    public static CloudApp? App { get; private set; }

    /// <summary>The cloud calls still waiting for the check.</summary>
    public static int PendingActions => afterInitActions?.Count ?? 0;

    /// <summary>Runs the action now when the check has passed, else queues it until then.</summary>
    public static void DoCloudAction(Action? action)
    {
        if (DependenciesValid)
        {
            action?.Invoke();
            return;
        }
        // A failed check never passes later; holding calls would only grow the queue for the rest of the run.
        if (DependenciesFailed) return;
        WaitDependencies(action);
    }

    static void WaitDependencies(Action? action) => (afterInitActions ??= new Queue<Action?>()).Enqueue(action);

    public async void Initialize(Action callback)
    {
        DependenciesValid = false;
        DependenciesFailed = false;
        validDependenciesEventFired = false;
        isInitialized = CloudInitState.Initializing;
        var status = await CloudDependencies.CheckAndFixDependenciesAsync();
        var passed = status == DependencyStatus.Available;
        if (passed)
        {
            App = CloudDependencies.DefaultApp;
            DependenciesValid = true;
            PopupQueueInitActions();
        }
        else
        {
            DependenciesFailed = true;
            afterInitActions?.Clear();
        }
        await GameTask.Delay(100, realtime: true);
        callback();
        if (passed) isInitialized = CloudInitState.Initialized;
    }

    static void PopupQueueInitActions()
    {
        if (afterInitActions == null) return;
        while (afterInitActions.TryDequeue(out var action))
            action?.Invoke();
    }

    protected override void Update()
    {
        if (isInitialized != CloudInitState.Initialized || validDependenciesEventFired || OnDependenciesValid == null) return;
        validDependenciesEventFired = true;
        var listeners = OnDependenciesValid;
        OnDependenciesValid = null;
        listeners();
        try { Destroy(); }
        catch (Exception) { /* removing the finished bootstrap is best effort */ }
    }

    /// <summary>Back to "check not run": calls queue again. For tests and for a host that starts a new game.</summary>
    internal static void Reset()
    {
        DependenciesValid = false;
        DependenciesFailed = false;
        validDependenciesEventFired = false;
        afterInitActions = null;
        OnDependenciesValid = null;
        App = null;
    }
}
