namespace Quelt.Bingo.GameFlow;

/// <summary>
/// Leaves the flow's backdrop undrawn while a picture drawn over it, as large as it, covers it whole: the room's
/// picture behind a game hides the backdrop entirely, and filling every pixel twice is what a software renderer
/// feels most. The backdrop comes back as soon as the picture goes, is emptied or is faded.
/// </summary>
public sealed class CoveredBackdrop : Component
{
    /// <summary>The picture over the backdrop, filling the same rectangle.</summary>
    public Image? Cover { get; set; }

    protected override void LateUpdate()
    {
        if (Element.Get<SceneBackdrop>() is { } backdrop) backdrop.Enabled = !Covered();
    }

    bool Covered() => Cover is { Enabled: true, Sprite: not null } cover && cover.Element.IsLive && cover.Color.A >= 1f;
}
