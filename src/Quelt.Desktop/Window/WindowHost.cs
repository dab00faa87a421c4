using System.Diagnostics;
using System.Numerics;
using Quelt.Desktop.Hosting;
using Quelt.Engine.Rendering;
using SDL;
using static SDL.SDL3;

namespace Quelt.Desktop.Window;

/// <summary>
/// The game in an SDL window: OpenGL drawn by Skia on framebuffer 0, or, where OpenGL cannot
/// be had, a memory surface shown through an SDL texture. Input goes to the engine's queue as it arrives, so a
/// press and release between two frames still make a click. A window in the background waits on events.
/// </summary>
public sealed unsafe class WindowHost : IDisposable
{
    /// <summary>How long a background window sleeps between looks at the main-loop queue.</summary>
    const int BackgroundWaitMs = 100;

    readonly GameSetup setup;
    readonly SDL_Window* window;
    readonly SDL_GLContextState* glContext;
    readonly GlSurface? gl;
    readonly RasterPresenter? raster;
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly Action draw;
    AudioOut? audio;
    bool closeRequested, started;
    double lastFrameAt, nextPresentAt;
    readonly SceneSettling settling = new(NativeHeap.SettleSeconds);

    WindowHost(GameSetup setup, SDL_Window* window, SDL_GLContextState* glContext, GlSurface? gl, RasterPresenter? raster)
    {
        this.setup = setup;
        this.window = window;
        this.glContext = glContext;
        this.gl = gl;
        this.raster = raster;
        draw = Draw;
    }

    /// <summary>True when drawing goes through OpenGL, false when through a memory surface.</summary>
    public bool UsesOpenGl => gl != null;

    /// <summary>The sound device, or null when the game plays silent.</summary>
    public AudioOut? Audio => audio;

    /// <summary>
    /// Opens the window for a set-up game, and the sound device when there is a <paramref name="sound"/> to play;
    /// throws <see cref="SetupException"/> when there is no display.
    /// </summary>
    public static WindowHost Open(GameSetup setup, AudioSource? sound = null)
    {
        NativeHeap.ReturnLargeBlocks();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw new SetupException($"cannot open a window (no display?): {SDL_GetError()}", 1);
        SDL_SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");
        // The system opens the address itself: it is one argument, never a shell command.
        Quelt.Platform.Device.UrlOpener.Host = url => SDL_OpenURL(url);
        var size = setup.Options.Size;
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlSurface.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = SDL_CreateWindow(AppInfo.ProductName, size.Width, size.Height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window != null && Environment.GetEnvironmentVariable("QUELT_NO_GL") != "1")
        {
            var context = SDL_GL_CreateContext(window);
            if (context != null && SDL_GL_MakeCurrent(window, context))
            {
                SDL_GL_SetSwapInterval(0);
                var (w, h) = PixelSize(window);
                // Profiled, the driver's calls that build code and upload pixels are timed (see GlCallTimer).
                var surface = GlSurface.TryCreate(FrameProfile.Enabled ? name => GlCallTimer.Wrap(name, SDL_GL_GetProcAddress(name)) : name => SDL_GL_GetProcAddress(name), w, h);
                if (surface != null) return Finish(setup, window, context, surface, null, sound);
            }
            if (context != null) SDL_GL_DestroyContext(context);
        }
        if (window != null) SDL_DestroyWindow(window);

        window = SDL_CreateWindow(AppInfo.ProductName, size.Width, size.Height, flags);
        if (window == null) throw new SetupException($"cannot open a window (no display?): {SDL_GetError()}", 1);
        var presenter = RasterPresenter.TryCreate(window)
            ?? throw new SetupException($"cannot draw in the window: {SDL_GetError()}", 1);
        return Finish(setup, window, null, null, presenter, sound);
    }

