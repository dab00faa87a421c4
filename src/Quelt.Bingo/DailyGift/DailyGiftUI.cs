using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.DailyGift;

/// <summary>
/// The lobby's gift button: "ready" while today's gift waits, else the countdown to the next one. It follows the
/// trusted clock's once-a-second tick. Hooks: subscribes in <see cref="OnEnable"/>, drops it in <see cref="OnDisable"/>.
/// </summary>
public sealed class DailyGiftUI : Component
{
    public bool Auto_CheckWithTime_System = true, OpenPopUp = true;
    public required Element GiftReadyText, GiftNotReadyText;
    public required Label TimerText;

    static DailyGiftManager? Manager => DailyGiftManager_Template.i;

    protected override void OnEnable()
    {
        if (Auto_CheckWithTime_System) TimeSystem.SubscribeOnTimerUpdate(UpdateTimer);
        UpdateTimer(default);
    }

    protected override void OnDisable() => TimeSystem.UnsubscribeOnTimerUpdate(UpdateTimer);

    public void UpdateTimer(DateTime _)
    {
        Check();
        if (TimerText.Element.ActiveSelf && Manager != null)
        {
            var left = Manager.TimeToNextGift();
            TimerText.Text = (left < TimeSpan.Zero ? TimeSpan.Zero : left).ToString_DaysToSeconds_digitalFormat();
        }
    }

    public void Check()
    {
        var ready = Manager?.isGiftReady ?? false;
        GiftReadyText.SetActive(ready);
        GiftNotReadyText.SetActive(!ready);
        TimerText.Element.SetActive(!ready);
    }

    public void GetGift()
    {
        if (OpenPopUp) PopUp_Template.ShowAdvancedPopUp(PopUp.DAILYGIFT_ADV_POPUP);
    }
}
