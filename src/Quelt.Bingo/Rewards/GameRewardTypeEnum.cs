namespace Quelt.Bingo.Rewards;

/// <summary>The kinds of reward entry a game produces; saved and compared as integers.</summary>
public enum GameRewardTypeEnum
{
    CardboardsBought = 0,
    NumbersMarked = 1,
    BingosCalled = 2,
    GiftBoxes = 3,
    Total = 4,
    LevelUpReward = 5,
    RoomUpReward = 6,
}
