using System.Runtime.InteropServices;

namespace Quelt.Desktop.Window;

/// <summary>
/// How the C heap under the window hands memory back. Software OpenGL keeps every texture in the C heap, and the
/// game makes and drops many large ones while art loads (a sprite sheet is taken anew after each addition). By
/// default the C library serves blocks of that size from its main heap after the first is freed, and keeps the
/// freed pages: the process then held hundreds of megabytes it no longer used. Blocks of a megabyte or more are
/// given their own mappings instead, which go back to the system as soon as they are freed.
/// </summary>
static partial class NativeHeap
{
    const int MmapThresholdOption = -3;
    const int LargeBlockBytes = 1 << 20;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = SetOption(MmapThresholdOption, LargeBlockBytes); }
        // A C library without the option (not the GNU one) keeps its own ways.
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
