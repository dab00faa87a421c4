namespace Quelt.Platform.Cloud;

/// <summary>
/// Where the game's crash reports go. By default a <see cref="CrashLog"/> in the current data folder, made on first
/// use; a host or a test may put another reporter in place.
/// </summary>
public static class CrashReports
{
    static ICrashReporter? reporter;

    public static ICrashReporter Reporter
    {
        get => reporter ??= new CrashLog(AppPaths.DataFolder);
        set => reporter = value;
    }

    /// <summary>The desktop log when that is the reporter in use, else null.</summary>
    public static CrashLog? Log => Reporter as CrashLog;

    /// <summary>Drops the reporter, so the next use opens a log in the data folder of that moment.</summary>
    public static void Reset() => reporter = null;
}
