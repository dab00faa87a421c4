using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;

namespace Quelt.Bingo.RemoteConfig;

/// <summary>How kind the first games are to a new player: "SOFT_LANDING".</summary>
public sealed class SoftLanding_RCSettings : RemoteConfigModel
{
    public const string RC_KEY = "SOFT_LANDING";

    /// <summary>Whether soft-landing games may be played online; when false they are played offline against bots.</summary>
    public bool allowOnlineSoftLanding;
    /// <summary>Games of soft landing; read by nothing (the steps' games-played decide), kept so that stored configuration still reads.</summary>
    public int softLandingDuration = 5;
    /// <summary>A card bingo chance, 0 to 1; read by nothing (each step has its own), kept so that stored configuration still reads.</summary>
    public float cardboardBingoChance = 0.5f;
    /// <summary>The steps for a player who answered Yes to the first-game question.</summary>
    public List<SoftLandingItem> softLandingItems_YES = [];
    /// <summary>The steps for a player who answered No to the first-game question.</summary>
    public List<SoftLandingItem> softLandingItems_NO = [];
    /// <summary>The steps for a player who gave no answer or cancelled the first-game question.</summary>
    public List<SoftLandingItem> softLandingItems_CANCEL = [];

    public override string key => RC_KEY;

    public bool AllowOnlineSoftLanding => allowOnlineSoftLanding;
    public int SoftLandingDuration => softLandingDuration;
    public float CardboardBingoChance => Math.Clamp(cardboardBingoChance, 0f, 1f);

    /// <summary>The list for the first-game answer: Yes, No, or the cancel list for anything else.</summary>
    public List<SoftLandingItem> GetSoftLandingList(FirstGamePopUpAnswerEnum answer) => answer switch
    {
        FirstGamePopUpAnswerEnum.No => softLandingItems_NO,
        FirstGamePopUpAnswerEnum.Yes => softLandingItems_YES,
        _ => softLandingItems_CANCEL,
    };
}

public sealed class SoftLandingItem
{
    /// <summary>Games played, at most, for this step to apply; the first step that still covers the player's count is used.</summary>
    public int gamesPlayed;
    /// <summary>The chance, 0 to 1 (read in whole hundredths), that each card of the game is dealt to reach a bingo.</summary>
    public float cardboardBingoChance;

    public int GamesPlayed => gamesPlayed;
    public float CardboardBingoChance => cardboardBingoChance;
}
