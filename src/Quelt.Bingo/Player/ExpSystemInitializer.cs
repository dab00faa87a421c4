/*
 * Attaches the experience module to the initialization under its name, and when run sets up
 * ExperienceSystem before reporting back through the callback.
 */
using Quelt.Bingo.Foundation;
namespace Quelt.Bingo.Player;

/// <summary>The module "Experience System".</summary>
public sealed class ExpSystemInitializer : QueltInitializer
{
    public const string Name = QueltNames.ExperienceSystem;
    public const bool isRequiredQuelt = false;
    public const string ScriptingSymbol = "Q_EXP";
    public static readonly List<string> Dependencies = [QueltNames.GameFlowDataLoad, QueltNames.RemoteConfig];

    /// <summary>
    /// Each read builds a new link with its own copy of the dependency names.
    /// </summary>
    public override QueltLinker Link =>
        new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], QueltLinker.InitType.Initialize);

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new ExpSystemInitializer());

    public override void Initialize(QueltInitParameters parameters)
    {
        // Must come before the callback, which tells the caller that this step is done.
        ExperienceSystem.Initialize();
        parameters.Callback?.Invoke();
    }
}
