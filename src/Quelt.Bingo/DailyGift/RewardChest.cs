using Quelt.Bingo.Player;

namespace Quelt.Bingo.DailyGift;

/// <summary>
/// Where the daily activities hand their rewards: the reward chest grants them and shows them flying, then
/// <see cref="Closed"/> fires. Until the chest pop-up installs <see cref="Present"/>, the rewards are granted at once
/// and the chest counts as closed on the next frame, so no caller ever waits for a chest that does not exist.
/// </summary>
public static class RewardChest
{
    /// <summary>Grants and shows a list; the flag selects the video amounts. The chest's closing calls <see cref="RaiseClosed"/>.</summary>
    public static Action<List<RewardData>, bool> Present { get; set; } = GrantAtOnce;

    /// <summary>The chest closed: the daily pop-ups close or rebuild on it.</summary>
    public static event Action? Closed;

    public static void Open(List<RewardData> rewards, bool useVideoAmounts) => Present(rewards, useVideoAmounts);

    public static void RaiseClosed() => Closed?.Invoke();

    public static void ResetForTests()
    {
        Present = GrantAtOnce;
        Closed = null;
    }

    static void GrantAtOnce(List<RewardData> rewards, bool useVideoAmounts)
    {
        RewardData.GiveRewardsToPlayer(rewards, null, useVideoAmounts);
        CurrencyUI.UpdateAndAnimate_AllInstances(1, null);
        MainLoop.Post(RaiseClosed);
    }
}
