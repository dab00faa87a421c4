using Quelt.Bingo.Progression;

namespace Quelt.Bingo.Rooms;

/// <summary>
/// Hides a level bar's fill while the bar shows no progress: its least width, tucked under the level star, would
/// otherwise peek out beside the star as a stub of progress made.
/// </summary>
public sealed class EmptyBarFill : Component
{
    public required RoomProgressBar Bar { get; init; }

    protected override void LateUpdate()
    {
        if (Element.Get<Shape>() is { } face) face.Enabled = Bar.Shown > 0.001f;
    }
}
