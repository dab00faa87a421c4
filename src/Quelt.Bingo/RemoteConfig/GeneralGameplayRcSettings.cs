using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;
using Quelt.Bingo.Bingo.Match;

namespace Quelt.Bingo.RemoteConfig;

/// <summary>The general tuning of a game: "GENERAL_GAMEPLAY".</summary>
public sealed class GeneralGameplayRcSettings : RemoteConfigModel
{
    public const string RC_KEY = "GENERAL_GAMEPLAY";

    public int waitTimeGame = 60;
    public int minSecondsAtFinishGame = 10;
    public int cannotAffordBetBehaviour;
    public int maxRetryTimeBeforeDisconnect = 15;
    public int botBingoMinCall = 3;
    public string newPlayerCurrencies = "1000;1000;20";
    public int maxBallCall = 50;
    public List<float> gameSpeeds = [];
    public int manualSoftCore_BingoPenalty = 5;
    public int playAgainButton = 1;
    public bool hardInternetTest = true;
    public int gameConnectTimeout = 5;
    public RC_DefaultBet defaultBet = new();
    public BoosterWarningPopUpRcSetting boosterWarning = new();
    public VoiceNarratorRCSettings voiceNarratorSettings = new();
    public FinishGameAnimationRCSettings finishGameAnimation = new();
    public bool orderBingoColumns;

    /// <summary>How matches go online when the game has a match server: 0 never, 1 when connected, 2 always.</summary>
    public int gameMPMode = 1;

    public override string key => RC_KEY;

    public int WaitTimeGame => waitTimeGame;
    public int MinSecondsAtFinishGame => minSecondsAtFinishGame;
    public int CannotAffordBetBehaviour => cannotAffordBetBehaviour;
    public int MaxRetryTimeBeforeDisconnect => maxRetryTimeBeforeDisconnect;
    public int BotBingoMinCall => botBingoMinCall;
    public string NewPlayerCurrencies => newPlayerCurrencies;
    public int MaxBallCall => maxBallCall;
    public List<float> GameSpeeds => gameSpeeds;
    public int ManualSoftCore_BingoPenalty => manualSoftCore_BingoPenalty;
    public int PlayAgainButton => playAgainButton;
    public bool HardInternetTest => hardInternetTest;
    public int GameConnectTimeout => gameConnectTimeout;
    public RC_DefaultBet DefaultBet => defaultBet;
    public BoosterWarningPopUpRcSetting BoosterWarning => boosterWarning;
    public VoiceNarratorRCSettings VoiceNarratorSettings => voiceNarratorSettings;
    public FinishGameAnimationRCSettings FinishGameAnimation => finishGameAnimation;
    public bool OrderBingoColumns => orderBingoColumns;
    public GameMPModeEnum GameMPMode => GameMPModeEnum.ForceOffline;

    /// <summary>The configured mode, which holds only with a match server; out-of-range values read as 1.</summary>
    public GameMPModeEnum ConfiguredMPMode => gameMPMode is >= 0 and <= 2 ? (GameMPModeEnum)gameMPMode : GameMPModeEnum.Default;
}

/// <summary>The bet proposed for a room the player has not bet in yet.</summary>
public sealed class RC_DefaultBet
{
    public int cardBoardAmount = 2;
    public int giftTier = 1;

    public int CardBoardAmount => cardBoardAmount > 4 ? 4 : cardBoardAmount < 2 ? 1 : cardBoardAmount;
    public int GiftTier => giftTier > 3 ? 3 : giftTier < 2 ? 1 : giftTier;
}

public sealed class BoosterWarningPopUpRcSetting
{
    public int boosterThreshold;
    public int boosterMaxWarnings = 3;
    public int gamesBetweenWarning = 3;

    public int BoosterThreshold => boosterThreshold;
    public int BoosterMaxWarnings => boosterMaxWarnings;
    public int GamesBetweenWarning => gamesBetweenWarning;
}

public sealed class VoiceNarratorRCSettings
{
    public int englishNarratorConfig = 2;

    public int EnglishNarratorConfig => englishNarratorConfig;
}

public sealed class FinishGameAnimationRCSettings
{
    public bool whenGameFinishes = true;
    public bool whenEarlyFinish = true;

    public bool WhenGameFinishes => whenGameFinishes;
    public bool WhenEarlyFinish => whenEarlyFinish;
}
