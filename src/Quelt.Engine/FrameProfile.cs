using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quelt.Engine;

/// <summary>What a frame's time went on, as <see cref="FrameProfile"/> tells it apart.</summary>
public enum FrameCost
{
    /// <summary>Whatever no finer kind below claims: the loop itself, input handling, the engine's bookkeeping.</summary>
    Other,
    /// <summary>The window's events.</summary>
    Events,
    /// <summary>Input handlers, components' hooks, routines, waits and the main-loop queue: the game's own code.</summary>
    Scripts,
    /// <summary>Element trees made from templates: a pop-up, a slate, a scene's layout.</summary>
    Building,
    /// <summary>A scene's load at the end of the frame, past the trees it builds.</summary>
    SceneLoad,
    /// <summary>Settings, text, sound and art files read on the main thread.</summary>
    Loading,
    /// <summary>Rectangles and matrices of the elements.</summary>
    Layout,
    /// <summary>Text broken into lines and shaped into glyph runs.</summary>
    Text,
    /// <summary>Vector art rasterised at a new scale.</summary>
    Art,
    /// <summary>Pixels kept of still graphics, cached subtrees and shadows.</summary>
    KeptPixels,
    /// <summary>The walk over the scenes that issues the drawing, past the finer kinds it contains.</summary>
    Drawing,
    /// <summary>Screens not met yet drawn unseen, so their first real frame is quick.</summary>
    WarmUp,
    /// <summary>The drawing handed to the driver, past its draws and uploads: the drawing library's own work.</summary>
    Flush,
    /// <summary>The driver's ordinary draws, each a little work on the calling thread before it is filled in.</summary>
    DriverDraws,
    /// <summary>Shader programs built, and draws slow enough to be a driver building code for a kind it had not drawn.</summary>
    FirstDraws,
    /// <summary>Pixels uploaded to textures: sprite sheets, kept pixels, the glyph atlas.</summary>
    Uploads,
    /// <summary>The swap of the window's buffers, which waits for the driver to finish the frame.</summary>
    Swap,
}

/// <summary>
/// One profiled frame: milliseconds by kind on the wall clock and on the main thread's processor (what it spent
/// neither waiting for the driver nor set aside for another process), the collector's pause within them, and notes
/// on what it made; and, when told, the managed bytes each kind allocated.
/// </summary>
public sealed record FrameCosts(double[] Ms, double[] CpuMs, double CollectorMs, int Collections, IReadOnlyList<string> Notes)
{
    /// <summary>Managed bytes allocated by kind on the main thread, exclusive as the times are; none when not told.</summary>
    public long[] Bytes { get; init; } = [];

    /// <summary>The main thread's processor time over the whole frame.</summary>
    public double TotalCpuMs => CpuMs.Sum();

    /// <summary>The kind that took most of the frame, the collector's pause counted as a kind of its own.</summary>
    public string Cause()
    {
        var most = FrameCost.Other;
        for (var k = 1; k < Ms.Length; k++)
            if (Ms[k] > Ms[(int)most]) most = (FrameCost)k;
        return CollectorMs > Ms[(int)most] ? "Collector" : most.ToString();
    }

    /// <summary>
    /// The kinds that took at least a tenth of a millisecond, largest first, as "kind wall/processor" milliseconds.
    /// </summary>
    public string Breakdown()
    {
        var parts = Enumerable.Range(0, Ms.Length)
            .Where(k => Ms[k] >= 0.1)
            .OrderByDescending(k => Ms[k])
            .Select(k => $"{(FrameCost)k} {Ms[k]:0.0}/{CpuMs[k]:0.0}");
        var gc = Collections > 0 ? $"; collector {CollectorMs:0.0} ms in {Collections} collection(s)" : "";
        return string.Join(", ", parts) + $"; processor {TotalCpuMs:0.0} in all" + gc;
    }
}

/// <summary>
/// Where each frame's time goes, for finding what makes a frame slow. Off unless <see cref="Enabled"/>, when a
/// measure costs one test. A host brackets each frame with <see cref="BeginFrame"/> and <see cref="EndFrame"/>;
/// code inside measures its parts with <c>using var _ = FrameProfile.Measure(kind)</c>. Times are exclusive: a
/// part measured inside another counts for itself alone. Only the thread that began the frame is measured.
/// </summary>
public static class FrameProfile
{
    const int MaxDepth = 64;
    static readonly int Kinds = Enum.GetValues<FrameCost>().Length;
    static readonly long[] spent = new long[Kinds], spentCpu = new long[Kinds], spentBytes = new long[Kinds];
    static readonly FrameCost[] openKind = new FrameCost[MaxDepth];
    static readonly long[] openAt = new long[MaxDepth], openCpuAt = new long[MaxDepth], openBytesAt = new long[MaxDepth];
    static readonly long[] openChildren = new long[MaxDepth], openChildrenCpu = new long[MaxDepth], openChildrenBytes = new long[MaxDepth];
    static readonly List<string> notes = [];
    static int depth, thread = -1, collectionsAtStart;
    static TimeSpan pauseAtStart;

    /// <summary>Whether frames are measured. Set it before the window opens, so that its driver calls are measured too.</summary>
    public static bool Enabled { get; set; }

    /// <summary>Whether a frame is being measured on the calling thread now.</summary>
    public static bool Measuring => Enabled && depth > 0 && Environment.CurrentManagedThreadId == thread;

