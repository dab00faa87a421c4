using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Rendering;
using Quelt.Platform.FilePicker;

namespace Quelt.Bingo.UserImage;

/// <summary>
/// Shows the player's profile photo and replaces it with a picture picked from the computer. The picked file is a
/// temporary copy: it is decoded first, and only a picture that decodes is kept in the avatar cache under the
/// player's id, so a file that is no picture leaves the old photo. The shown photo refreshes when the component is
/// next enabled.
/// </summary>
public sealed class UserImageFilePicker : Component
{
    public static readonly IReadOnlyList<string> AcceptedTypes = ["image/png", "image/jpg", "image/jpeg"];

    public required Image photoImage;
    public Sprite? defaultPhoto;

    /// <summary>The picker in use; the platform's unless a test puts another in place.</summary>
    public static Func<IFilePicker> Picker { get; set; } = () => FilePickerServices.Picker;

    /// <summary>Runs after a picture was kept; the lobby refreshes its avatars.</summary>
    public static event Action? PhotoSaved;

    public static string userID => Profile.instance?.CurrentUser?.uid ?? "";

    protected override void OnEnable()
    {
        DownloadImageManager.OnImageLoaded += ImageLoaded;
        Refresh();
    }

    protected override void OnDisable() => DownloadImageManager.OnImageLoaded -= ImageLoaded;

    // The stored photo is read from its file on first use; it shows once it is there.
    void ImageLoaded(string id)
    {
        if (id == userID && DownloadImageManager.i is { } cache) photoImage.Sprite = cache.GetImage(id, defaultPhoto);
    }

    public void Refresh()
    {
        var id = userID;
        var hasFile = DownloadImageManager.IsFileName(id) && File.Exists(Path.Combine(DownloadImageManager.GetPathImages(), id));
        // The default first: a photo read from its file meanwhile arrives through the loaded notice.
        photoImage.Sprite = defaultPhoto;
        if (hasFile && DownloadImageManager.i?.GetImageAsync(id, null, defaultPhoto) is { } photo) photoImage.Sprite = photo;
    }

    public void EditUserImageButton()
    {
        var picker = Picker();
        if (picker.IsBusy) return;
        picker.PickFile(AcceptedTypes, path =>
        {
            if (path != null) SaveTexture(path);
        });
    }

    /// <summary>Keeps the picture at the path when it decodes, then deletes the path (the picker's copy).</summary>
    public static bool SaveTexture(string path)
    {
        var kept = false;
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (TryDecode(bytes) && DownloadImageManager.i is { } cache && userID.Length > 0)
            {
                cache.InsertLocalImageIntoAtlas(userID, bytes);
                kept = true;
            }
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The photo stays as it was.
        }
        if (kept) PhotoSaved?.Invoke();
        return kept;
    }

    static bool TryDecode(byte[] bytes)
    {
        try { return bytes.Length > 0 && Sprite.FromBytes(bytes) != null; }
        catch (FormatException) { return false; }
    }
}
