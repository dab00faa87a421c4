namespace Quelt.Engine.Assets;

public enum AssetStatus
{
    None,
    Running,
    Succeeded,
    Failed,
}

/// <summary>
/// A catalogue load under way or done. It completes on the main loop in a later frame than the call (or at once
/// through <see cref="AssetOperation{T}.WaitForCompletion"/>), then raises <see cref="Completed"/> once. After
/// <see cref="AssetCatalog.Release"/> it is no longer valid and holds no result.
/// </summary>
public abstract class AssetOperation
{
    public AssetStatus Status { get; protected set; } = AssetStatus.None;

    public bool IsDone => Status is AssetStatus.Succeeded or AssetStatus.Failed;

    public bool IsValid { get; internal set; } = true;

    /// <summary>Why it failed; empty otherwise.</summary>
    public string Error { get; protected set; } = "";

    /// <summary>What was asked for, for messages.</summary>
    public string Description { get; init; } = "";

    internal abstract void Drop();

    public override string ToString() => $"{Description}: {Status}{(Error.Length > 0 ? " (" + Error + ")" : "")}";
}

public sealed class AssetOperation<T> : AssetOperation
{
    readonly TaskCompletionSource<T?> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    Func<T?>? runNow;
    Action<AssetOperation<T>>? completed;

    internal AssetOperation() { }

    public T? Result { get; private set; }

    /// <summary>Completes with the result (default when the load failed) on the main loop.</summary>
    public Task<T?> Task => done.Task;

    /// <summary>Runs once on completion; added after completion, it runs at once.</summary>
    public event Action<AssetOperation<T>> Completed
    {
        add
        {
            if (IsDone) Notify(value);
            else completed += value;
        }
        remove => completed -= value;
    }

    /// <summary>Finishes the load now, on this frame, if it has not finished yet; returns its result.</summary>
    public T? WaitForCompletion()
    {
        if (!IsDone && runNow != null) Finish(Run(runNow));
        return Result;
    }

    // The work's slow part runs off the main thread in a window and at once headless; the rest on the main loop.
    internal AssetOperation<T> Start<TWork>(Func<TWork> work, Func<TWork, T?> finish)
    {
        Status = AssetStatus.Running;
        runNow = () => finish(work());
        if (AppInfo.Headless) Deliver(Run(work), finish);
        else System.Threading.Tasks.Task.Run(() => Deliver(Run(work), finish));
        return this;
    }

    internal AssetOperation<T> Fail(string error)
    {
        Status = AssetStatus.Running;
        MainLoop.Post(() => Finish((default, error)));
        return this;
    }

    void Deliver<TWork>((TWork? Value, string? Error) outcome, Func<TWork, T?> finish) =>
        MainLoop.Post(() =>
        {
            if (IsDone) return;
            Finish(outcome.Error != null ? (default, outcome.Error) : Run(() => finish(outcome.Value!)));
        });

    static (TValue? Value, string? Error) Run<TValue>(Func<TValue> work)
    {
        try { return (work(), null); }
        catch (Exception e) when (e is not OutOfMemoryException) { return (default, e.Message); }
    }

    void Finish((T? Value, string? Error) outcome)
    {
        if (IsDone) return;
        runNow = null;
        if (!IsValid)
        {
            Status = AssetStatus.Failed;
            Error = "released before it finished";
        }
        else if (outcome.Error != null || outcome.Value == null)
        {
            Status = AssetStatus.Failed;
            Error = outcome.Error ?? "nothing found";
        }
        else
        {
            Status = AssetStatus.Succeeded;
            Result = outcome.Value;
        }
        var listeners = completed;
        completed = null;
        if (listeners != null)
            foreach (var listener in listeners.GetInvocationList())
                Notify((Action<AssetOperation<T>>)listener);
        done.TrySetResult(Result);
    }

    void Notify(Action<AssetOperation<T>> listener)
    {
        try { listener(this); }
        catch (Exception e) { Diagnostics.Report(e, "completion of " + Description); }
    }

    internal override void Drop()
    {
        IsValid = false;
        Result = default;
        completed = null;
    }
}
