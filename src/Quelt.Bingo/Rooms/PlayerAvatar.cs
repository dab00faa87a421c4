using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Rooms;

/// <summary>
/// The player's picture wherever the lobby places it: the user's avatar from the avatar cache, or the default
/// picture, with the name's initial over it until a picture is there. A picture the cache does not hold yet is
/// asked for, so a stored photo shows again after a restart.
/// </summary>
public sealed class PlayerAvatar : Component
{
    public static readonly List<PlayerAvatar> instances = [];

    public Image? AvatarIMG;
    public Sprite? defaultSprite;
    public bool autoUpdateOnEnable = true;

    protected override void OnEnable()
    {
        if (!instances.Contains(this)) instances.Add(this);
        DownloadImageManager.OnImageLoaded += ImageLoaded;
        if (autoUpdateOnEnable) UpdateThis();
    }

    protected override void OnDisable()
    {
        DownloadImageManager.OnImageLoaded -= ImageLoaded;
        instances.Remove(this);
    }

    public static void UpdateAvatar()
    {
        foreach (var avatar in instances.ToList()) avatar.UpdateThis();
    }

    void UpdateThis()
    {
        AvatarIMG ??= Element.Get<Image>();
        var user = Profile.instance?.User;
        var fallback = defaultSprite ?? ImageDictionary.GetImage("anonimo64");
        var picture = user != null && DownloadImageManager.i is { } cache ? cache.GetImage(user.uid, fallback) : fallback;
        if (AvatarIMG != null)
        {
            AvatarIMG.Sprite = picture;
            AvatarIMG.Enabled = picture != null;
        }
        if (Element.Find("Initial")?.Get<Label>() is { } initial)
            initial.Text = picture == null && user?.username is { Length: > 0 } name ? name[..1].ToUpperInvariant() : picture == null ? "?" : "";
        // Not in the atlas yet (a new run): ask the cache, which reads the stored file or downloads, then announces it.
        if (user is { uid.Length: > 0 } && DownloadImageManager.i is { } loader && !loader.IsImagePresent(user.uid))
            loader.GetImageAsync(user.uid, user.photoURL, fallback);
    }

    void ImageLoaded(string userID)
    {
        if (userID == Profile.instance?.User?.uid) UpdateThis();
    }
}
