using System.Diagnostics;
using System.Globalization;
using Quelt.Platform.Cloud;

namespace Quelt.Bingo.Foundation;

/// <summary>
/// The game's one logging entry point. It writes to no console: debug logging does nothing at all, and the
/// reporting calls hand one record to the crash reporter, through <see cref="CloudServicesBootstrap.DoCloudAction"/>
/// so that records made before the cloud check has passed wait for it. Texts and stacks are taken at the call.
/// </summary>
public static class Trace
{
    // Debug logging: kept for the call sites, costs nothing.
    public static void Log(string message) { }
    public static void LogFormat(string format, params object?[] args) { }
    public static void LogFormat(Component? context, string format, params object?[] args) { }
    public static void LogWarning_NoReport(string message) { }
    public static void LogError_NoReport(string message) { }

    /// <summary>A crash-report line: "Warning: ", the message, a line break and the caller's stack.</summary>
    public static void LogWarning(string message) => SendWarning(message, CallerStack());

    public static void LogWarningFormat(string format, params object?[] args) => SendWarning(Format(format, args), CallerStack());

    public static void LogWarningFormat(Component? context, string format, params object?[] args) =>
        SendWarning(Format(format, args), CallerStack());

    /// <summary>A non-fatal error report whose stack is the caller's.</summary>
    public static void LogError(string message) => SendError(new TraceException(message, CallerStack()));

    public static void LogErrorFormat(string format, params object?[] args) =>
        SendError(new TraceException(Format(format, args), CallerStack()));

    public static void LogErrorFormat(Component? context, string format, params object?[] args) =>
        SendError(new TraceException(Format(format, args), CallerStack()));

    /// <summary>A crash-report line with the text as it is.</summary>
    public static void Report(string text) => CloudServicesBootstrap.DoCloudAction(() => CrashReports.Reporter.Log(text));

    public static void RegisterCrashReportCustomKey(string key, string value) =>
        CloudServicesBootstrap.DoCloudAction(() => CrashReports.Reporter.SetCustomKey(key, value));

    /// <summary>Files later reports under this user.</summary>
    public static void SetCrashReportUserId(string userId) =>
        CloudServicesBootstrap.DoCloudAction(() => CrashReports.Reporter.SetUserId(userId));

    /// <summary>An exception caught by the engine, reported with its own stack.</summary>
    public static void LogException(Exception exception, string context) =>
        SendError(new TraceException($"{context}: {exception.GetType().Name}: {exception.Message}", exception.ToString()));

    /// <summary>Sends the engine's own reports (exceptions in hooks, routines and callbacks; warnings) here.</summary>
    public static void RouteEngineDiagnostics()
    {
        Diagnostics.ExceptionReported -= LogException;
        Diagnostics.ExceptionReported += LogException;
        Diagnostics.Warning -= EngineWarning;
        Diagnostics.Warning += EngineWarning;
    }

    /// <summary>Stops sending the engine's caught exceptions here: what a shutting-down game throws is no crash.</summary>
    public static void StopEngineExceptions() => Diagnostics.ExceptionReported -= LogException;

    static void EngineWarning(string message) => Report("Warning: " + message);

    static void SendWarning(string message, string stack)
    {
        var line = "Warning: " + message + "\n" + stack;
        CloudServicesBootstrap.DoCloudAction(() => CrashReports.Reporter.Log(line));
    }

    static void SendError(TraceException error) =>
        CloudServicesBootstrap.DoCloudAction(() => CrashReports.Reporter.RecordNonFatal(error.Message, error.StackTrace));

    static string Format(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    // The stack from the caller on: frames of this class are dropped wherever the compiler put them.
    static string CallerStack() =>
        new StackTrace(new StackTrace(1, true).GetFrames().SkipWhile(f => f.GetMethod()?.DeclaringType == typeof(Trace))).ToString();
}
