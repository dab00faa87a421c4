/*
 * Checks how a player's photo is cropped to a square and reaches the avatars. Two tests drive the
 * arithmetic of CropFrame alone, one sends pointer events to a real ImageCropperPopUp through
 * OpenCropper and Pointer, and the last follows a photo from the change button to the stored file.
 * For that last one the static hooks PlayerAvatar.Picker and PlayerAvatar.Cropper are replaced by
 * fakes that hold their callbacks until the test answers, so the states in between can be
 * asserted. Dispose puts the hooks, the profile and the game state back.
 */
using System.Numerics;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Rooms;
using Quelt.Bingo.Tests.Foundation;
using Quelt.Bingo.Tests.UI;
using Quelt.Bingo.UserImage;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;
using Quelt.Platform.FilePicker;

namespace Quelt.Bingo.Tests.UserImage;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the tests
/// swap static hooks and share the engine's scenes and input.
/// </summary>
[Collection("engine")]
public sealed class AvatarCropTests : IDisposable
{
    // A 4 x 4 picture.
    static readonly byte[] Png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAQAAAAECAIAAAAmkwkpAAAAEElEQVR4nGP475sLRwzEcQDWEhuRRnEWOAAAAABJRU5ErkJggg==");

    /// <summary>
    /// xUnit builds a new instance for each test and calls this after it, so a replaced hook or
    /// profile does not reach the next test even when an assertion has failed.
    /// </summary>
    public void Dispose()
    {
        PlayerAvatar.Picker = () => FilePickerServices.Picker;
        PlayerAvatar.Cropper = ImageCropperPopUp.Open;
        global::Quelt.Bingo.Player.Profile.instance = null;
        GameState.ResetForTests();
    }

    /// <summary>
    /// A row holds the picture size, a move, a zoom, then the expected left, top and side in
    /// picture pixels. For 800 x 400 in a window of 460 the covering scale is 460 / 400 = 1.15, so
    /// the picture is drawn 920 wide and can move 230 either way. A move of 1000 stops at 230,
    /// which is 200 picture pixels and takes x from 200 to 0. Zoom 100 ends with a side of 100, a
    /// quarter of 400, so the zoom stopped at 4.
    /// </summary>
    [Theory]
    [InlineData(800, 400, 0, 0, 1, 200, 0, 400)]      // landscape: the middle square
    [InlineData(400, 800, 0, 0, 1, 0, 200, 400)]      // portrait: the middle square
    [InlineData(800, 400, 1000, 0, 1, 0, 0, 400)]     // moved far right: stops at the picture's left edge
    [InlineData(800, 400, -1000, 50, 1, 400, 0, 400)] // moved far left and down: right edge, no room to move down
    [InlineData(800, 400, 0, 0, 2, 300, 100, 200)]    // zoomed in about the centre
    [InlineData(800, 400, 0, 0, 0.2f, 200, 0, 400)]   // cannot zoom out past the cover
    [InlineData(800, 400, 0, 0, 100, 350, 150, 100)]  // nor in past the largest zoom
    public void The_window_always_covers_a_square_inside_the_picture(float w, float h, float dx, float dy, float zoom, float x, float y, float side)
    {
        var frame = new CropFrame(new Vector2(w, h), 460);
        // The move comes before the zoom, so it is limited by the room there is at zoom 1.
        frame.Move(new Vector2(dx, dy));
        frame.ZoomBy(zoom);
        var area = frame.Area;
        Assert.Equal(x, area.X, 2);
        Assert.Equal(y, area.Y, 2);
        Assert.Equal(side, area.Width, 2);
        Assert.Equal(side, area.Height, 2);
    }

    /// <summary>
    /// At scale 0.5 the point (100, -50) lies over pixel 500 + 100 / 0.5 = 700 across and 500 - 50
    /// / 0.5 = 400 down. At zoom 2 the scale is 1, so the offset has to become (-100, 50) to keep
    /// that pixel there. The room is then 250 each way, so the limit does not disturb the result.
    /// </summary>
    [Fact]
    public void Zooming_about_a_point_keeps_the_picture_under_it_in_place()
    {
        var frame = new CropFrame(new Vector2(1000, 1000), 500);
        var about = new Vector2(100, -50);
        // The picture pixel under the point, before and after.
        Vector2 Under() => frame.PictureSize / 2 + (about - frame.Offset) / frame.Scale;
        var before = Under();
        frame.ZoomBy(2, about);
        Assert.Equal(before.X, Under().X, 2);
        Assert.Equal(before.Y, Under().Y, 2);
    }

