using Quelt.Bingo.Foundation;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// The one way the game screen asks the avatar cache for a player's picture. Ids and addresses come from other
/// players over the match database, and the cache names its files after the id: an id that is not a plain file
/// name, or an address that the cache may not fetch (not https), gets the default picture and never reaches it.
/// </summary>
public static class AvatarRequest
{
    public static bool IsSafe(string? userID, string? photoURL)
    {
        if (string.IsNullOrEmpty(userID)) return false;
        if (userID is "." or ".." || userID.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(userID)) return false;
        if (userID.IndexOfAny(['/', '\\', ':']) >= 0 || userID.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return false;
        if (string.IsNullOrEmpty(photoURL)) return true;
        return DownloadImageManager.MayFetch(photoURL);
    }

    /// <summary>Starts loading a picture when the request is safe; answers the picture when it is ready now.</summary>
    public static Sprite? Fetch(string userID, string photoURL, Sprite? fallback)
    {
        if (!IsSafe(userID, photoURL)) return null;
        return DownloadImageManager.i?.GetImageAsync(userID, photoURL, fallback);
    }

    public static bool IsPresent(string userID) => IsSafe(userID, null) && DownloadImageManager.i?.IsImagePresent(userID) == true;

    public static Sprite? Loaded(string userID, Sprite? fallback) =>
        IsSafe(userID, null) ? DownloadImageManager.i?.GetImage(userID, fallback) ?? fallback : fallback;
}
