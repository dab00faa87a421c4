/*
 * Hands the outcome of a requested scene load to its caller through polled properties, the
 * Completed event and an awaitable task, all settled by Finish.
 */
namespace Quelt.Engine;

/// <summary>An asynchronous scene load or unload; awaitable, and done at the end of a later frame.</summary>
public sealed class SceneOperation
{
    readonly TaskCompletionSource<Scene?> done = new();

    internal SceneOperation(string name) => SceneName = name;

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0.9f;

    public Scene? Scene { get; private set; }

    public event Action<SceneOperation>? Completed;

    internal void Finish(Scene? scene)
    {
        Scene = scene;
        IsDone = true;
        // Scene and IsDone are set first, because awaiting code may continue inside this call and
        // read them.
        done.TrySetResult(scene);
        try { Completed?.Invoke(this); }
        catch (Exception e) { Diagnostics.Report(e, "scene operation " + SceneName); }
    }

    public Task<Scene?> Task => done.Task;

    public System.Runtime.CompilerServices.TaskAwaiter<Scene?> GetAwaiter() => done.Task.GetAwaiter();
}
