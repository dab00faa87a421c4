/*
 * Checks that PackedDate packs a DateTime into the same 64-bit number as DateTime.ToBinary when
 * WallClock uses the system zone, and that local dates follow WallClock.Zone otherwise. That zone
 * is static, so tests set it themselves.
 */
using Quelt.Engine.Data;

namespace Quelt.Engine.Tests.Data;

[Collection("engine")]
public sealed class PackedDateTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the instance after each test, which keeps a custom zone from leaking into the
    /// next one.
    /// </summary>
    public void Dispose() => WallClock.Zone = TimeZoneInfo.Local;

    public static TheoryData<DateTime> Dates => new()
    {
        new DateTime(2026, 3, 29, 1, 30, 0, DateTimeKind.Utc),
        new DateTime(2026, 3, 29, 1, 30, 0, DateTimeKind.Local),
        new DateTime(2026, 10, 25, 2, 30, 0, DateTimeKind.Local),
        new DateTime(2026, 7, 1, 12, 0, 0, DateTimeKind.Unspecified),
        DateTime.MinValue,
        new DateTime(1, 1, 1, 0, 0, 0, DateTimeKind.Local),
        DateTime.MaxValue,
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void Packs_bit_for_bit_as_the_base_library_in_the_system_zone(DateTime date)
    {
        WallClock.Zone = TimeZoneInfo.Local;

        Assert.Equal(date.ToBinary(), PackedDate.Pack(date));
        Assert.Equal(DateTime.FromBinary(date.ToBinary()), PackedDate.Unpack(date.ToBinary()));
        // DateTime equality ignores Kind, so it is compared separately.
        Assert.Equal(DateTime.FromBinary(date.ToBinary()).Kind, PackedDate.Unpack(date.ToBinary()).Kind);
    }

    [Fact]
    public void A_local_date_stores_the_same_instant_in_utc_and_reads_back_in_the_current_zone()
    {
        WallClock.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(5), "east", "east");
        var local = new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);

        var packed = PackedDate.Pack(local);
        // The mask keeps the low 62 bits, the ticks; the top two hold the kind. 10:00 at +5 is
        // 05:00 UTC, which reads as 02:00 at -3 below.
        Assert.Equal(new DateTime(2026, 6, 1, 5, 0, 0).Ticks, packed & 0x3FFFFFFFFFFFFFFF);

        WallClock.Zone = TimeZoneInfo.CreateCustomTimeZone("west", TimeSpan.FromHours(-3), "west", "west");
        Assert.Equal(new DateTime(2026, 6, 1, 2, 0, 0, DateTimeKind.Local), PackedDate.Unpack(packed));
    }

    [Fact]
    public void A_number_no_date_packs_to_is_refused()
    {
        // All 62 tick bits set is beyond DateTime.MaxValue.Ticks.
        Assert.False(PackedDate.TryUnpack(0x3FFFFFFFFFFFFFFF, out _));
        Assert.Throws<ArgumentException>(() => PackedDate.Unpack(DateTime.MaxValue.Ticks + 1));
    }
}
