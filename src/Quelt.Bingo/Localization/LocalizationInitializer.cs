/*
 * Attaches the localization step to the start-up sequence and, once the preferences are delivered,
 * builds the Localization service from them, the player's profile and the remote rows.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Localization;

/// <summary>Starts the texts: the built-in table, the remote rows and the player's language.</summary>
public sealed class LocalizationInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.Localization;
    public static readonly string version = "2.1.1";
    public static readonly bool isRequiredQuelt = true;
    public static readonly string ScriptingSymbol = "Q_LOC";
    public static readonly List<string> Dependencies = [QueltNames.RemoteConfig, QueltNames.GameFlowDataLoad];
    public const QueltLinker.InitType Initialization = QueltLinker.InitType.Initialize;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new LocalizationInitializer());

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, false, [.. Dependencies], version, Initialization);

    public override void Initialize(QueltInitParameters parameters)
    {
        ToolkitProfile.WireTutorials();
        parameters.SettingsAssetLoaderHelper<LocalizationPrefs>(LocalizationPrefs.ResourcePath, prefs =>
        {
            // Without remote settings the rows are null and the built-in table is used alone;
            // StoreLanguage is called only for a new profile, with the start language picked for
            // it.
            Localization.Initialize(prefs, ToolkitProfile.ChosenLanguage(), ToolkitProfile.IsNewProfile(), ToolkitProfile.StoreLanguage,
                ToolkitProfile.LocalizationRCSettings()?.ExtraKeysDic);
            // Comes after Initialize returns, when the language is selected and the queued
            // AfterInitialize actions have run; if the built-in table can't be loaded both are
            // skipped, yet the callback is still made.
            parameters.Callback();
        });
    }
}
