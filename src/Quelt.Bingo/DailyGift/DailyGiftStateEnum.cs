/*
 * Day states, picked by DailyGiftSlate.DecideState, that set a slate's look and taps.
 */
namespace Quelt.Bingo.DailyGift;

public enum DailyGiftStateEnum
{
    Opened = 0,
    ToOpen = 1,
    LockedIsNext = 2,
    Locked = 3,
    Toopen_Rewarded = 4,
}
