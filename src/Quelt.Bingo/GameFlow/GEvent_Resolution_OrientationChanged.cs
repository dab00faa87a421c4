/*
 * Carries the new orientation and appends its name to the description, so Landscape ends the text
 * with "Changed to Landscape".
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.GameFlow;

public sealed class GEvent_Resolution_OrientationChanged : GEvent<GEvent_Resolution_OrientationChanged>
{
    public Orientation NewOrientation;
    public GEvent_Resolution_OrientationChanged(Orientation o) { NewOrientation = o; Description = "ResolutionChecker: Screen Orientation Changed to " + o; }
}
