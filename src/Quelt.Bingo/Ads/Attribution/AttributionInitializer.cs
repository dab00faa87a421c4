using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Attribution;

/// <summary>
/// The attribution module. It reports ready as soon as it can tell whether the service may start: at once when the
/// player's region or consent is not known yet (the start then waits for them in the background), so it never
/// holds the other start-up modules.
/// </summary>
public sealed class AttributionInitializer : QueltInitializer
{
    public const string Name = QueltNames.AttributionWrapper;
    public const string version = "1.1.1";
    public const bool isRequiredQuelt = false;
    public const string ScriptingSymbol = "Q_ATTR";
    public static readonly List<string> Dependencies = [QueltNames.TimeSystem, QueltNames.CMP];
    public const QueltLinker.InitType Initialization = QueltLinker.InitType.Initialize_SDK;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new AttributionInitializer());

    public override QueltLinker Link =>
        new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], version, Initialization);

    public override void Initialize(QueltInitParameters parameters) =>
        AttributionManager.InitializeAttribution(() => parameters.startupObject.Add(new AttributionRuntime()), parameters.Callback);
}
