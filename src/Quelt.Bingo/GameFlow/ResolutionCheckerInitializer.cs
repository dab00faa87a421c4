/*
 * Sets up screen watching as a start-up step that completes immediately, handing the game's
 * default orientation to ResolutionChecker and then adding the component.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.GameFlow;

/// <summary>"ResolutionChecker": sets the rotation rules and puts the screen watcher on the start-up object.</summary>
public sealed class ResolutionCheckerInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.ResolutionChecker;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new ResolutionCheckerInitializer());

    public override QueltLinker Link => new(Name, true, false, "Q_RCH", [QueltNames.GameFlowDataLoad], QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters)
    {
        // Comes before the component is added, because its first Fire reads these rules. Landscape
        // is the fallback when no flow exists.
        ResolutionChecker.InitializeResChecker(GameFlow.i?.GB_Default_Orientation ?? Orientation.Landscape);
        parameters.startupObject.Add(new ResolutionChecker());
        parameters.Callback?.Invoke();
    }
}
