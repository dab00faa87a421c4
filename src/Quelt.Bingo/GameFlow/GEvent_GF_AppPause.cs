/*
 * Carries the pause flag it is built with and spells it out in the description.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.GameFlow;

public sealed class GEvent_GF_AppPause : GEvent<GEvent_GF_AppPause>
{
    public bool pause;
    public GEvent_GF_AppPause(bool pause) { this.pause = pause; Description = "GF: App Pause: " + (pause ? "True" : "False"); }
}
