using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Progression;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Rewards;

/// <summary>
/// The summary of one finished game, built once from its session before anything is granted: the single input of
/// the rewards, the daily tasks and the bingo analytics. Copied whole when passed on; its lists are shared.
/// </summary>
public struct GameResultsData
{
    public List<int> marksInCardboards;
    public List<int> bingos;
    public List<int> bingosInOrder;
    public int markedGifts;
    public int boughtCardboards;
    public int carboardTier;
    public string playedRoomID;
    public int amountOfCollectiblesObtained;
    public int amountOfBoosterPlayed;

    public GameResultsData(LevelSession session)
        : this(session, RemoteConfigManager.MasterRewards?.CollectiblesPerBingo ?? 0) { }

    public GameResultsData(LevelSession session, int collectiblesPerBingo)
    {
        var parameters = session.Parameters;
        playedRoomID = parameters.RoomParameters?.RoomID ?? "";
        boughtCardboards = parameters.BetParameters.amountOfCards;
        carboardTier = parameters.BetParameters.carboardTier;
        marksInCardboards = [];
        bingos = [];
        foreach (var card in session.Cardboards)
        {
            marksInCardboards.Add(card.table.Count(n => n.marked && n.called));
            bingos.Add(card.BingosConsumed);
        }
        markedGifts = session.amountOfGiftsTaken;
        var room = ProgressionManager.GetRoomProgression(playedRoomID);
        amountOfCollectiblesObtained = CollectiblesEarned(room.Parameters_MaximumAmountOfCollectibles, room.TotalCollectibles,
            bingos.Sum() * collectiblesPerBingo);
        amountOfBoosterPlayed = session.AmountOfBoosterPlayed;
        bingosInOrder = session.BingoPositions ?? [];
    }

    /// <summary>
    /// What the bingos earn, up to what the room still holds. A count saved above a shrunk maximum earns nothing
    /// rather than a negative amount.
    /// </summary>
    public static int CollectiblesEarned(int maximum, int saved, int fromBingos) => Math.Max(0, Math.Min(maximum - saved, fromBingos));

    public readonly List<int> MarksInCardboards => marksInCardboards;
    public readonly List<int> BingosInCardBoard => bingos;
    public readonly List<int> BingosInOrder => bingosInOrder;
    public readonly int MarkedGifts => markedGifts;
    public readonly int BoughtCardboards => boughtCardboards;
    public readonly int CardBoardTier => carboardTier;
    public readonly string PlayedRoomID => playedRoomID;
    public readonly int AmountOfCollectiblesObtained => amountOfCollectiblesObtained;
    public readonly int AmountOfBoostersPlayed => amountOfBoosterPlayed;
    public readonly int TotalMarks => marksInCardboards?.Sum() ?? 0;
    public readonly int TotalBingos => bingos?.Sum() ?? 0;

    /// <summary>How many times the per-unit reward of a kind is earned.</summary>
    public readonly int GetAmountOfRepetitions(GameRewardTypeEnum type) => type switch
    {
        GameRewardTypeEnum.CardboardsBought => boughtCardboards,
        GameRewardTypeEnum.NumbersMarked => TotalMarks,
        GameRewardTypeEnum.BingosCalled => TotalBingos,
        GameRewardTypeEnum.GiftBoxes => markedGifts,
        _ => 0,
    };
}
