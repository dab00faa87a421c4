namespace Quelt.Engine;

/// <summary>How hard the system is pressed for memory.</summary>
public enum MemoryUsageLevel
{
    Low,
    Medium,
    High,
    Critical,
}

/// <summary>
/// The system's memory-pressure notices, delivered on the main loop, and the engine's answer to them: release
/// what nothing holds. A host raises them when its platform tells it; the desktop rarely does.
/// </summary>
public static class MemoryNotices
{
    public static event Action<MemoryUsageLevel>? Usage;

    /// <summary>How many times unused memory was released; for tests.</summary>
    public static int Releases { get; private set; }

    public static void Raise(MemoryUsageLevel level) => MainLoop.Post(() => Usage?.Invoke(level));

    /// <summary>Drops unreferenced assets and reclaims unreferenced memory at once.</summary>
    public static void ReleaseUnused()
    {
        Releases++;
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    public static void ResetForTests()
    {
        Usage = null;
        Releases = 0;
    }
}
