namespace Quelt.Engine;

/// <summary>
/// Frame time. The host hands each frame its real elapsed seconds; the game sees them clamped and scaled.
/// Under the driver the host's seconds are virtual, so every figure here replays exactly.
/// </summary>
public static class Time
{
    /// <summary>Scaled seconds of this frame, at most <see cref="MaximumDeltaTime"/> before scaling.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public static double Now { get; private set; }

    /// <summary>Unscaled seconds since start, counted in frames.</summary>
    public static double UnscaledNow { get; private set; }

    /// <summary>Seconds since start, as the host's clock says, also while the game is suspended.</summary>
    public static double Realtime { get; private set; }

    static long frameStartStamp = System.Diagnostics.Stopwatch.GetTimestamp();

    /// <summary>
    /// <see cref="Realtime"/> read at this instant rather than at the start of the frame, from any thread: for
    /// timing what happens within a long frame or off the main loop, such as a server's answer. Not replayable.
    /// </summary>
    public static double RealtimeNow => Realtime + System.Diagnostics.Stopwatch.GetElapsedTime(Volatile.Read(ref frameStartStamp)).TotalSeconds;

    public static float TimeScale { get; set; } = 1f;

    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    public static int FrameCount { get; private set; }

    /// <summary>The frame rate the host aims for; 0 or less draws as fast as it can.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The host's clock moves on by all of <paramref name="realSeconds"/>; game time by at most <paramref name="longestFrame"/>.</summary>
    internal static void Advance(double realSeconds, bool suspended, double longestFrame = double.MaxValue)
    {
        Realtime += realSeconds;
        Volatile.Write(ref frameStartStamp, System.Diagnostics.Stopwatch.GetTimestamp());
        FrameCount++;
        if (suspended)
        {
            DeltaTime = 0;
            UnscaledDeltaTime = 0;
            return;
        }
        UnscaledDeltaTime = (float)Math.Min(Math.Min(realSeconds, longestFrame), MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledNow += UnscaledDeltaTime;
        Now += DeltaTime;
    }

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = 0;
        Now = UnscaledNow = Realtime = 0;
        TimeScale = 1;
        FrameCount = 0;
        TargetFrameRate = 60;
    }
}
