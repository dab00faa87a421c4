using System.Runtime;
using System.Runtime.InteropServices;

namespace Quelt.Desktop.Window;

/// <summary>
/// How the memory under the window goes back to the system. Software OpenGL keeps every texture in the C heap, and the
/// game makes and drops many large ones while art loads (a sprite sheet is taken anew after each addition). By
/// default the C library serves blocks of that size from its main heap after the first is freed, and keeps the
/// freed pages: the process then held hundreds of megabytes it no longer used. Blocks of a megabyte or more are
/// given their own mappings instead, which go back to the system as soon as they are freed.
/// </summary>
static partial class NativeHeap
{
    const int MmapThresholdOption = -3;
    const int LargeBlockBytes = 1 << 20;

    /// <summary>Bytes of textures let go of, at the least, for the C heap's free pages to be handed back then.</summary>
    public const long FreedWorthReturning = 1 << 20;

    /// <summary>Seconds after a scene change before its loading's leftovers are handed back.</summary>
    public const double SettleSeconds = 3;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = SetOption(MmapThresholdOption, LargeBlockBytes); }
        // A C library without the option (not the GNU one) keeps its own ways.
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>
    /// Hands back what a scene's loading left behind: the managed heap compacted once, its large objects too, and
    /// the C heap's free pages. A few milliseconds, once a scene has settled: loading a room left tens of megabytes
    /// of each unused for the rest of the game. The collection is the aggressive kind, which also gives back the
    /// managed heap's emptied space: a forced one kept it, and the collector held twice what was live.
    /// </summary>
    public static void Release()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ReturnFreePages();
    }

    /// <summary>
    /// Hands the C heap's free pages back to the system: a fraction of a millisecond when there are none, a few
    /// when textures have just gone back.
    /// </summary>
    public static void ReturnFreePages()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = Trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
