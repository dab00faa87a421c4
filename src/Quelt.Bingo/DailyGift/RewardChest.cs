using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Rewards.Chest;

namespace Quelt.Bingo.DailyGift;

/// <summary>
/// How the daily activities pay: through the reward chest, which grants the rewards, shows them flying and fires
/// <see cref="Closed"/> when it has closed. Without a chest pop-up (a game built without it) the rewards are granted
/// at once and the chest counts as closed on the next frame, so no caller ever waits for a chest that does not exist.
/// </summary>
public static class RewardChest
{
    // Every hook's default is written once, here; a reset puts a fresh set back.
    sealed class Hooks
    {
        public Action<List<RewardData>, bool> Present = OpenChest;
    }

    static Hooks hooks = new();

    /// <summary>Grants and shows a list; the flag selects the video amounts.</summary>
    public static Action<List<RewardData>, bool> Present { get => hooks.Present; set => hooks.Present = value; }

    /// <summary>The chest closed: the daily pop-ups close or rebuild on it.</summary>
    public static event Action? Closed;

    public static void Open(List<RewardData> rewards, bool useVideoAmounts) => Present(rewards, useVideoAmounts);

    public static void RaiseClosed() => Closed?.Invoke();

    internal static void ResetForTests()
    {
        hooks = new();
        Closed = null;
    }

    static void OpenChest(List<RewardData> rewards, bool useVideoAmounts)
    {
        if (PopUp_Template.AdvSettings?.Has(PopUp.CHEST_ADV_POPUP) != true)
        {
            GrantAtOnce(rewards, useVideoAmounts);
            return;
        }
        GEvent_ChestPopUp_Closed.UnregisterListener(ChestClosed);
        GEvent_ChestPopUp_Closed.RegisterListener(ChestClosed);
        ChestPopUp.SetChest(rewards, null, LaunchPopUp: true, GiveCurrencyToPlayer: true, handleAndroidBack: true, useRewardedValues: useVideoAmounts);
    }

    static void ChestClosed(GEvent_ChestPopUp_Closed closed) => RaiseClosed();

    static void GrantAtOnce(List<RewardData> rewards, bool useVideoAmounts)
    {
        RewardData.GiveRewardsToPlayer(rewards, null, useVideoAmounts);
        CurrencyUI.UpdateAndAnimate_AllInstances(1, null);
        MainLoop.Post(RaiseClosed);
    }
}