    /// <summary>Starts measuring a frame on the calling thread.</summary>
    public static void BeginFrame()
    {
        if (!Enabled) return;
        Array.Clear(spent);
        Array.Clear(spentCpu);
        Array.Clear(spentBytes);
        notes.Clear();
        depth = 0;
        thread = Environment.CurrentManagedThreadId;
        collectionsAtStart = GC.CollectionCount(0);
        pauseAtStart = GC.GetTotalPauseDuration();
        Open(FrameCost.Other);
    }

    /// <summary>Ends the frame begun last and answers its costs; null when not measuring.</summary>
    public static FrameCosts? EndFrame()
    {
        if (!Measuring) return null;
        while (depth > 0) Close();
        var ms = new double[Kinds];
        var cpu = new double[Kinds];
        for (var k = 0; k < Kinds; k++)
        {
            ms[k] = spent[k] * 1000.0 / Stopwatch.Frequency;
            cpu[k] = spentCpu[k] / 1e6;
        }
        var pause = (GC.GetTotalPauseDuration() - pauseAtStart).TotalMilliseconds;
        return new FrameCosts(ms, cpu, pause, GC.CollectionCount(0) - collectionsAtStart, [.. notes]) { Bytes = [.. spentBytes] };
    }

    /// <summary>Measures a part of the frame until the scope is disposed.</summary>
    public static Scope Measure(FrameCost kind)
    {
        if (!Measuring || depth >= MaxDepth) return default;
        Open(kind);
        return new Scope(depth);
    }

    /// <summary>
    /// Counts the time since <paramref name="at"/> as <paramref name="kind"/>, taking it from whatever part is open:
    /// for a call that can tell what it was only once it is over. <paramref name="at"/> is a reading of <see cref="Now"/>.
    /// </summary>
    public static void Charge(FrameCost kind, (long Wall, long Cpu) at)
    {
        if (!Measuring) return;
        var (wall, cpu) = Now();
        spent[(int)kind] += wall - at.Wall;
        spentCpu[(int)kind] += cpu - at.Cpu;
        // The bytes stay with the open part: a charged call is told apart by its time alone.
        openChildren[depth - 1] += wall - at.Wall;
        openChildrenCpu[depth - 1] += cpu - at.Cpu;
    }

    /// <summary>A <see cref="Stopwatch"/> timestamp and the calling thread's processor time in nanoseconds.</summary>
    public static (long Wall, long Cpu) Now() => (Stopwatch.GetTimestamp(), ThreadCpuNanoseconds());

    /// <summary>A hook, routine step or callback that takes longer than this is named in the frame's notes.</summary>
    static readonly long SlowTicks = Stopwatch.Frequency / 500;

    /// <summary>A timestamp to hand to <see cref="NoteIfSlow"/>, or 0 when not measuring.</summary>
    public static long Mark() => Measuring ? Stopwatch.GetTimestamp() : 0;

    /// <summary>Names <paramref name="who"/>'s <paramref name="what"/> in the notes when it took over 2 ms since <paramref name="mark"/>.</summary>
    public static void NoteIfSlow(long mark, string what, object? who)
    {
        if (mark == 0) return;
        var ticks = Stopwatch.GetTimestamp() - mark;
        if (ticks > SlowTicks) Note($"{what} of {who?.ToString() ?? "the game"} took {ticks * 1000.0 / Stopwatch.Frequency:0.0} ms");
    }

    /// <summary>Notes what the frame made, for telling why it was slow; call it only while <see cref="Measuring"/>.</summary>
    public static void Note(string text)
    {
        if (Measuring && notes.Count < 32) notes.Add(text);
    }

    /// <summary>
    /// The processor time the calling thread has had, in nanoseconds: unlike the wall clock, it does not run on while
    /// the thread waits or another process has the core. Where the system cannot tell, the wall clock's time.
    /// </summary>
    public static long ThreadCpuNanoseconds()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out var t) == 0) return t.Seconds * 1_000_000_000 + t.Nanoseconds;
        return (long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));
    }

    const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    static void Open(FrameCost kind)
    {
        openKind[depth] = kind;
        openChildren[depth] = openChildrenCpu[depth] = openChildrenBytes[depth] = 0;
        openBytesAt[depth] = GC.GetAllocatedBytesForCurrentThread();
        (openAt[depth], openCpuAt[depth]) = Now();
        depth++;
    }

    static void Close()
    {
        depth--;
        var (wall, cpu) = Now();
        var elapsed = wall - openAt[depth];
        var elapsedCpu = cpu - openCpuAt[depth];
        var allocated = GC.GetAllocatedBytesForCurrentThread() - openBytesAt[depth];
        spent[(int)openKind[depth]] += elapsed - openChildren[depth];
        spentCpu[(int)openKind[depth]] += elapsedCpu - openChildrenCpu[depth];
        spentBytes[(int)openKind[depth]] += allocated - openChildrenBytes[depth];
        if (depth == 0) return;
        openChildren[depth - 1] += elapsed;
        openChildrenCpu[depth - 1] += elapsedCpu;
        openChildrenBytes[depth - 1] += allocated;
    }

    /// <summary>An open part of the frame; disposing it closes it and the parts opened within it.</summary>
    public readonly struct Scope : IDisposable
    {
        readonly int level;

        internal Scope(int level) => this.level = level;

        public void Dispose()
        {
            if (level == 0 || !Measuring) return;
            while (depth >= level) Close();
        }
    }
}
