using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quelt.Desktop.Window;

/// <summary>
/// Stands between the drawing library and the OpenGL driver while frames are profiled, timing the calls where a
/// software driver spends a slow frame: building a shader program, a draw that first meets a kind of drawing
/// (the driver then generates code for it, tens of milliseconds), and pixels uploaded to a texture. Every other
/// entry point is handed over as the driver gave it. Only the profiled game asks for this.
/// </summary>
static unsafe class GlCallTimer
{
    /// <summary>
    /// A draw that keeps the calling thread's processor busy longer than this built code for what it draws. Processor
    /// time, not the wall clock's: on a loaded machine an ordinary draw set aside for a while is no first draw.
    /// </summary>
    const long FirstDrawNanoseconds = 1_000_000;

    static nint linkProgram, compileShader, texImage2D, texSubImage2D;
    static nint drawArrays, drawElements, drawArraysInstanced, drawElementsInstanced, drawRangeElements;
    static nint drawArraysBase, drawElementsBase;

    /// <summary>The entry point to give for <paramref name="name"/>: a timed one in front of <paramref name="real"/>, or <paramref name="real"/>.</summary>
    public static nint Wrap(string name, nint real)
    {
        if (real == 0) return 0;
        switch (name)
        {
            case "glLinkProgram": linkProgram = real; return (nint)(delegate* unmanaged<uint, void>)&LinkProgram;
            case "glCompileShader": compileShader = real; return (nint)(delegate* unmanaged<uint, void>)&CompileShader;
            case "glTexImage2D": texImage2D = real; return (nint)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, nint, void>)&TexImage2D;
            case "glTexSubImage2D": texSubImage2D = real; return (nint)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, nint, void>)&TexSubImage2D;
            case "glDrawArrays": drawArrays = real; return (nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays;
            case "glDrawElements": drawElements = real; return (nint)(delegate* unmanaged<uint, int, uint, nint, void>)&DrawElements;
            case "glDrawArraysInstanced": drawArraysInstanced = real; return (nint)(delegate* unmanaged<uint, int, int, int, void>)&DrawArraysInstanced;
            case "glDrawElementsInstanced": drawElementsInstanced = real; return (nint)(delegate* unmanaged<uint, int, uint, nint, int, void>)&DrawElementsInstanced;
            case "glDrawRangeElements": drawRangeElements = real; return (nint)(delegate* unmanaged<uint, uint, uint, int, uint, nint, void>)&DrawRangeElements;
            case "glDrawArraysInstancedBaseInstance": drawArraysBase = real; return (nint)(delegate* unmanaged<uint, int, int, int, uint, void>)&DrawArraysBase;
            case "glDrawElementsInstancedBaseVertexBaseInstance": drawElementsBase = real; return (nint)(delegate* unmanaged<uint, int, uint, nint, int, int, uint, void>)&DrawElementsBase;
            default: return real;
        }
    }

    [UnmanagedCallersOnly]
    static void LinkProgram(uint program)
    {
        var at = Now();
        ((delegate* unmanaged<uint, void>)linkProgram)(program);
        Built(at, "a shader program linked");
    }

    [UnmanagedCallersOnly]
    static void CompileShader(uint shader)
    {
        var at = Now();
        ((delegate* unmanaged<uint, void>)compileShader)(shader);
        Built(at, null);
    }

    [UnmanagedCallersOnly]
    static void TexImage2D(uint target, int level, int format, int width, int height, int border, uint pixelFormat, uint type, nint pixels)
    {
        var at = Now();
        ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, nint, void>)texImage2D)(target, level, format, width, height, border, pixelFormat, type, pixels);
        Uploaded(at, width, height, pixels);
    }

    [UnmanagedCallersOnly]
    static void TexSubImage2D(uint target, int level, int x, int y, int width, int height, uint pixelFormat, uint type, nint pixels)
    {
        var at = Now();
        ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, nint, void>)texSubImage2D)(target, level, x, y, width, height, pixelFormat, type, pixels);
        Uploaded(at, width, height, pixels);
    }

    [UnmanagedCallersOnly]
    static void DrawArrays(uint mode, int first, int count)
    {
        var at = Now();
        ((delegate* unmanaged<uint, int, int, void>)drawArrays)(mode, first, count);
        Drawn(at);
    }

    [UnmanagedCallersOnly]
    static void DrawElements(uint mode, int count, uint type, nint indices)
    {
        var at = Now();
        ((delegate* unmanaged<uint, int, uint, nint, void>)drawElements)(mode, count, type, indices);
        Drawn(at);
    }

    [UnmanagedCallersOnly]
    static void DrawArraysInstanced(uint mode, int first, int count, int instances)
    {
        var at = Now();
        ((delegate* unmanaged<uint, int, int, int, void>)drawArraysInstanced)(mode, first, count, instances);
        Drawn(at);
    }

    [UnmanagedCallersOnly]
    static void DrawElementsInstanced(uint mode, int count, uint type, nint indices, int instances)
    {
        var at = Now();
        ((delegate* unmanaged<uint, int, uint, nint, int, void>)drawElementsInstanced)(mode, count, type, indices, instances);
        Drawn(at);
    }

    [UnmanagedCallersOnly]
    static void DrawRangeElements(uint mode, uint start, uint end, int count, uint type, nint indices)
    {
        var at = Now();
        ((delegate* unmanaged<uint, uint, uint, int, uint, nint, void>)drawRangeElements)(mode, start, end, count, type, indices);
        Drawn(at);
    }

    [UnmanagedCallersOnly]
    static void DrawArraysBase(uint mode, int first, int count, int instances, uint baseInstance)
    {
        var at = Now();
        ((delegate* unmanaged<uint, int, int, int, uint, void>)drawArraysBase)(mode, first, count, instances, baseInstance);
        Drawn(at);
    }

    [UnmanagedCallersOnly]
    static void DrawElementsBase(uint mode, int count, uint type, nint indices, int instances, int baseVertex, uint baseInstance)
    {
        var at = Now();
        ((delegate* unmanaged<uint, int, uint, nint, int, int, uint, void>)drawElementsBase)(mode, count, type, indices, instances, baseVertex, baseInstance);
        Drawn(at);
    }

    static void Built((long Wall, long Cpu) at, string? note)
    {
        if (at.Wall == 0) return;
        FrameProfile.Charge(FrameCost.FirstDraws, at);
        if (note != null && FrameProfile.Measuring) FrameProfile.Note($"{note} in {Stopwatch.GetElapsedTime(at.Wall).TotalMilliseconds:0.0} ms");
    }

    static (long Wall, long Cpu) Now() => FrameProfile.Measuring ? FrameProfile.Now() : default;

    // A draw is the driver's ordinary work unless it took long enough to have built code for itself.
    static void Drawn((long Wall, long Cpu) at)
    {
        if (!FrameProfile.Measuring || at.Wall == 0) return;
        var cpu = FrameProfile.ThreadCpuNanoseconds() - at.Cpu;
        if (cpu < FirstDrawNanoseconds)
        {
            FrameProfile.Charge(FrameCost.DriverDraws, at);
            return;
        }
        FrameProfile.Charge(FrameCost.FirstDraws, at);
        FrameProfile.Note($"a first draw of a kind in {Stopwatch.GetElapsedTime(at.Wall).TotalMilliseconds:0.0} ms, {cpu / 1e6:0.0} on the processor");
    }

    static void Uploaded((long Wall, long Cpu) at, int width, int height, nint pixels)
    {
        if (at.Wall == 0) return;
        FrameProfile.Charge(FrameCost.Uploads, at);
        if (pixels == 0 || !FrameProfile.Measuring) return;
        var ms = Stopwatch.GetElapsedTime(at.Wall).TotalMilliseconds;
        if (ms >= 1) FrameProfile.Note($"{width}x{height} pixels uploaded in {ms:0.0} ms");
    }
}