    /// <summary>
    /// The picture and the callback go to Open first, and the pop-up built from Template takes them
    /// up without being passed them. Frames and a forced layout run before returning because the
    /// caller reads the window's bounds to aim the pointer.
    /// </summary>
    static (ImageCropperPopUp Popup, Element Root) OpenCropper(Sprite picture, Action<Sprite?> answer)
    {
        ImageCropperPopUp.Open(picture, answer);
        var root = LiveScene.Open();
        var element = ImageCropperPopUp.Template.Instantiate(root);
        PointerSystem.Install();
        var popup = element.Get<ImageCropperPopUp>()!;
        popup.InitializePopUp();
        Frames.RunFor(1);
        LayoutPass.Run(force: true);
        return (popup, element);
    }

    /// <summary>
    /// Runs one frame for the events it is given, so events sent in separate calls arrive in
    /// separate frames, as a real drag does.
    /// </summary>
    static void Pointer(params InputEvent[] events)
    {
        foreach (var e in events) Input.Enqueue(e);
        GameLoop.Frame(Frames.Step, () => LayoutPass.Run());
    }

    [Fact]
    public void The_cropper_moves_by_drag_zooms_by_wheel_and_answers_the_square_once()
    {
        // Magnified 200 times, the 4 x 4 picture becomes 800 wide, the width the area check
        // further down counts on.
        var picture = Sprite.FromBytes(Sprite.FromBytes(Png).SnapshotPng(200f));
        var answers = new List<Sprite?>();
        var (popup, element) = OpenCropper(picture, answers.Add);
        var window = element.Find("Dialog/Frame/Crop")!;
        var centre = window.WorldBounds.Center;

        Pointer(new PointerEvent(PointerAction.Down, centre));
        for (var i = 1; i <= 6; i++) Pointer(new PointerEvent(PointerAction.Move, centre + new Vector2(10 * i, 0)));
        Pointer(new PointerEvent(PointerAction.Up, centre + new Vector2(60, 0)));
        Assert.Equal(1f, popup.Frame!.Zoom);
        Assert.True(popup.Frame.Offset == Vector2.Zero, "a square picture has no room to move at zoom 1");

        // Three wheel steps multiply the zoom by WheelZoom three times; only then does the same
        // 60-unit drag have room to move the picture.
        Pointer(new PointerEvent(PointerAction.Wheel, centre, 0, new Vector2(0, 3)));
        Assert.Equal(MathF.Pow(CropView.WheelZoom, 3), popup.Frame.Zoom, 3);
        Pointer(new PointerEvent(PointerAction.Down, centre));
        for (var i = 1; i <= 6; i++) Pointer(new PointerEvent(PointerAction.Move, centre + new Vector2(10 * i, 0)));
        Pointer(new PointerEvent(PointerAction.Up, centre + new Vector2(60, 0)));
        Assert.True(popup.Frame.Offset.X > 0, "the drag moved the picture right");
        var area = popup.Frame.Area;
        Assert.True(area.X < (800 - area.Width) / 2, "so the window shows more of the left");

        // "Use photo", and at once "Cancel" before the pop-up is gone: only the first answers.
        var cancel = Taps.Reachable(element.FindDeep("Cancel")!);
        Taps.Tap(element.FindDeep("Use")!);
        Taps.At(cancel);
        Frames.RunFor(1);
        var square = Assert.Single(answers)!;
        // The output has one pixel for each picture pixel in the window, up to MaxOutput, so a
        // small crop is not enlarged.
        Assert.Equal(MathF.Min(ImageCropperPopUp.MaxOutput, MathF.Round(area.Width)), square.Size.X);
        Assert.Equal(square.Size.X, square.Size.Y);
        Assert.False(element.ActiveSelf);

        var (_, again) = OpenCropper(picture, answers.Add);
        Taps.Tap(again.FindDeep("Cancel")!);
        Frames.RunFor(1);
        Assert.Equal(2, answers.Count);
        Assert.Null(answers[1]);
    }

    /// <summary>
    /// Keeps the callback instead of opening anything, so the test decides when a pick ends and
    /// with which path.
    /// </summary>
    sealed class ScriptedPicker : IFilePicker
    {
        Action<string?>? pending;

        public int Opened { get; private set; }

        public bool IsBusy => pending != null;

