using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;

namespace Quelt.Bingo.RemoteConfig;

/// <summary>The module "Remote Config".</summary>
public sealed class RemoteConfigInitializer : QueltInitializer
{
    public const string Name = QueltNames.RemoteConfig;
    public const string version = "7.6.1";
    public const bool isRequiredQuelt = false;
    public const string ScriptingSymbol = "Q_RC";
    public static readonly List<string> Dependencies = [QueltNames.CloudServices];

    public override QueltLinker Link =>
        new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], version, QueltLinker.InitType.Initialize_SDK);

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new RemoteConfigInitializer());

    public override void Initialize(QueltInitParameters parameters) => StaticInit(parameters);

    static void StaticInit(QueltInitParameters parameters)
    {
        // A module start is a new run: nothing learnt by an earlier start-up in this process stands.
        RemoteConfigManager_Template.ResetForTests();
        var manager = parameters.startupObject.Add(new RemoteConfigManager());
        // The flow settings are the flow's own file; they give the app's version code. Without them the flow runs
        // on its defaults, and so does the configuration (every model from the built-in defaults).
        var asset = GameFlow_Template.gameBehaviour ?? GameBehaviour.LoadDefault();
        if (asset == null) Trace.LogWarning("RC: GameBehaviour is missing, taking the flow's default version code");
        asset ??= new GameBehaviour();
        manager.Initialize(asset.VersionCode, parameters);
    }
}
