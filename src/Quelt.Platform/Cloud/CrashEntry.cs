namespace Quelt.Platform.Cloud;

/// <summary>What kind of record a crash-log line holds.</summary>
public enum CrashEntryKind
{
    Log,
    NonFatal,
    Key,
    User,
}

/// <summary>
/// One line of the crash log. <see cref="Text"/> is the log line, the error message, the key's value or the user
/// id; <see cref="Key"/> is set for keys, <see cref="Stack"/> for non-fatals.
/// </summary>
public sealed record CrashEntry(DateTime Time, CrashEntryKind Kind, string Text, string? Key = null, string? Stack = null);
