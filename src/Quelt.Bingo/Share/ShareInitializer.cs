/*
 * Adds a Share component to the start-up object and points the settings panel's share action at
 * the static text share, then reports completion through the callback. AttachToInitialization
 * registers one instance under the same name that its Link carries.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.Share;

/// <summary>The sharing module: the share component on the start-up object, and the settings panel's share entry.</summary>
public sealed class ShareInitializer : QueltInitializer
{
    public const string Name = QueltNames.Share;
    public const bool isRequiredQuelt = false;
    public const string ScriptingSymbol = "Q_SHR";
    public static readonly List<string> Dependencies = [QueltNames.Localization, QueltNames.BasicTools];

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new ShareInitializer());

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters)
    {
        parameters.startupObject.Add(new Share());
        // The static method is assigned, so the panel needs no reference to the component added
        // above.
        SettingsPanelController.ShareGame_Action = Share.DoShareTEXT;
        parameters.Callback();
    }
}
