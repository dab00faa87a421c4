/*
 * Checks UserImageFilePicker, which stores a picked photo as it is, without a crop, and shows it
 * when the component is next enabled. The constructor builds a scene with a DownloadImageManager,
 * a profile and the component, and points the static Picker hook at a ScriptedPicker that answers
 * when the test says so. The tests then press the button handler, answer with a path or null, and
 * compare the stored file and the shown sprite.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Tests.Foundation;
using Quelt.Bingo.UserImage;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;
using Quelt.Platform.FilePicker;

namespace Quelt.Bingo.Tests.UserImage;

[Collection("engine")]
public sealed class UserImageFilePickerTests : IDisposable
{
    static readonly byte[] Png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAQAAAAECAIAAAAmkwkpAAAAEElEQVR4nGP475sLRwzEcQDWEhuRRnEWOAAAAABJRU5ErkJggg==");

    readonly StartupRig rig = new();
    readonly ScriptedPicker picker = new();
    readonly Sprite fallback = Sprite.FromBytes(Png, "fallback");
    readonly Image photo = new();
    readonly UserImageFilePicker component;

    /// <summary>
    /// The image manager, the profile and the picker are in place before the component joins the
    /// scene, and the last frame lets it start, so a test begins with the fallback already showing.
    /// </summary>
    public UserImageFilePickerTests()
    {
        Scenes.Register("S", s => s.Add(new Element("Root")));
        Scenes.Load("S");
        rig.Frames(1);
        Scenes.Active!.Roots[0].Add(new DownloadImageManager());
        global::Quelt.Bingo.Player.Profile.instance = new global::Quelt.Bingo.Player.Profile { User = new global::Quelt.Bingo.Multiplayer.QueltUser { uid = "me" } };
        UserImageFilePicker.Picker = () => picker;
        component = new UserImageFilePicker { photoImage = photo, defaultPhoto = fallback };
        Scenes.Active!.Roots[0].Children.Add(new Element("Photo") { Components = { component } });
        rig.Frames(1);
    }

    /// <summary>
    /// The static hook and profile outlive the test, so they are put back here; the rig goes last.
    /// </summary>
    public void Dispose()
    {
        UserImageFilePicker.Picker = () => FilePickerServices.Picker;
        global::Quelt.Bingo.Player.Profile.instance = null;
        rig.Dispose();
    }

    string Picked(byte[] bytes)
    {
        var path = Path.Combine(rig.Root, "pick-" + bytes.Length + ".tmp");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Worked out at each use, so it follows the image folder in force at that moment. The file
    /// name is the profile's uid.
    /// </summary>
    static string Stored => Path.Combine(DownloadImageManager.GetPathImages(), "me");

    [Fact]
    public void A_picked_picture_is_kept_shows_at_the_next_enable_and_its_temporary_copy_goes()
    {
        Assert.Same(fallback, photo.Sprite);
        // No screen builds this photo component: its handler stands for the press.
        component.EditUserImageButton();
        component.EditUserImageButton();
        Assert.Equal(1, picker.Opened);
        // The second press above found the picker busy, so there is one pick to answer.
        var copy = Picked(Png);
        picker.Answer(copy);
        Assert.False(File.Exists(copy));
        Assert.Equal(Png, File.ReadAllBytes(Stored));
        Assert.Same(fallback, photo.Sprite);

        // Saving alone leaves the sprite as it was; switching the component off and on makes it
        // load the stored file.
        component.Enabled = false;
        component.Enabled = true;
        Assert.NotSame(fallback, photo.Sprite);
    }

    [Fact]
    public void A_photo_stored_by_an_earlier_run_shows_in_the_lobby_avatar_without_opening_the_picker()
    {
        // The file has to exist before the avatar is added, because the avatar looks for it as it
        // starts.
        Directory.CreateDirectory(DownloadImageManager.GetPathImages());
        File.WriteAllBytes(Stored, Png);
        var picture = new Image();
        Scenes.Active!.Roots[0].Children.Add(new Element("Avatar") { Components = { picture, new global::Quelt.Bingo.Rooms.PlayerAvatar { AvatarIMG = picture, defaultSprite = fallback } } });
        rig.Frames(1);
        Assert.NotNull(picture.Sprite);
        Assert.NotSame(fallback, picture.Sprite);
        Assert.True(DownloadImageManager.i!.IsImagePresent("me"));
    }

    [Fact]
    public void A_file_that_is_no_picture_leaves_the_stored_photo_and_a_cancel_changes_nothing()
    {
        Assert.True(UserImageFilePicker.SaveTexture(Picked(Png)));
        // These 20 bytes go to pick-20.tmp, apart from the picture's file. SaveTexture returns
        // false for them, yet still deletes them, and the photo saved just before keeps its bytes.
        var garbage = Picked("not a picture at all"u8.ToArray());
        Assert.False(UserImageFilePicker.SaveTexture(garbage));
        Assert.Equal(Png, File.ReadAllBytes(Stored));
        Assert.False(File.Exists(garbage));

        component.EditUserImageButton(); // no screen builds this component, as above
        picker.Answer(null);
        Assert.Equal(Png, File.ReadAllBytes(Stored));
    }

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
        /// Empties pending first, so the picker no longer counts as busy while the callback runs;
        /// it throws when no pick is pending.
        /// </summary>
        public void Answer(string? path)
        {
            var answer = pending!;
            pending = null;
            answer(path);
        }
    }
}
