/*
 * Passes the start-up callback on to the auth manager's static initialized event, so the module
 * reports ready without waiting for a sign-in.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Multiplayer;

/// <summary>The authentication module: ready as soon as the cloud services' check has passed.</summary>
public sealed class AuthInitializer : QueltInitializer
{
    public const string Name = QueltNames.Authentication;
    public const bool isRequiredQuelt = false;
    public const string ScriptingSymbol = "Q_AUT";
    public static readonly List<string> Dependencies = [QueltNames.CloudServices];

    Action? callback;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new AuthInitializer());

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters)
    {
        callback = parameters.Callback;
        // Subscribed before the manager is initialized: when the cloud check has already passed,
        // Initialize raises the event synchronously and a later subscription would miss it.
        AuthManager_Template.OnAuthInitialized += AfterAuth;
        parameters.startupObject.Add(new AuthManager()).Initialize();
    }

    void AfterAuth()
    {
        AuthManager_Template.OnAuthInitialized -= AfterAuth;
        var ready = callback;
        // Emptied before the call, so one stored callback runs at most once.
        callback = null;
        ready?.Invoke();
    }
}
