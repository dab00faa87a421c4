using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.DailyGift;

/// <summary>The daily gift's schedule: "DAILYGIFT_DATA". Flags are integers, 1 meaning true.</summary>
public sealed class DailyGiftData : RemoteConfigModel
{
    public const string RC_KEY = "DAILYGIFT_DATA";

    /// <summary>The gift of each day of the schedule, rewards separated by ',' (one reward text a day, in order).</summary>
    public string? dailyGifts;
    /// <summary>The gift of each day when claimed with a video, in the same order; used only when it lists as many days as dailyGifts.</summary>
    public string? dailyGifts_reward;
    /// <summary>Not read by the game: a missed day never sends the schedule back (1 would have meant so).</summary>
    public int resetOnFail;
    /// <summary>1 when the schedule starts again from its first day after its last; anything else stays on the last day.</summary>
    public int resetOnFinish;
    /// <summary>1 when a new player's first gift can be claimed at once; anything else waits for the next day.</summary>
    public int startReclaimable;
    /// <summary>Not read by the game: the daily gift always turns at local midnight.</summary>
    public string? resetTime;

    public override string key => RC_KEY;

    public bool ResetOnFail => resetOnFail == 1;
    public bool ResetOnFinish => resetOnFinish == 1;
    public bool StartReclaimable => startReclaimable == 1;
}
