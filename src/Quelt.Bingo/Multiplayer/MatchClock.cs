using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Multiplayer;

/// <summary>
/// The clock that the players of a match agree on, in UTC. With a shared server it is the server's clock; without
/// one, the trusted clock. Match start dates are packed as UTC instants, so players in different time zones read
/// the same moment; a date packed as a local one is read as the instant it stands for.
/// </summary>
public static class MatchClock
{
    /// <summary>The trusted now in UTC.</summary>
    public static DateTime UtcNow =>
        FirebaseDBManager_Template.ServerClockOffset is { } offset ? WallClock.UtcNow + offset
        // The trusted clock's GMT is only GMT once an online check has measured it; before that it is local time.
        : TimeSystem.IsOnlineTime ? DateTime.SpecifyKind(TimeSystem.CreateFakeGMTTime().GMTTime, DateTimeKind.Utc)
        : WallClock.UtcNow;

    /// <summary>Whether <see cref="UtcNow"/> may be trusted: the server told its time, or an online check succeeded.</summary>
    public static bool Trusted => FirebaseDBManager_Template.ServerClockOffset != null || TimeSystem.IsOnlineTime;

    /// <summary>The match's start as a UTC instant.</summary>
    public static DateTime StartOf(MatchData match) => ToUtc(match.startDate);

    /// <summary>The instant a packed date stands for: local dates keep their UTC ticks, so no zone is involved.</summary>
    public static DateTime ToUtc(long packed)
    {
        var ticks = packed & 0x3FFFFFFFFFFFFFFF;
        return ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks, DateTimeKind.Utc) : DateTime.MinValue;
    }

    public static long Pack(DateTime utc) => PackedDate.Pack(DateTime.SpecifyKind(utc, DateTimeKind.Utc));
}
