/*
 * Signals the end of the splash and carries only a fixed description.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.GameFlow;

public sealed class GEvent_GF_AfterSplash : GEvent<GEvent_GF_AfterSplash>
{
    public GEvent_GF_AfterSplash() => Description = "GameFlow: Finished Splash";
}
