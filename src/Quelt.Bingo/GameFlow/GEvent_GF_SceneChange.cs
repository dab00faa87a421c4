/*
 * Carries the scene name for listeners; the description is fixed and does not include it.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.GameFlow;

public sealed class GEvent_GF_SceneChange : GEvent<GEvent_GF_SceneChange>
{
    public string sceneName;
    public GEvent_GF_SceneChange(string sceneName) { this.sceneName = sceneName; Description = "GameFlow: Changing Scene"; }
}
