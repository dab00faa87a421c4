using System.Numerics;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.UserImage;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// The square image cropper: the picked picture under a round window, moved by dragging and zoomed by the wheel
/// or the zoom buttons. "Use photo" answers the square under the window; "Cancel", Escape and the back key answer
/// null. It answers once, after its exit animation.
/// </summary>
public sealed class ImageCropperPopUp : AdvancedPopUp
{
    public const string Alias = "ImageCropperPopUp";

    /// <summary>The crop window's side in layout units; the picture's surroundings show dimmed around it.</summary>
    public const float WindowSide = 460;

    /// <summary>The largest side of a cropped picture, in pixels.</summary>
    public const int MaxOutput = 512;

    const float ZoomStep = 1.25f;

    static Sprite? pendingPicture;
    static Action<Sprite?>? pendingAnswer;

    public required Template_Animation_UIPanel animator;
    public required CropView view;
    public required Image brightPicture;
    public required Image dimPicture;
    Sprite? picture;
    Action<Sprite?>? answer;
    bool interactable;

    public static Template Template { get; } = new(Alias, Build);

    // It opens over the player's pop-up, so the back key answers it first.
    public override int AndroidClosePriority => 0;

    /// <summary>Opens the cropper on a picture; <paramref name="answer"/> gets the cropped square or null.</summary>
    public static void Open(Sprite picture, Action<Sprite?> answer)
    {
        pendingPicture = picture;
        pendingAnswer = answer;
        PopUp_Template.ShowAdvancedPopUp(Alias);
    }

    /// <summary>The square under the window, at most <see cref="MaxOutput"/> pixels a side.</summary>
    public static Sprite Cut(Sprite picture, CropFrame frame)
    {
        var area = frame.Area;
        var side = Math.Clamp((int)MathF.Round(area.Width), 1, MaxOutput);
        return picture.Crop(area, side, side, "avatar");
    }

    public CropFrame? Frame => view.Frame;

    public override void InitializePopUp()
    {
        picture = pendingPicture;
        answer = pendingAnswer;
        pendingPicture = null;
        pendingAnswer = null;
        brightPicture.Sprite = picture;
        dimPicture.Sprite = picture;
        view.Frame = picture == null ? null : new CropFrame(picture.Size, WindowSide);
        view.Place();
        interactable = false;
        animator.StartEnterAnimation(() => interactable = true);
    }

    public void ZoomIn() => view.ZoomBy(ZoomStep);

    public void ZoomOut() => view.ZoomBy(1 / ZoomStep);

    public void Confirm() => Finish(picture != null && Frame != null ? Cut(picture, Frame) : null);

    public void Cancel() => Finish(null);

    public override void ClosePopUp() => Cancel();

    void Finish(Sprite? result)
    {
        if (!interactable) return;
        interactable = false;
        var to = answer;
        answer = null;
        picture = null;
        void Done()
        {
            Element.SetActive(false);
            to?.Invoke(result);
        }
        animator.StartExitAnimation(Done);
    }

    static Element Build()
    {
        ImageCropperPopUp popup = null!; // the buttons' actions run only once the pop-up below exists
        var bright = new Image { RaycastTarget = false };
        var dim = new Image { RaycastTarget = false, Color = Color.White.WithAlpha(0.35f) };
        var brightElement = new Element("Picture") { Components = { bright } };
        var dimElement = new Element("Surroundings") { Components = { dim } };
        var view = new CropView { Pictures = { dimElement, brightElement } };
        const float viewSide = WindowSide + 80;
        var window = new Element("Window")
        {
            Components = { new Mask { Radius = WindowSide / 2 }, new Shape { Circle = true, Color = Palette.Night } },
            Children = { brightElement },
        }.At(new Vector2(0.5f), 0, 0, WindowSide, WindowSide);
        var ring = new Element("Ring") { Components = { new Shape { Circle = true, Color = Palette.Gold, Shade = 0.1f, ShadowBlur = 10, ShadowOffset = 4 } } }
            .At(new Vector2(0.5f), 0, 0, WindowSide + 20, WindowSide + 20);
        var crop = new Element("Crop")
        {
            Components =
            {
                new Mask { Radius = 30 },
                new Shape { Color = Palette.NightDeep, Radius = 30, Shade = 0.04f },
                view,
                new LayoutElement { PreferredWidth = viewSide, PreferredHeight = viewSide },
            },
            Size = new Vector2(viewSide, viewSide),
            Children = { dimElement, ring, window },
        };
        var buttons = Kit.Row(24,
            Kit.Button("ZoomOut", "\u2212", Tone.Special, () => popup.ZoomOut(), 110),
            Kit.Button("ZoomIn", "+", Tone.Special, () => popup.ZoomIn(), 110),
            Kit.Button("Cancel", "<CANCEL>", Tone.Quiet, () => popup.Cancel(), 300),
            Kit.Button("Use", "<PHOTO_CROP_USE>", Tone.Positive, () => popup.Confirm(), 340));
        var dialog = Kit.Dialog("<PHOTO_CROP_TITLE>", out var animator,
            Kit.Text("Hint", "<PHOTO_CROP_HINT>", KitText.Body),
            crop,
            buttons);
        popup = new ImageCropperPopUp { animator = new Template_Animation_UIPanel { myAnimator = animator }, view = view, brightPicture = bright, dimPicture = dim };
        return new Element(Alias)
        {
            Components = { new Canvas { SortOrder = 62 }, popup, popup.animator },
            Children = { dialog },
        }.Fill();
    }
}
