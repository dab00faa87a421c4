/*
 * Registers a module that does no work itself: its link names the two start-up modules as
 * dependencies, and its initialization only calls back.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.GameFlow;

/// <summary>"Basic Scenes": a marker that stands for the flow's two start-up modules.</summary>
public sealed class BasicSceneesInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.BasicScenes;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new BasicSceneesInitializer());

    public override QueltLinker Link => new(Name, true, false, "Q_BS",
        [QueltNames.GameFlowDataLoad, QueltNames.GameFlowStartGame], QueltLinker.InitType.NoInitialization);

    /// <summary>
    /// Runs inside the caller's own call; a null Callback is skipped.
    /// </summary>
    public override void Initialize(QueltInitParameters parameters) => parameters.Callback?.Invoke();
}
