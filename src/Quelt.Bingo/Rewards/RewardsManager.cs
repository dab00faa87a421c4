using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Player;
using Quelt.Bingo.Progression;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Rewards;

/// <summary>
/// Turns a finished game into rewards: grants them at once, then pays the room levels and ranks they completed,
/// and returns the summary that the results screen replays.
/// </summary>
public static class RewardsManager
{
    public static GameRewardsData GiveRewardsToPlayer(LevelSession session, GameResultsData results)
    {
        var room = session.Parameters.RoomParameters;
        var roomID = results.playedRoomID;
        var profile = Profile.instance;

        var roomBefore = ProgressionManager.GetRoomProgression(roomID).Current;
        var expBefore = profile?.Experience ?? (1, 0);
        var currencies = CurrencyManager_Template.i?.CreateSnapshot();

        var roomMultipliers = room?.RoomCoeficients ?? RewardMultiplerData.GetDefaultMultipliers();
        var data = new GameRewardsData(results, roomMultipliers, session.extraBoosterMultiplier, expBefore, roomBefore, currencies);
        var total = data.MergeAllRewards_MultipliersBefore();
        RewardData.GiveRewardsToPlayer(total.CalculateTotalRewards(false, false), null, false);

        PayRoomLevels(data, room, roomID, roomBefore.level);
        PayRanks(profile, expBefore.rank);
        return data;
    }

    static void PayRoomLevels(GameRewardsData data, Bingo.Match.RoomParameters? room, string roomID, int levelBefore)
    {
        if (room == null) return;
        var gained = ProgressionManager.GetRoomProgression(roomID).CurrentLevel - levelBefore;
        if (gained <= 0) return;
        for (var i = 0; i < gained; i++) RewardData.GiveRewardsToPlayer(room.RewardsPerLevel, null, false);
        var defaults = RewardMultiplerData.GetDefaultMultipliers();
        data.SetNewReward(new GameRewardData(GameRewardTypeEnum.RoomUpReward, room.RewardsPerLevel, gained, defaults, RewardMultiplerData.GetDefaultMultipliers()),
            GameRewardTypeEnum.RoomUpReward);
    }

    // The rank is read again at each step, so ranks reached through these rewards pay too.
    static void PayRanks(Profile? profile, int rankBefore)
    {
        if (profile == null || RemoteConfigManager.ExperienceSettings is not { } experience) return;
        for (var rank = rankBefore; rank < profile.CurrentRank; rank++)
            RewardData.GiveRewardsToPlayer(experience.GetLevelUpRewards(rank), null);
    }
}
