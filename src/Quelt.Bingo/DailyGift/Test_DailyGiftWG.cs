using System.Collections;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.DailyGift;

/// <summary>
/// A bare developer widget for the daily gift: "ready" or the countdown, re-checked each second, and a button that
/// collects the normal gift without the pop-up's show. Hooks: <see cref="Start"/> shows the state and starts the check.
/// </summary>
public sealed class Test_DailyGiftWG : Component
{
    const float RefreshAfter = 5;

    public required Element ActiveGO, DisabledGO;
    public required Label ClockText;

    static DailyGiftManager? Manager => DailyGiftManager_Template.i;

    protected override void Start()
    {
        Refresh();
        StartRoutine(Recheck());
    }

    /// <summary>Shows the gift as ready, or the time left to the next one.</summary>
    public void Refresh()
    {
        var ready = Manager?.isGiftReady ?? false;
        ActiveGO.SetActive(ready);
        DisabledGO.SetActive(!ready);
        if (!ready && Manager != null) ClockText.Text = TimeLeft().ToString_HourToSeconds_hmsFormat();
    }

    static TimeSpan TimeLeft() => Manager?.TimeToNextGift() is { } left && left > TimeSpan.Zero ? left : TimeSpan.Zero;

    IEnumerator Recheck()
    {
        var waited = 0f;
        while (true)
        {
            yield return Wait.Seconds(1);
            waited += 1;
            var dueNow = DisabledGO.ActiveSelf && TimeLeft() < TimeSpan.FromSeconds(1);
            if (!dueNow && waited <= RefreshAfter) continue;
            waited = 0;
            Refresh();
        }
    }

    public void GetGift()
    {
        Manager?.GivePlayerDailyGift(false, false);
        Refresh();
    }

    public void _Debug_Cheat() { }
}
