/*
 * Adds the database manager and starts it with its loaded settings; ready means that opening the
 * store has begun, not that a server has answered.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Multiplayer;

/// <summary>The realtime database's module: reports ready once the database is set up.</summary>
public sealed class FirebaseDBInitializer : QueltInitializer
{
    public const string Name = QueltNames.RealtimeDatabase;
    public const bool isRequiredQuelt = false;
    public const string ScriptingSymbol = "Q_RTDB";
    public static readonly List<string> Dependencies = [QueltNames.CloudServices, QueltNames.RemoteConfig];

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new FirebaseDBInitializer());

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters)
    {
        // Assigned before the settings are requested, because manager.Initialize raises it
        // synchronously when the cloud check has already passed.
        FirebaseDBManager_Template.OnFirebaseDBInitialized = parameters.Callback;
        var manager = parameters.startupObject.Add(new FirebaseDBManager());
        // On null settings manager.Initialize logs an error and returns before the callback, so
        // the module stays unready.
        parameters.SettingsAssetLoaderHelper<FirebaseDBSettings>(FirebaseDBManager_Template.prefsPathFromResources, manager.Initialize);
    }
}
