using Quelt.Bingo.Foundation;
using Quelt.Bingo.Tutorial;

namespace Quelt.Bingo.Share;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// The game's shares: a text with the game's name and its store link, or a screenshot with the link. Every share
/// is announced on the event bus (whether or not the player completes it) and counts for "SHARE" quests.
/// </summary>
public sealed class Share : Share_Template
{
    static Share? _instance;

    public static Share? i => SceneSingleton.Resolve(ref _instance);

    /// <summary>The store page of the game, used in both shares.</summary>
    public static string StoreLink => ShareSettings.Current.storeLink;

    // The default is written once, here; a reset puts a fresh set back.
    sealed class Hooks
    {
        public Action ValidateShareQuests = () => Quests.QuestManager_Template.i?.ValidateAllConditions("SHARE");
    }

    static Hooks hooks = new();

    /// <summary>Re-checks the quest conditions of the kind "SHARE" when there is a quest manager.</summary>
    public static Action ValidateShareQuests { get => hooks.ValidateShareQuests; set => hooks.ValidateShareQuests = value; }

    public static void DoShareTEXT()
    {
        var subject = Localization.Translate("<GAME_NAME>");
        string Text() => Localization.Translate("<SHARE_TEXT>", [subject, StoreLink]);
        Share(subject, subject, Text(), Text);
        new GEvent_Share(false).FireEvent();
        ValidateShareQuests();
    }

    public void ShareTEXT() => DoShareTEXT();

    /// <summary>The text share; a running share tutorial finishes first and the share follows its closing.</summary>
    public void ShareText_Tutorial() => ShareTutorial.Share(DoShareTEXT);

    public static void DoShareWithSCREENSHOT()
    {
        if (i is not { } share) return;
        ValidateShareQuests();
        var subject = Localization.Translate("<GAME_NAME>");
        var text = Localization.Translate("<SHARE_TEXT_SS>", [StoreLink]);
        share.ShareScreenshot([], [], subject, subject, text, -1, -1, 0, 0);
        new GEvent_Share(true).FireEvent();
    }

    public void ShareWithSCREENSHOT() => DoShareWithSCREENSHOT();

    /// <summary>Back to a new run's state: a new boot, or a test.</summary>
    internal static void Reset() => hooks = new();
}
