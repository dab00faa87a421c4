using System.Numerics;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// Pans the room theme's picture behind the game: the picture is made a little larger than its frame, keeping its
/// shape, and drifts from side to side, in place of the screen's own evening scenery, which it lives on and hides.
/// </summary>
public sealed class ThemePanner : Component
{
    const float Overhang = 0.08f;

    /// <summary>The screen that the picture fills, and the picture, which lies in it behind the table.</summary>
    public required Element Frame, Picture;

    protected override void Start()
    {
        var w = Frame.LocalRect.Width * Overhang;
        var h = Frame.LocalRect.Height * Overhang;
        Picture.Fill(-w, -h, -w, -h);
        foreach (var child in Element.Children) child.SetActive(false);
        Element.Components.Add(new BackgroundScroller { Parent = Frame, Child = Picture, time = 12 });
        if (Element.Get<BackgroundScroller>() is { } own && own.Child != Picture) own.Enabled = false;
    }
}
