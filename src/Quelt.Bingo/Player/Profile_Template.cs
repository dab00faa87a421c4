/*
 * Holds the basic saved state that Profile builds on, and names the file it is kept in.
 * Collections that may be null are made on first read, so other code goes through the properties
 * rather than the underscored fields. Finished sessions leave here as an event, and Profile's
 * override then adds the currencies won.
 */
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Player;

public enum GDPRAnswerEnum
{
    /// <summary>
    /// Zero is the field default, so a profile whose answer was never set reads as unanswered.
    /// </summary>
    NoAnswer = 0,
    AnswerYes = 1,
    AnswerNo = 2,
}

/// <summary>The saved player state common to the game template: settings, currencies, history and counters.</summary>
public abstract class Profile_Template : Data<Profile>
{
    public const string FILE = "ProfileFile.dat";

    public int AmountOfGamesPlayed;
    public bool UpdateBD;
    public int VersionCode;
    public bool NewProfile = true;
    public string ProfileName = "DefualtProfile";
    public PlayerConfig Settings = new();
    public List<LevelProfile> _LevelHistory = [];
    public bool CookiesSeen;
    /// <summary>
    /// Every new profile starts from the initial currencies.
    /// </summary>
    public SerializedCurrencyDictionary Currency = new(CurrencyManager_Template.initialCurrencies);
    public bool NoAds;
    public GDPRAnswerEnum GDPRAnswer;
    public int _UnlockTileAnimation = -1;
    public List<string>? _TutorialsCompleted;
    public SerializedAmountOfAnalyticDictionary? _AnalyticsCount;

    protected Profile_Template() { }

    protected Profile_Template(int version) => VersionCode = version;

    public override string SAVE_FILE => FILE;

    /// <summary>
    /// Follows the count of games played, so it moves on whenever that count does.
    /// </summary>
    public int CurrentLevelID => AmountOfGamesPlayed;

    public virtual List<LevelProfile> LevelHistory { get => _LevelHistory; set => _LevelHistory = value; }

    public virtual int UnlockTileAnimation { get => _UnlockTileAnimation; set => _UnlockTileAnimation = value; }

    /// <summary>
    /// Stores the list it makes, so that entries added through the property stay in the profile.
    /// </summary>
    public List<string> TutorialsCompleted { get => _TutorialsCompleted ??= []; set => _TutorialsCompleted = value; }

    public SerializedAmountOfAnalyticDictionary AnalyticsCount => _AnalyticsCount ??= new SerializedAmountOfAnalyticDictionary();

    /// <summary>Ads are off for this player: bought, or switched off by the consent manager.</summary>
    public bool NOADS { get => NoAdsByConsent || NoAds; set => NoAds = value; }

    /// <summary>The consent manager's "no ads" action flag.</summary>
    public static bool NoAdsByConsent { get; set; }

    public bool IsTutorialCompleted(string tutorialAlias) => TutorialsCompleted.Contains(tutorialAlias);

    /// <summary>
    /// Returns true only the first time an alias is recorded; a repeat returns false and adds no
    /// duplicate.
    /// </summary>
    public bool CompleteTutorial(string tutorialAlias)
    {
        if (TutorialsCompleted.Contains(tutorialAlias)) return false;
        TutorialsCompleted.Add(tutorialAlias);
        return true;
    }

    /// <summary>
    /// The cast needs the running instance to be a Profile; any other subclass would throw here
    /// before the event is fired.
    /// </summary>
    public virtual void MergeSessionResults(LevelSession sr, System.Numerics.Vector2? WinButton_Reference_Position = null) =>
        new GEvent_MergeSessionResults { levelSession = sr, profile = (Profile)this, Description = "GE: Merging SessionResults" }.FireEvent();
}
