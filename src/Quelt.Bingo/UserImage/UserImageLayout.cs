using System.Numerics;
using Quelt.Bingo.Rooms;
using Quelt.Bingo.Style;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.UserImage;

/// <summary>The player's photo in a gold ring, with a button under it that picks a new one and crops it.</summary>
public static class UserImageLayout
{
    public const string ElementName = "Photo";

    public static Element Photo()
    {
        var picture = new Image { PreserveAspect = true, RaycastTarget = false };
        var avatar = new PlayerAvatar { AvatarIMG = picture };
        var change = Kit.Button("ChangePhoto", "<PHOTO_CHANGE>", Tone.Quiet, avatar.EditUserImageButton, 300, 70);
        return new Element(ElementName)
        {
            Components = { new LayoutElement { PreferredWidth = 250, PreferredHeight = 262 } },
            Size = new Vector2(250, 262),
            Children =
            {
                new Element("Ring")
                {
                    Components = { new Shape { Circle = true, Color = Palette.Gold, ShadowBlur = 10, ShadowOffset = 5, OutlineWidth = 6, OutlineColor = Palette.Cream }, avatar },
                    Children = { new Element("Mask") { Components = { new Mask { Radius = 70 }, new Shape { Circle = true, Color = Palette.Purple } }, Children = { new Element("Image") { Components = { picture } }.Fill() } }.Fill(10, 10, 10, 10) },
                }.At(new Vector2(0.5f, 0), 0, 0, 160, 160, new Vector2(0.5f, 0)),
                // Clear of the ring's shadow, so the button reads as the photo's and not as part of its frame.
                change.At(new Vector2(0.5f, 1), 0, 0, 300, 70, new Vector2(0.5f, 1)),
            },
        };
    }
}
