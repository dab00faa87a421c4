using Quelt.Bingo.Foundation;
using Quelt.Engine.Data;
namespace Quelt.Bingo.Player;

/// <summary>
/// One moment as three clocks saw it: trusted GMT, trusted local, and the device. Saved as three packed dates;
/// the times are rebuilt from them after a load.
/// </summary>
public sealed class TimeState : ISerializationHooks
{
    [NonSerialized] public DateTime LocalTime;
    [NonSerialized] public DateTime OfflineTime;
    [NonSerialized] public DateTime GMTTime;

    public long _sessionFinished_binary;
    public long _LocalLong;
    public long _GMTLong;

    public TimeState() : this(DateTime.MinValue, DateTime.MinValue, DateTime.MinValue) { }

    public TimeState(DateTime gmt, DateTime local, DateTime offline)
    {
        GMTTime = gmt;
        LocalTime = local;
        OfflineTime = offline;
        OnBeforeSerialize();
    }

    public TimeState(DateTime gmt, DateTime local) : this(gmt, local, WallClock.LocalNow) { }

    public TimeState(TimeState other) : this(other.GMTTime, other.LocalTime, other.OfflineTime) { }

    public DateTime GetTime(bool Local, bool AvoidOnline) => AvoidOnline ? OfflineTime : Local ? LocalTime : GMTTime;

    /// <summary>Unset: never given a moment. A reloaded empty record comes back as year 1.</summary>
    public bool IsUnset => GMTTime.Year <= 1 && OfflineTime.Year <= 1;

    /// <summary>The device's local time two days back, in all three clocks.</summary>
    public static TimeState TwoDaysAgo()
    {
        var then = WallClock.LocalNow.AddDays(-2);
        return new TimeState(then, then, then);
    }

    /// <summary>The given state, or two days back when it is missing or was never set.</summary>
    public static TimeState OrTwoDaysAgo(TimeState? state) => state == null || state.IsUnset ? TwoDaysAgo() : state;

    public void OnBeforeSerialize()
    {
        _sessionFinished_binary = OfflineTime.ToBinary();
        _LocalLong = LocalTime.ToBinary();
        _GMTLong = GMTTime.ToBinary();
    }

    public void OnAfterDeserialize()
    {
        OfflineTime = DateTime.FromBinary(_sessionFinished_binary);
        LocalTime = DateTime.FromBinary(_LocalLong);
        GMTTime = DateTime.FromBinary(_GMTLong);
    }

    public override string ToString() => $"GMT {GMTTime:O} local {LocalTime:O} device {OfflineTime:O}";
}
