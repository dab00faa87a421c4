/*
 * Supplies the settings that PopUp_Template reads by default through SettingsSource when the
 * module starts. Modal builds a new PopUpSettings on each call and copies the extras into it at
 * that moment, so a feature has to add its looks and presets before start-up reaches that call. A
 * preset picks its template by alias and takes the field defaults of PopUpPreset for what it does
 * not set.
 */
namespace Quelt.Bingo.PopUps;

/// <summary>The game's modal pop-up templates and presets. Texts are localization keys.</summary>
public static class PopUpContent
{
    /// <summary>Looks and presets that features add to the modal pop-ups when they register.</summary>
    public static readonly List<PopUpPrefab> ExtraPrefabs = [];

    /// <summary>
    /// These come first in the list Modal builds, and GetPreset takes the first match, so an extra
    /// preset replaces a built-in one of the same alias.
    /// </summary>
    public static readonly List<PopUpPreset> ExtraPresets = [];

    /// <summary>The look with a countdown, for the question that waits on the connection.</summary>
    public const string DisconnectPrefab = "Disconnect";

    /// <summary>
    /// Start-up makes two objects of the default template and one of the countdown template.
    /// Presets that leave StopTime unset stop the game time, as its default is true, and those
    /// without a Type show the single Ok button.
    /// </summary>
    public static PopUpSettings Modal() => new()
    {
        Prefabs = [new PopUpPrefab(isDefault: true), new PopUpPrefab(DisconnectPrefab, PopUpLayouts.DisconnectTemplate, 1, false), .. ExtraPrefabs],
        Presets =
        [
            .. ExtraPresets,
            new PopUpPreset(isDefault: true) { TitleText = "<POPUP_DEFAULT_TITLE>", ContentText = "<POPUP_DEFAULT_TEXT>", OkText = "<OK>" },
            new PopUpPreset
            {
                Alias = "Exit_PopUp", Type = PopUpType.YesNoPanel, TitleText = "<EXIT_TITLE>", ContentText = "<EXIT_TEXT>",
                YesText = "<YES>", NoText = "<NO>", StopTime = true, ClickOutsideCloses = false,
                BackBehaviour = PopUpBackBehaviour.No,
            },
            new PopUpPreset
            {
                Alias = "FirstGamePopUp", Type = PopUpType.YesNoPanel, TitleText = "<FIRSTGAME_TITLE>",
                ContentText = "<FIRSTGAME_QUESTION>", YesText = "<YES>", NoText = "<NO>", StopTime = false,
                BackBehaviour = PopUpBackBehaviour.ClickOutside,
            },
            new PopUpPreset
            {
                Alias = "Rate", Type = PopUpType.YesNoPanel, TitleText = "<RATE_TITLE>", ContentText = "<RATE_TEXT>",
                YesText = "<YES>", NoText = "<NO>", StopTime = false, BackBehaviour = PopUpBackBehaviour.No,
            },
            new PopUpPreset
            {
                Alias = "NoConnection_Entry", TitleText = "<NOCONNECTION_TITLE>", ContentText = "<NOCONNECTION_ENTRY>",
                OkText = "<OK>", StopTime = false, BackBehaviour = PopUpBackBehaviour.Ok,
            },
            new PopUpPreset
            {
                Alias = "NoConnectoin_Retry", AliasOfThePrefabToUse = DisconnectPrefab, Type = PopUpType.YesNoPanel,
                TitleText = "<NOCONNECTION_TITLE>", ContentText = "<NOCONNECTION_RETRY>", YesText = "<RETRY>", NoText = "<LEAVE>", ClickOutsideCloses = false,
                BackBehaviour = PopUpBackBehaviour.No,
            },
            new PopUpPreset
            {
                Alias = "NoConnection_DC", TitleText = "<NOCONNECTION_TITLE>", ContentText = "<NOCONNECTION_DC>",
                OkText = "<OK>", ClickOutsideCloses = false, BackBehaviour = PopUpBackBehaviour.Ok,
            },
        ],
    };
}
