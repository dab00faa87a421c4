using Quelt.Bingo;
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Gameplay.Views;

namespace Quelt.Driver;

/// <summary>
/// The moments of a game in play that a look is taken at, each once, named after the game's cards
/// ("Game-4-Cards-Playing"): "Playing", once several balls are called, the cards hold daubs and a bingo (and, in a
/// boosted game, a number daubed free), the feed is full and a booster shows its caption; "Video-Booster", while the
/// video booster is offered with its badge; "Finish", while the countdown to the results runs. A moment is looked
/// at once it has held for a moment's settling, as a player who stops to read it would see it.
/// </summary>
sealed class GameMoments(DriverSession s, int cards, bool boost, Action<string> look)
{
    // Enough calls that the caller's rack and the cards fill, and a feed that no longer grows in view.
    const int BallsCalled = 12, FeedEntries = 4;
    // Long enough for marks that pop in or shrink away (a cell's extras when the game ends) to come to rest.
    const double SettleSeconds = 1, FinishWaitSeconds = 10;

    readonly HashSet<string> taken = [];

    string Name(string moment) => $"Game-{cards}-Cards-{moment}";

    /// <summary>Looks at whichever moment holds now and was not looked at yet; called before the player's next move.</summary>
    public void Check(LevelSession session)
    {
        Take("Playing", () => Playing(session));
        Take("Video-Booster", VideoBooster);
    }

    /// <summary>After the last call: the countdown, once it shows.</summary>
    public void Finish()
    {
        if (s.Host.Run(FinishWaitSeconds, () => Scenery.Find("FinishCountDown") != null)) Take("Finish", () => Scenery.Find("FinishCountDown") != null);
    }

    void Take(string moment, Func<bool> holds)
    {
        if (taken.Contains(moment) || !holds()) return;
        s.Host.Run(SettleSeconds);
        if (!holds()) return;
        taken.Add(moment);
        look(Name(moment));
    }

    bool Playing(LevelSession session) =>
        session.BallCallerList_CurentIndex + 1 >= BallsCalled
        && session.PlayerBingos > 0
        && Scenes.FindAll<CardBoardNumber>().Any(c => c.Element.IsLive && c.MyData is { Marked: true, IsFree: false })
        && Scenes.FindAll<EventHistorical>().Any(f => f.currentAmountOfBingos >= FeedEntries)
        && (boost ? Scenes.FindAll<CardBoardNumber>().Any(c => c.Element.IsLive && c.TopRightImage.IsLive)
            : Scenery.Find("BoosterButton/Ball/Caption") is { } caption && Scenery.TextOf(caption) is { Length: > 0 });

    static bool VideoBooster() => Scenery.Find("HiTierButton/Badge") != null;
}
