/*
 * Carries the same data as GEvent_Resolution_OrientationChanged but is its own event type, marked
 * "(after)" in the description.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.GameFlow;

public sealed class GEvent_Resolution_OrientationChanged_After : GEvent<GEvent_Resolution_OrientationChanged_After>
{
    public Orientation NewOrientation;
    public GEvent_Resolution_OrientationChanged_After(Orientation o) { NewOrientation = o; Description = "ResolutionChecker: (after) Screen Orientation Changed to " + o; }
}
