/*
 * Connects local notifications to the start-up sequence. AttachToInitialization resets the
 * controller, hooks the settings toggle and registers an instance under Name. Initialize then adds
 * a controller to the start-up object and hands it the loaded settings, or reports back at once
 * where the API level check fails.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Notifications;

/// <summary>The local notifications' module: a controller on the start-up object, given its settings asset.</summary>
public sealed class NotificationInitializer : QueltInitializer
{
    public const string Name = QueltNames.Notifications;
    public const string version = "1.2.1";
    public const bool isRequiredQuelt = false;
    public static readonly List<QueltScriptingSymbol> ScriptingSymbols = [new("Q_NOT"), new("TEST_NOT", false)];
    public static readonly List<string> Dependencies = [QueltNames.Localization, QueltNames.GameFlowDataLoad, QueltNames.CMP];

    public static void AttachToInitialization()
    {
        // A new boot is a new run: the one-time channel set-up may run again.
        NotificationController.Reset();
        // Assigned, not added, so attaching again on a new boot still leaves one handler.
        PopUps.SettingsPanelController.NotificationSettingChanged = NotificationController_Template.NotificationSettingChanged;
        AttachToQueltInitialization(Name, new NotificationInitializer());
    }

    /// <summary>
    /// Both lists are spread into new ones, so a linker does not share the static lists.
    /// </summary>
    public override QueltLinker Link => new(Name, true, isRequiredQuelt, [.. ScriptingSymbols], [.. Dependencies], version, QueltLinker.InitType.Initialize_SDK);

    public override void Initialize(QueltInitParameters parameters)
    {
        // Without the needed API level no controller is made, and the callback runs here so that
        // the start-up is not left waiting.
        if (!NotificationController_Template.CheckApiLevel())
        {
            parameters.Callback();
            return;
        }
        var controller = parameters.startupObject.Add(new NotificationController());
        parameters.SettingsAssetLoaderHelper<NotificationSettings>(NotificationController_Template.prefsPathFromResources, s => controller.Initialize(s, parameters));
    }
}
