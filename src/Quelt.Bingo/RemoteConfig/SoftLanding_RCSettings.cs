using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;

namespace Quelt.Bingo.RemoteConfig;

/// <summary>How kind the first games are to a new player: "SOFT_LANDING".</summary>
public sealed class SoftLanding_RCSettings : RemoteConfigModel
{
    public const string RC_KEY = "SOFT_LANDING";

    public bool allowOnlineSoftLanding;
    public int softLandingDuration = 5;
    public float cardboardBingoChance = 0.5f;
    public List<SoftLandingItem> softLandingItems_YES = [];
    public List<SoftLandingItem> softLandingItems_NO = [];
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
    public int gamesPlayed;
    public float cardboardBingoChance;

    public int GamesPlayed => gamesPlayed;
    public float CardboardBingoChance => cardboardBingoChance;
}
