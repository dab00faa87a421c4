using Quelt.Platform.Database;

namespace Quelt.Bingo.Multiplayer;

/// <summary>
/// A node of the realtime database to listen to: each listener hears the node's whole value now and after every
/// change, on the main loop, until it is removed. A failed subscription is reported and heard by nobody; data
/// below the node that the store could not read is logged once and left out of what listeners hear.
/// </summary>
public sealed class DatabaseReference(FirebaseDBManager_Template manager, string fullPath)
{
    readonly Dictionary<Action<DataSnapshot>, Task<IDisposable>> listening = [];

    public string Path { get; } = fullPath;

    public event Action<DataSnapshot> ValueChanged
    {
        add => AddValueChangedListener(value);
        remove => RemoveValueChangedListener(value);
    }

    public void AddValueChangedListener(Action<DataSnapshot> listener)
    {
        if (listening.ContainsKey(listener)) return;
        listening[listener] = manager.Listen(Path, snapshot =>
        {
            UnreadableData.Report(snapshot);
            listener(snapshot);
        }, e => Foundation.Trace.LogWarning("Database listener failed: " + e.Message));
    }

    public async void RemoveValueChangedListener(Action<DataSnapshot> listener)
    {
        if (!listening.Remove(listener, out var subscription)) return;
        try { (await subscription).Dispose(); }
        catch (Exception e) when (e is DatabaseException or ObjectDisposedException) { }
    }
}
