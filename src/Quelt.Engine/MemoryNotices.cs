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

    static bool covered;

    /// <summary>
    /// The game tells that the screen is hidden behind a still cover now (a loading overlay over the scene it has
    /// just loaded): a host may spend a long pause of its own here, such as handing memory back, which no player sees.
    /// </summary>
    public static void Covered() => covered = true;

    /// <summary>Whether the screen was said to be covered since the last call: a host asks once a frame.</summary>
    public static bool TakeCovered()
    {
        var was = covered;
        covered = false;
        return was;
    }

    public static void ResetForTests()
    {
        Usage = null;
        Releases = 0;
        covered = false;
    }
}
