using Quelt.Bingo.DailyGift;
using Quelt.Bingo.DailyTasks;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Tests.Player;
using Quelt.Bingo.VideoAd;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.DailyGift;

/// <summary>
/// A player rig whose trusted clock can be set, with the daily activities' configuration and their chest
/// captured: <see cref="Chests"/> lists every reward list handed over, with whether it paid the video amounts.
/// </summary>
sealed class DailyRig : IDisposable
{
    readonly TimeZoneInfo oldZone = WallClock.Zone;
    public readonly PlayerRig Player = new((1, 100), (2, 100), (3, 100));
    public readonly List<(List<RewardData> rewards, bool video)> Chests = [];

    public static readonly DateTime Day = new(2026, 5, 10, 12, 0, 0);

    public DailyRig()
    {
        RewardChest.Present = (rewards, video) => Chests.Add((rewards, video));
        Now(Day);
    }

    public RemoteConfig_Profile Record => RemoteConfigManager_Template.CurrentRecord!;

    public Profile Profile => Player.Profile;

    /// <summary>Puts the trusted clock at a GMT instant.</summary>
    public static void Now(DateTime gmt)
    {
        WallClock.Zone = TimeZoneInfo.Utc;
        WallClock.Offset = TimeSpan.Zero;
        WallClock.Offset = DateTime.SpecifyKind(gmt, DateTimeKind.Utc) - WallClock.UtcNow;
        TimeSystem.UseOffsets(gmt - WallClock.LocalNow, gmt - WallClock.LocalNow);
    }

    public void Dispose()
    {
        WallClock.Zone = oldZone;
        WallClock.Offset = TimeSpan.Zero;
        GameState.ResetForTests();
        Player.Dispose();
    }
}
