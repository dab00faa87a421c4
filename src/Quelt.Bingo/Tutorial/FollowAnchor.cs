using System.Numerics;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Tutorial;

/// <summary>
/// Keeps its element on <see cref="Anchor"/>'s screen position after each frame's update, so what a tutorial lays
/// beside its target (a bubble, its button) stays there as the window changes shape; it moves no nearer the
/// parent's sides than <see cref="Room"/> allows.
/// </summary>
public sealed class FollowAnchor : Component
{
    public required Element Anchor;

    /// <summary>What the content needs round the element's point, in the parent's units: so far to either side, and so far above.</summary>
    public Vector2 Room;

    /// <summary>
    /// How much higher the element stands for each unit of height the window has beyond 16:9 (1080 layout units),
    /// so that it clears what grows into a taller window beside its anchor.
    /// </summary>
    public float TallRise;

    protected override void LateUpdate()
    {
        if (!Anchor.IsAlive() || Element.Parent is not { } parent) return;
        Element.SetWorldPosition(Anchor.WorldPosition);
        var width = parent.LocalRect.Width;
        var at = Element.Position - new Vector2(0, TallRise * MathF.Max(0, (Element.Root.Get<Canvas>()?.RootSize.Y ?? 1080) - 1080));
        Element.Position = new Vector2(Math.Clamp(at.X, Room.X, MathF.Max(Room.X, width - Room.X)), MathF.Max(at.Y, Room.Y));
    }
}
