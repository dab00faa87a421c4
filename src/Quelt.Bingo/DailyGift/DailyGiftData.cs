using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.DailyGift;

/// <summary>The daily gift's schedule: "DAILYGIFT_DATA". Flags are integers, 1 meaning true.</summary>
public sealed class DailyGiftData : RemoteConfigModel
{
    public const string RC_KEY = "DAILYGIFT_DATA";

    public string? dailyGifts;
    public string? dailyGifts_reward;
    public int resetOnFail;
    public int resetOnFinish;
    public int startReclaimable;
    public string? resetTime;

    public override string key => RC_KEY;

    public bool ResetOnFail => resetOnFail == 1;
    public bool ResetOnFinish => resetOnFinish == 1;
    public bool StartReclaimable => startReclaimable == 1;
}
