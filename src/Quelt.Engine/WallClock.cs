namespace Quelt.Engine;

/// <summary>
/// The device's calendar clock, as the game may read it: a start instant set by the host (the real one, or the
/// driver's --now) advanced by <see cref="Time.Realtime"/>, plus an offset that stands for the user moving the
/// system clock. The zone is injectable so tests can stand east or west of GMT.
/// </summary>
public static class WallClock
{
    static DateTime startUtc = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    /// <summary>How far the user has moved the system clock.</summary>
    public static TimeSpan Offset { get; set; }

    public static DateTime UtcNow => startUtc.AddSeconds(Time.Realtime) + Offset;

    /// <summary><see cref="UtcNow"/> at this very instant, within a frame or off the main loop (<see cref="Time.RealtimeNow"/>).</summary>
    public static DateTime ExactUtcNow => startUtc.AddSeconds(Time.RealtimeNow) + Offset;

    public static DateTime LocalNow => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone), DateTimeKind.Local);

    public static void Start(DateTime utc) => startUtc = DateTime.SpecifyKind(utc.ToUniversalTime(), DateTimeKind.Utc).AddSeconds(-Time.Realtime);
}
