/*
 * Hooks multiplayer into the game's start-up: AttachToInitialization hands over an instance under
 * the module's name, and Initialize builds the facade on the start-up object and passes it the
 * callback that marks the module ready.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Multiplayer;

/// <summary>The multiplayer module: makes the facade and gives the player a user; ready once it has one.</summary>
public sealed class QueltMultiplayerInitializer : QueltInitializer
{
    public const string Name = QueltNames.Multiplayer;
    public const bool isRequiredQuelt = false;
    public const string ScriptingSymbol = "Q_MUL";
    public static readonly List<string> Dependencies =
        [QueltNames.RealtimeDatabase, QueltNames.Localization, QueltNames.RemoteConfig, QueltNames.GameFlowDataLoad, QueltNames.TimeSystem];

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new QueltMultiplayerInitializer());

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters)
    {
        var facade = QueltMultiplayer.AddTo(parameters.startupObject);
        // Set before the facade starts; the null callbacks mean the profile gets its guest through
        // AssignUser, not through a completion call.
        Player.Profile.CreateNewOfflineGuestUser = () => facade.CreateNewOfflineGuestUser(null, null);
        facade.Initialize(parameters.Callback);
    }
}
