namespace Quelt.Platform.Cloud;

/// <summary>
/// The crash reporter of the cloud services: breadcrumb lines, non-fatal error reports, custom keys and the user id
/// that later reports are filed under. It is the game's only outlet for diagnostics.
/// </summary>
public interface ICrashReporter
{
    void Log(string line);

    void RecordNonFatal(string message, string stackTrace);

    void SetCustomKey(string key, string value);

    void SetUserId(string userId);
}
