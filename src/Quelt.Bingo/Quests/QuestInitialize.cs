/*
 * Wires the quests into start-up. AttachToInitialization registers the pop-up layout and this
 * module. Initialize then adds the manager, links the in-game quest light to the profile and
 * requests the settings. The manager's own Initialize waits for the asset callback.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Quests;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>The quests' module: puts the quest manager on the start-up object and hands it "QuestSettings".</summary>
public sealed class QuestInitialize : QueltInitializer
{
    public const string Name = QueltNames.Quests;
    public const string ScriptingSymbol = "Q_Q";
    public static readonly List<string> Dependencies = [QueltNames.Localization, QueltNames.PopUps, QueltNames.GameFlowDataLoad];

    public static void AttachToInitialization()
    {
        QuestPopUpLayout.Register();
        AttachToQueltInitialization(Name, new QuestInitialize());
    }

    public override QueltLinker Link => new(Name, true, false, ScriptingSymbol, [.. Dependencies], QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters)
    {
        var manager = parameters.startupObject.Add(new QuestManager());
        // The profile is looked up on each call, so a missing flow or profile reads as no light
        // and a replaced profile is followed.
        InGameUIController.QuestLightActive = () => GameFlow.i?.Profile is Profile { QuestLightActive: true };
        InGameUIController.ClearQuestLight = () => { if (GameFlow.i?.Profile is Profile profile) profile.QuestLightActive = false; };
        manager.OnQuestCompleted.Add(_ => InGameUIController.RaiseQuestCompleted());
        parameters.SettingsAssetLoaderHelper<QuestSettings>(QuestManager_Template.SettingsPath, asset =>
        {
            manager.Initialize(asset);
            // Comes after manager.Initialize, so the open conditions are registered by the time it
            // runs.
            parameters.Callback();
        });
    }
}
