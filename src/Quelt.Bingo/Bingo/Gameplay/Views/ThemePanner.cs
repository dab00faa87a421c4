using System.Numerics;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// Pans the room theme's picture behind the game, when the scene has one: the picture is made a little larger than
/// the screen, keeping its shape, and drifts from side to side. Without a theme the screen's own evening stays.
/// </summary>
public sealed class ThemePanner : Component
{
    public const string ThemedBackground = "ThemedBackground";
    const float Overhang = 0.08f;

    protected override void Start()
    {
        // The picture is the room's, placed into the game screen apart from the table, so it is found by name.
        if (Element.Root.FindDeep(ThemedBackground) is not { } picture || picture.Parent is not { } frame)
        {
            Foundation.Trace.LogWarning("ThemePanner: the screen has no " + ThemedBackground + " to pan");
            return;
        }
        var w = frame.LocalRect.Width * Overhang;
        var h = frame.LocalRect.Height * Overhang;
        picture.Fill(-w, -h, -w, -h);
        foreach (var child in Element.Children) child.SetActive(false);
        Element.Components.Add(new BackgroundScroller { Parent = frame, Child = picture, time = 12 });
        if (Element.Get<BackgroundScroller>() is { } own && own.Child != picture) own.Enabled = false;
    }
}