    static WindowHost Finish(GameSetup setup, SDL_Window* window, SDL_GLContextState* context, GlSurface? gl, RasterPresenter? raster, AudioSource? sound)
    {
        var host = new WindowHost(setup, window, context, gl, raster);
        DesktopPlatform.Install(window, host.RedrawWhileAway);
        if (sound != null) host.audio = AudioOut.TryOpen(sound);
        SDL_StartTextInput(window);
        SetIcon(window);
        host.FollowSize();
        Screen.Dpi = 96 * SDL_GetWindowDisplayScale(window);
        return host;
    }

    /// <summary>The game's icon on the window and the task bar; without its art the system's default stays.</summary>
    static void SetIcon(SDL_Window* window)
    {
        if (Sprite.Load(WindowIconArt) is not { } art) return;
        var pixels = art.EncodeRgba(out var w, out var h);
        fixed (byte* p = pixels)
        {
            var icon = SDL_CreateSurfaceFrom(w, h, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (IntPtr)p, w * 4);
            if (icon == null) return;
            SDL_SetWindowIcon(window, icon);
            SDL_DestroySurface(icon);
        }
    }

    public const string WindowIconArt = "art/ui/window_icon.svg";

    static (int W, int H) PixelSize(SDL_Window* window)
    {
        int w, h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        return (Math.Max(1, w), Math.Max(1, h));
    }

    /// <summary>Runs frames until the window is closed or the game asks to quit; then sends the quit notices.</summary>
    public void Run()
    {
        while (Step()) { }
        setup.Lifecycle.Close();
    }

    /// <summary>
    /// One turn of the loop: events, a frame, the swap, and the wait for the next frame (none when
    /// <see cref="Time.TargetFrameRate"/> is 0 or less; while <see cref="GameSetup.StartingUp"/>, frames do not wait
    /// and only those a display's frame apart are drawn). False once the window was asked to close.
    /// </summary>
    public bool Step() => Turn(null);

    /// <summary>
    /// One turn of the loop whose frame lasts <paramref name="seconds"/> of game time, with no wait after it: for a
    /// tool that keeps the clock itself. False once the window was asked to close.
    /// </summary>
    public bool StepBy(double seconds) => Turn(seconds);

    bool Turn(double? given)
    {
        var lifecycle = setup.Lifecycle;
        PumpEvents(lifecycle.Away);
        if (GameLoop.QuitRequested) closeRequested = true;
        if (closeRequested) return false;

        var frameStart = clock.Elapsed.TotalSeconds;
        var seconds = lifecycle.JustResumed || !started ? HeadlessHost.FrameSeconds : given ?? frameStart - lastFrameAt;
        lifecycle.JustResumed = false;
        lastFrameAt = frameStart;
        var drawing = !lifecycle.Away;
        // While the start waits on its modules, frames run back to back and the window is drawn at the display's
        // pace: the player sees the same splash, and a frame that only lets a module step on costs no drawing.
        var backToBack = given == null && setup.StartingUp;
        var presenting = drawing && (!backToBack || frameStart >= nextPresentAt);
        GameLoop.Frame(seconds, presenting ? draw : null);
        if (presenting)
        {
            Present();
            nextPresentAt = frameStart + (Time.TargetFrameRate > 0 ? 1.0 / Time.TargetFrameRate : 0);
        }
        SettleAfterSceneChange(frameStart);
        if (!started)
        {
            started = true;
            lifecycle.Started();
        }
        if (drawing && !backToBack && given == null) WaitForNextFrame(frameStart);
        return true;
    }

    // Memory that loading a scene left behind goes back to the system (see SceneSettling).
    void SettleAfterSceneChange(double now)
    {
        if (settling.AfterFrame(Scenes.Active, now, Element.ChangeVersion, MemoryNotices.TakeCovered())) Settle();
    }

    void Settle()
    {
        // The last scene's textures first: with software GL they are blocks of the C heap that the trim then returns.
        gl?.ReleaseUnused(TimeSpan.FromSeconds(NativeHeap.SettleSeconds));
        NativeHeap.Release();
    }

    /// <summary>
    /// One frame of the benchmark's baseline: events, then the recorded frame replayed and swapped, with no
    /// game, layout or engine drawing in between. Only meaningful with OpenGL.
    /// </summary>
    public void StepReplay(SceneRecording recording)
    {
        PumpEvents(away: false);
        gl?.Replay(recording);
        Present();
    }

