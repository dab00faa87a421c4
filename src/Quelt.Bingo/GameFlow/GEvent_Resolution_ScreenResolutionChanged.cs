/*
 * Signals a resolution change without carrying the new size, only a fixed description.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.GameFlow;

public sealed class GEvent_Resolution_ScreenResolutionChanged : GEvent<GEvent_Resolution_ScreenResolutionChanged>
{
    public GEvent_Resolution_ScreenResolutionChanged() => Description = "ResolutionChecker: Screen Resolution Changed ";
}
