using Quelt.Bingo.Foundation;
using Quelt.Bingo.Multiplayer;
using Quelt.Bingo.Player;
using Quelt.Bingo.UserImage;
using Quelt.Engine.Rendering;
using Quelt.Platform.FilePicker;

namespace Quelt.Bingo.Rooms;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;
using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// The player's picture wherever the lobby places it: the user's avatar from the avatar cache, or the default
/// picture, with the name's initial over it until a picture is there. <see cref="EditUserImageButton"/> replaces the
/// picture with a square cropped from one the player picks; every avatar shows it at once.
/// Hooks: enabling joins <see cref="instances"/>, listens to sign-ins and updates; disabling leaves and stops listening.
/// </summary>
public sealed class PlayerAvatar : Component
{
    public static readonly List<PlayerAvatar> instances = [];

    public static readonly IReadOnlyList<string> AcceptedTypes = ["image/png", "image/jpg", "image/jpeg"];

    public required Image AvatarIMG;
    // Set by the lobby's avatar, which shows the name's first letter while there is no picture; the player-info
    // pop-up's photo leaves it empty and shows no letter.
    public Label? Initial;
    public Sprite? defaultSprite;
    public Sprite? anonSprite;
    public bool autoUpdateOnEnable = true;
    bool listeningToCache;
    bool listeningToLogin;

    /// <summary>The picker in use; the platform's unless a test puts another in place.</summary>
    public static Func<IFilePicker> Picker { get; set; } = () => FilePickerServices.Picker;

    /// <summary>Opens the square cropper on a picture; it answers the cropped square, or null.</summary>
    public static Action<Sprite, Action<Sprite?>> Cropper { get; set; } = ImageCropperPopUp.Open;

    public static Sprite? DefaultUserAvatarSprite => ImageDictionary.GetImage("anonimo64");

    static QueltUser? User => Profile.instance?.User;

    protected override void OnEnable()
    {
        if (!instances.Contains(this)) instances.Add(this);
        if (autoUpdateOnEnable)
        {
            if (!listeningToLogin) QueltMultiplayer_Template<QueltMultiplayer>.OnLogin += OnLogin;
            listeningToLogin = true;
            UpdateThis();
        }
    }

    protected override void OnDisable()
    {
        if (listeningToLogin) QueltMultiplayer_Template<QueltMultiplayer>.OnLogin -= OnLogin;
        listeningToLogin = false;
        StopListeningToCache();
        instances.Remove(this);
    }

    void OnLogin(QueltUser _) => UpdateThis();

    /// <summary>Refreshes every enabled avatar.</summary>
    public static void UpdateAvatar()
    {
        foreach (var avatar in instances.ToList()) avatar.UpdateThis();
    }

    void UpdateThis()
    {
        defaultSprite ??= DefaultUserAvatarSprite;
        anonSprite = defaultSprite;
        Show(defaultSprite);
        if (User is not { } user || DownloadImageManager.i is not { } cache) return;
        var id = user.uid ?? "";
        var picture = cache.GetImage(id, anonSprite);
        Show(picture ?? anonSprite);
        if (picture != null && picture != anonSprite) return;
        // Not packed yet: the cache reads the stored file or downloads the photo and announces it.
        Show(defaultSprite);
        if (!listeningToCache) DownloadImageManager.OnImageLoaded += ImageLoaded;
        listeningToCache = true;
        cache.GetImageAsync(id, user.photoURL, anonSprite);
    }

    void ImageLoaded(string userID)
    {
        if (userID != (User?.uid ?? "") || DownloadImageManager.i is not { } cache) return;
        var picture = cache.GetImage(userID, DefaultUserAvatarSprite);
        StopListeningToCache();
        if (picture != anonSprite) Show(picture);
    }

    void StopListeningToCache()
    {
        if (listeningToCache) DownloadImageManager.OnImageLoaded -= ImageLoaded;
        listeningToCache = false;
    }

    void Show(Sprite? picture)
    {
        AvatarIMG.Sprite = picture;
        AvatarIMG.Enabled = picture != null;
        if (Initial != null)
            Initial.Text = picture == null && User?.username is { Length: > 0 } name ? name[..1].ToUpperInvariant() : picture == null ? "?" : "";
    }

    /// <summary>Lets the player pick a picture and crop a square of it, which becomes the user's avatar.</summary>
    public void EditUserImageButton()
    {
        var picker = Picker();
        if (picker.IsBusy) return;
        picker.PickFile(AcceptedTypes, Picked);
        var permission = picker.Permission;
        Trace.Log("Permission result: " + permission);
        if (permission == PickPermission.Denied) Toast.ShowToast(Localization.Translate("<PHOTO_PERMISSION_LOCKED>"));
    }

    static void Picked(string? path)
    {
        // A cancelled pick answers no path: nothing to do and nothing to report.
        if (path == null) return;
        Sprite picture;
        try
        {
            picture = Sprite.FromBytes(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException or NotSupportedException)
        {
            Report(e);
            return;
        }
        finally
        {
            DeleteCopy(path);
        }
        Cropper(picture, Cropped);
    }

    static void Cropped(Sprite? square)
    {
        if (square == null) return;
        if (User is not { } user || DownloadImageManager.i is not { } cache) return;
        try
        {
            cache.InsertLocalImageIntoAtlas(user.uid ?? "", square);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Report(e);
            return;
        }
        UpdateAvatar();
    }

    /// <summary>Stores the picture file at <paramref name="path"/> as the user's avatar, deletes the file and
    /// refreshes every avatar. The file is gone afterwards, so the path must be a copy the caller owns.</summary>
    public static void SaveTexture(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (User is { } user && DownloadImageManager.i is { } cache) cache.InsertLocalImageIntoAtlas(user.uid ?? "", bytes);
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Report(e);
            return;
        }
        UpdateAvatar();
    }

    // The picker hands over a copy in the temporary folder; the original stays where the player keeps it.
    static void DeleteCopy(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { }
    }

    static void Report(Exception e)
    {
        if (!e.Message.Contains("Value cannot be null.", StringComparison.Ordinal)) Trace.LogError("UserImagePicker: " + e.Message);
    }
}
