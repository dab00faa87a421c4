namespace Quelt.Engine.Data;

/// <summary>
/// A date in one 64-bit number, bit for bit as <see cref="DateTime.ToBinary"/> packs it: the kind in the top two
/// bits, and for a local date the ticks of the same instant in UTC, so a saved local time survives a change of zone.
/// Local dates are read against <see cref="WallClock.Zone"/>, which is the system's zone unless a test moves it.
/// </summary>
public static class PackedDate
{
    const ulong KindUtc = 0x4000000000000000;
    const ulong KindLocal = 0x8000000000000000;
    const ulong TicksMask = 0x3FFFFFFFFFFFFFFF;
    const long TicksCeiling = 0x4000000000000000;

    public static long Pack(DateTime date)
    {
        switch (date.Kind)
        {
            case DateTimeKind.Utc: return (long)((ulong)date.Ticks | KindUtc);
            case DateTimeKind.Local:
                var ticks = date.Ticks - WallClock.Zone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified)).Ticks;
                if (ticks < 0) ticks += TicksCeiling;
                return (long)((ulong)ticks | KindLocal);
            default: return date.Ticks;
        }
    }

    /// <summary>The date <see cref="Pack"/> made; throws <see cref="ArgumentException"/> for a number no date packs to.</summary>
    public static DateTime Unpack(long packed)
    {
        var bits = (ulong)packed;
        var ticks = (long)(bits & TicksMask);
        if ((bits & KindLocal) != 0)
        {
            if (ticks > TicksCeiling - TimeSpan.TicksPerDay) ticks -= TicksCeiling;
            var utc = new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
            var local = utc.Ticks + WallClock.Zone.GetUtcOffset(utc).Ticks;
            return new DateTime(Math.Clamp(local, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Local);
        }
        if (ticks > DateTime.MaxValue.Ticks) throw new ArgumentException($"{packed} is not a packed date.", nameof(packed));
        return new DateTime(ticks, (bits & KindUtc) != 0 ? DateTimeKind.Utc : DateTimeKind.Unspecified);
    }

    public static bool TryUnpack(long packed, out DateTime date)
    {
        try
        {
            date = Unpack(packed);
            return true;
        }
        catch (ArgumentException)
        {
            date = default;
            return false;
        }
    }
}