    // A notification that arrives in the background shows at once: the window draws once more for it.
    void RedrawWhileAway()
    {
        if (!setup.Lifecycle.Away) return;
        Draw();
        Present();
    }

    void Draw()
    {
        if (gl == null) raster!.Render();
        // Textures that went back to the C heap leave free pages there until they are handed back.
        else if (gl.Render() >= NativeHeap.FreedWorthReturning) NativeHeap.ReturnFreePages();
    }

    void Present()
    {
        using var measured = FrameProfile.Measure(FrameCost.Swap);
        if (gl != null) SDL_GL_SwapWindow(window);
        else raster!.Present();
    }

    void WaitForNextFrame(double frameStart)
    {
        if (Time.TargetFrameRate <= 0) return;
        var remaining = frameStart + 1.0 / Time.TargetFrameRate - clock.Elapsed.TotalSeconds;
        if (remaining > 0) SDL_DelayPrecise((ulong)(remaining * 1e9));
    }

    void PumpEvents(bool away)
    {
        using var measured = FrameProfile.Measure(FrameCost.Events);
        SDL_Event e;
        if (away && SDL_WaitEventTimeout(&e, BackgroundWaitMs)) Handle(e);
        while (SDL_PollEvent(&e)) Handle(e);
    }

    void Handle(in SDL_Event e)
    {
        if (!HandleWindow(e) && !setup.Lifecycle.Away) HandleInput(e);
    }

    /// <summary>Window events; false for anything else.</summary>
    bool HandleWindow(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closeRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                setup.Lifecycle.SetFocused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                PointerSystem.Cancel();
                setup.Lifecycle.SetFocused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                setup.Lifecycle.SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                setup.Lifecycle.SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FollowSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED when setup.Lifecycle.Away:
                // A background window keeps its last picture when uncovered.
                Draw();
                Present();
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>
    /// Input goes to the engine's queue in arrival order. A game in the background takes none: what happens over
    /// a window without the focus is not meant for it, and the queue would only grow.
    /// </summary>
    void HandleInput(in SDL_Event e)
    {
        var density = SDL_GetWindowPixelDensity(window);
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Input.Enqueue(new PointerEvent(PointerAction.Leave, Input.PointerPosition));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.Enqueue(new PointerEvent(PointerAction.Move, new Vector2(e.motion.x, e.motion.y) * density));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == (byte)SDLButton.SDL_BUTTON_LEFT:
                Input.Enqueue(new PointerEvent(e.button.down ? PointerAction.Down : PointerAction.Up, new Vector2(e.button.x, e.button.y) * density));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var sign = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                Input.Enqueue(new PointerEvent(PointerAction.Wheel, new Vector2(e.wheel.mouse_x, e.wheel.mouse_y) * density, 0, new Vector2(e.wheel.x, e.wheel.y) * sign));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                HandleKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var text = e.text.GetText();
                if (!string.IsNullOrEmpty(text)) Input.Enqueue(new TextEvent(text));
                break;
        }
    }

    static void HandleKey(in SDL_KeyboardEvent k)
    {
        var key = SdlKeys.From(k.key);
        if (key == Key.Unknown) return;
        if (k.repeat)
        {
            if (!k.down || !SdlKeys.Repeats(key)) return;
            Input.Enqueue(new KeyEvent(key, false));
        }
        Input.Enqueue(new KeyEvent(key, k.down));
    }

    void FollowSize()
    {
        var (w, h) = PixelSize(window);
        gl?.Resize(w, h);
        raster?.Resize(w, h);
        Screen.SetSize(w, h);
    }

    /// <summary>Saves what the window shows now as a PNG.</summary>
    public void SavePicture(string path)
    {
        if (gl != null) gl.SavePng(path);
        else raster!.Surface.SavePng(path);
    }

    public void Dispose()
    {
        audio?.Dispose();
        raster?.Dispose();
        gl?.Dispose();
        if (glContext != null) SDL_GL_DestroyContext(glContext);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
