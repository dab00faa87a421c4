/*
 * Builds a 130 by 130 button with the camera icon anchored at its top and the label at its bottom.
 * A press runs the static screenshot share, which returns without sharing when no Share component
 * is found.
 */
using System.Numerics;
using Quelt.Engine.Rendering;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.Share;

/// <summary>The lobby's screenshot share: a round camera button with its word under it.</summary>
public static class ShareLayout
{
    public const string ScreenshotButtonName = "ShareScreenshot";

    public static Element ScreenshotButton()
    {
        // The icon is no raycast target, so it does not take presses meant for the button.
        var icon = Sprite.Load("art/icons/camera.svg");
        var label = Kit.Text("Text", "<SHARE_SCREENSHOT>", KitText.Caption with { Size = 28 });
        return new Element(ScreenshotButtonName)
        {
            Components = { Kit.Chunk(Palette.O, radius: 56, lip: 10), Kit.MakeButton(Share.DoShareWithSCREENSHOT) },
            Size = new Vector2(130, 130),
            Children =
            {
                new Element("Icon") { Components = { new Image(icon) { PreserveAspect = true, RaycastTarget = false } } }.At(new Vector2(0.5f, 0), 0, 8, 80, 80, new Vector2(0.5f, 0)),
                label.At(new Vector2(0.5f, 1), 0, -12, 124, 36, new Vector2(0.5f, 1)),
            },
        };
    }
}
