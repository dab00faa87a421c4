namespace Quelt.Bingo.GameFlow;

/// <summary>
/// Leaves the flow's backdrop undrawn while a picture drawn over it, as large as it, covers it whole: the room's
/// picture behind a game hides the backdrop entirely, and filling every pixel twice is what a software renderer
/// feels most. The backdrop comes back as soon as the picture goes, is emptied or is faded.
/// </summary>
public sealed class CoveredBackdrop : Component
{
    /// <summary>The picture over the backdrop, filling the same rectangle.</summary>
    public required Image Cover { get; init; }

    /// <summary>The backdrop this leaves undrawn, on the same element.</summary>
    public required SceneBackdrop Backdrop { get; init; }

    protected override void LateUpdate() => Backdrop.Enabled = !Covered();

    bool Covered() => Cover is { Enabled: true, Sprite: not null } && Cover.Element.IsLive && Cover.Color.A >= 1f;
}
