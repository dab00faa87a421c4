using Quelt.Bingo.Bingo.Match;

namespace Quelt.Bingo.RemoteConfig;

/// <summary>The general tuning of a game: "GENERAL_GAMEPLAY".</summary>
public sealed class GeneralGameplayRcSettings : RemoteConfigModel
{
    public const string RC_KEY = "GENERAL_GAMEPLAY";

    /// <summary>Seconds from a match's creation to its first ball: the wait in the lobby of an online room.</summary>
    public int waitTimeGame = 60;
    /// <summary>Seconds, at least, that a finished game stays on screen before the results; hard-core and auto-mark games always wait this long.</summary>
    public int minSecondsAtFinishGame = 10;
    /// <summary>What follows the toast when a bet costs more than the player has: 0 nothing, 1 open the market, 2 offer gems for a video when one is left, 3 offer the video or else open the market.</summary>
    public int cannotAffordBetBehaviour;
    /// <summary>Seconds that the lost-connection pop-up counts down, trying again each second, before it gives up on the match.</summary>
    public int maxRetryTimeBeforeDisconnect = 15;
    /// <summary>Balls, at least, that must be called before a bot may call bingo.</summary>
    public int botBingoMinCall = 3;
    /// <summary>The balances a new player starts with, as a reward list (by place: coins;gems;boosters); experience and collectibles in it are skipped.</summary>
    public string newPlayerCurrencies = "1000;1000;20";
    /// <summary>Balls called in a game at most; the game finishes when the last one is about to come.</summary>
    public int maxBallCall = 50;
    /// <summary>The caller's speed multipliers that the speed button steps through, first one the normal speed; fewer than two hide the button.</summary>
    public List<float> gameSpeeds = [];
    /// <summary>Seconds a card's bingo button stays blocked after a wrong claim, in rooms whose button has a penalty; below 1 there is none.</summary>
    public int manualSoftCore_BingoPenalty = 5;
    /// <summary>Whether the results show a Play again button: above 0 shown, 0 or less hidden.</summary>
    public int playAgainButton = 1;
    /// <summary>Whether an online match search first probes the internet and falls back to a local match when it fails.</summary>
    public bool hardInternetTest = true;
    /// <summary>Seconds an online match search may take before it fails as a time-out (1 at least).</summary>
    public int gameConnectTimeout = 5;
    /// <summary>The bet proposed in a room the player has not bet in yet.</summary>
    public RC_DefaultBet defaultBet = new();
    /// <summary>When the lobby warns that the player is short of boosters.</summary>
    public BoosterWarningPopUpRcSetting boosterWarning = new();
    /// <summary>What the voice says as balls are called.</summary>
    public VoiceNarratorRCSettings voiceNarratorSettings = new();
    /// <summary>Which end-of-game banners play.</summary>
    public FinishGameAnimationRCSettings finishGameAnimation = new();
    /// <summary>Whether each column of a dealt card is sorted from top to bottom.</summary>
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