        public void PickFile(IReadOnlyList<string> mimeTypes, Action<string?> answer)
        {
            Opened++;
            pending = answer;
        }

        /// <summary>
        /// Clears pending before calling back, so IsBusy is already false while the callback runs.
        /// It needs a pick in progress: without one the call throws.
        /// </summary>
        public void Answer(string? path)
        {
            var answer = pending!;
            pending = null;
            answer(path);
        }
    }

    [Fact]
    public void A_picked_picture_is_cropped_and_every_avatar_shows_the_square_at_once()
    {
        using var rig = new StartupRig();
        Scenes.Register("S", s => s.Add(new Element("Root")));
        Scenes.Load("S");
        rig.Frames(1);
        var root = Scenes.Active!.Roots[0];
        root.Add(new DownloadImageManager());
        // The uid is also the file name of the stored picture, which the checks below look for as
        // "me".
        global::Quelt.Bingo.Player.Profile.instance = new global::Quelt.Bingo.Player.Profile { User = new global::Quelt.Bingo.Multiplayer.QueltUser { uid = "me" } };
        var picker = new ScriptedPicker();
        PlayerAvatar.Picker = () => picker;
        var cropped = new List<Sprite>();
        Action<Sprite?>? answer = null;
        // A new request overwrites the earlier callback, so answer belongs to the latest crop.
        PlayerAvatar.Cropper = (picture, a) => { cropped.Add(picture); answer = a; };
        var fallback = Sprite.FromBytes(Png, "fallback");
        // The lobby's photo with its change button, and a second avatar elsewhere that only shows the picture.
        var photo = UserImageLayout.Photo();
        var first = photo.GetInChildren<PlayerAvatar>(includeInactive: true)!;
        first.defaultSprite = fallback;
        var lobby = first.AvatarIMG;
        var info = new Image();
        var second = new PlayerAvatar { AvatarIMG = info, defaultSprite = fallback };
        root.Children.Add(photo);
        root.Children.Add(new Element("B") { Components = { second } });
        PointerSystem.Install();
        var change = photo.FindDeep("ChangePhoto")!;
        // A press on the change button, once the click before it has sprung back.
        void ChangePhoto()
        {
            rig.Frames(36);
            Taps.Tap(change);
        }
        rig.Frames(1);
        Assert.Same(fallback, lobby.Sprite);

        // The name carries the length, so different contents get different files, while picking
        // the same bytes again writes the same path anew.
        string Picked(byte[] bytes)
        {
            var path = Path.Combine(rig.Root, "pick-" + bytes.Length + ".tmp");
            File.WriteAllBytes(path, bytes);
            return path;
        }

        // Busy picker: the second tap does nothing. A cancel changes nothing and reports nothing.
        ChangePhoto();
        // ChangePhoto waits before it taps, so it is the busy picker that refuses this press and
        // not the previous click's animation.
        ChangePhoto();
        Assert.Equal(1, picker.Opened);
        picker.Answer(null);
        Assert.Empty(cropped);

        // A file that is no picture is reported and opens no cropper; its copy still goes.
        ChangePhoto();
        var junk = Picked("no picture"u8.ToArray());
        picker.Answer(junk);
        Assert.Empty(cropped);
        Assert.False(File.Exists(junk));
        Assert.Contains(rig.Errors, e => e.StartsWith("UserImagePicker: ", StringComparison.Ordinal));

        // A cancelled crop keeps the old picture.
        ChangePhoto();
        picker.Answer(Picked(Png));
        Assert.Equal(new Vector2(4, 4), Assert.Single(cropped).Size);
        answer!(null);
        Assert.Same(fallback, lobby.Sprite);
        Assert.False(File.Exists(Path.Combine(DownloadImageManager.GetPathImages(), "me")));

        // A crop becomes the user's avatar, on disk and in every avatar.
        ChangePhoto();
        var copy = Picked(Png);
        picker.Answer(copy);
        Assert.False(File.Exists(copy));
        // The square is 2 x 2 and the picked file 4 x 4, so the size measured on disk at the end
        // tells which of them was stored.
        var square = Sprite.FromBytes(Png).Crop(new Rect(1, 1, 2, 2), 2, 2);
        answer!(square);
        Assert.Same(square, lobby.Sprite);
        Assert.Same(square, info.Sprite);
        Assert.Equal((2, 2), ImageCodec.Measure(File.ReadAllBytes(Path.Combine(DownloadImageManager.GetPathImages(), "me"))));
    }
}
