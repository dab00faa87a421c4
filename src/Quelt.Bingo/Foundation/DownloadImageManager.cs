using System.Collections;
using Quelt.Engine.Rendering;
using Quelt.Platform.Http;

namespace Quelt.Bingo.Foundation;

/// <summary>
/// Players' pictures by user id. A picture is downloaded once from the user's photo address, decoded, kept as a
/// file named after the user in the "images" folder of the data folder, and read from there on later runs; every
/// picture held is packed into one atlas. Bytes that are no picture count as a failed download and are never
/// cached. User ids come from other players too, so an id that is not a plain file name never touches a file: its
/// picture is only held in memory. Listeners learn of new pictures through <see cref="OnImageLoaded"/> and
/// <see cref="OnAtlasUpdated"/>.
/// </summary>
public sealed class DownloadImageManager : Singleton<DownloadImageManager>
{
    public const int Padding = 1;
    public const int MaximumAtlasSize = 2048;

    /// <summary>Largest picture body read; a longer download fails.</summary>
    public const long MaximumPictureBytes = 2 * 1024 * 1024;

    /// <summary>Seconds a picture download may take.</summary>
    public const int DownloadTimeoutSeconds = 10;

    /// <summary>
    /// Photo addresses come from other players, so only "https:" ones are fetched; any other address is refused
    /// and the default picture stays. Tests on a loopback server without a certificate turn it off.
    /// </summary>
    public static bool SecureAddressesOnly { get; set; } = true;

    /// <summary>A user's picture is ready in the atlas.</summary>
    public static event Action<string>? OnImageLoaded;

    /// <summary>The atlas was repacked after a batch of loads or a deletion: cut sprites again.</summary>
    public static event Action? OnAtlasUpdated;

    TexturePacker? _t;
    Routine? waitRoutine;
    readonly List<RoutineWrapper> routines = [];
    readonly List<Task> tasks = [];

    TexturePacker texturePacker => _t ??= new TexturePacker(MaximumAtlasSize, MaximumAtlasSize);

    protected override void Awake()
    {
        base.Awake();
        _t = new TexturePacker(MaximumAtlasSize, MaximumAtlasSize);
    }

    public Sprite? GetImage(string userID, Sprite? defaultSprite) => texturePacker.GetImage(userID) ?? defaultSprite;

    /// <summary>Whether the user is packed in this run; a file on disk does not count.</summary>
    public bool IsImagePresent(string userID) => TexturePacker.spritesData.ContainsKey(userID);

    /// <summary>
    /// The packed sprite at once (with <see cref="OnImageLoaded"/>), or null while the picture loads from its file
    /// or downloads; the caller shows its own default meanwhile and waits for the event.
    /// </summary>
    public Sprite? GetImageAsync(string userID, string? photoURL, Sprite? defaultSprite)
    {
        var result = userID.Length > 0 ? texturePacker.GetImage(userID) : defaultSprite;
        if (result != null)
        {
            OnImageLoaded?.Invoke(userID);
            return result;
        }
        if (userID.Length == 0) return null;
        LoadImage(userID, Path.Combine(GetPathImages(), userID), photoURL);
        return null;
    }

    void LoadImage(string userID, string path, string? photoURL)
    {
        var cached = IsFileName(userID);
        if (cached && File.Exists(path)) LoadImageLocal(userID, path);
        else if (!string.IsNullOrEmpty(photoURL))
        {
            if (cached) Directory.CreateDirectory(GetPathImages());
            if (cached && File.Exists(path)) LoadImageLocal(userID, path);
            else StartRoutine(DownloadAndSaveImage(userID, photoURL, path));
        }
    }

    /// <summary>The packed sprite, or the default while a batch load runs; <see cref="OnAtlasUpdated"/> follows the batch.</summary>
    public Sprite? GetAtlasImageAsync(string userID, string? photoURL, Sprite? defaultSprite)
    {
        if (texturePacker.GetImage(userID) is { } packed) return packed;
        tasks.Add(LoadAtlasImage(userID, Path.Combine(GetPathImages(), userID), photoURL));
        return defaultSprite;
    }

    Task LoadAtlasImage(string userID, string path, string? photoURL)
    {
        var cached = IsFileName(userID);
        if (cached && !Directory.Exists(GetPathImages()))
        {
            Trace.LogWarning("Directory does not exist");
            Directory.CreateDirectory(GetPathImages());
        }
        if (cached && File.Exists(path)) ReadIntoPacker(userID, path);
        else if (!string.IsNullOrEmpty(photoURL))
        {
            var wrapper = new RoutineWrapper(userID);
            routines.Add(wrapper);
            wrapper.Routine = StartRoutine(DownloadAndSaveAtlasImage(userID, photoURL, path, () => routines.RemoveAll(r => r.Name == userID)));
        }
        if (waitRoutine != null) StopRoutine(waitRoutine);
        waitRoutine = StartRoutine(WaitRoutines());
        return Task.CompletedTask;
    }

    IEnumerator WaitRoutines()
    {
        while (routines.Count > 0) yield return null;
        yield return null;
        tasks.Clear();
        Pack();
        OnAtlasUpdated?.Invoke();
        waitRoutine = null;
    }

    /// <summary>Waits for pending batch loads; when no batch wait is running, packs and announces the atlas.</summary>
    public async Task LoadAtlasImages()
    {
        if (tasks.Count == 0) return;
        await Task.WhenAll(tasks);
        tasks.Clear();
        if (waitRoutine is { IsRunning: true }) return;
        Pack();
        OnAtlasUpdated?.Invoke();
    }

    /// <summary>Downloads a picture without caching it; the callback gets it, or null when it is no picture.</summary>
    public void GetImageWithoutSave(string? photoURL, Action<Sprite?> callbackCompleted)
    {
        if (string.IsNullOrEmpty(photoURL))
        {
            callbackCompleted(null);
            return;
        }
        StartRoutine(DownloadUncached(photoURL, callbackCompleted));
    }

    static IEnumerator DownloadUncached(string url, Action<Sprite?> callbackCompleted)
    {
        var request = Fetch(url);
        yield return request.Wait();
        if (request.Result != HttpResult.Success) yield break;
        callbackCompleted(TryDecode(request.Bytes));
    }

    /// <summary>Forgets the user's picture: its file, its place in the atlas; the next request downloads again.</summary>
    public void DeleteImage(string userID)
    {
        texturePacker.RemoveTexture(userID);
        DeleteImageFile(userID, GetPathImages());
        Pack();
        OnAtlasUpdated?.Invoke();
    }

    /// <summary>Keeps picked or cropped picture bytes as the user's picture; bytes that are no picture are refused.</summary>
    public void InsertLocalImageIntoAtlas(string userID, byte[] imageBytes)
    {
        var sprite = TryDecode(imageBytes);
        if (sprite == null)
        {
            Trace.LogWarning("Not a picture: " + userID);
            return;
        }
        if (IsFileName(userID)) SaveImage(Path.Combine(GetPathImages(), userID), imageBytes);
        texturePacker.AddTexture(userID, sprite);
        Pack();
    }

    public void InsertLocalImageIntoAtlas(string userID, Sprite tex)
    {
        if (IsFileName(userID)) SaveImage(Path.Combine(GetPathImages(), userID), tex);
        texturePacker.AddTexture(userID, tex);
        Pack();
    }

    public static string GetPathImages() => Path.Combine(AppPaths.DataFolder, "images");

    public static void SaveImage(string path, byte[] imageBytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, imageBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Trace.LogWarning("Failed To Save Data to: " + path.Replace('/', '\\'));
            Trace.LogWarning("Error: " + e.Message);
        }
    }

    public static void SaveImage(string path, Sprite tex) => SaveImage(path, tex.EncodePng());

    void LoadImageLocal(string userID, string path)
    {
        if (!File.Exists(path) || !ReadIntoPacker(userID, path)) return;
        Pack();
        OnImageLoaded?.Invoke(userID);
    }

    bool ReadIntoPacker(string userID, string path)
    {
        try
        {
            texturePacker.AddTexture(userID, GetTextureFromBytes(File.ReadAllBytes(path)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Trace.LogWarning("Failed To Load Data from: " + path.Replace('/', '\\'));
            Trace.LogWarning("Error: " + e.Message);
            return false;
        }
    }

    IEnumerator DownloadAndSaveImage(string userID, string url, string savePath)
    {
        var request = Fetch(url);
        yield return request.Wait();
        if (!Keep(userID, request, savePath)) yield break;
        Pack();
        OnImageLoaded?.Invoke(userID);
    }

    IEnumerator DownloadAndSaveAtlasImage(string userID, string url, string savePath, Action done)
    {
        var request = Fetch(url);
        yield return request.Wait();
        Keep(userID, request, savePath);
        done();
    }

    // Decoded first: a body that is no picture (an error page, a cut download) is a failed download.
    bool Keep(string userID, HttpGet request, string savePath)
    {
        if (request.Result != HttpResult.Success) return false;
        var sprite = TryDecode(request.Bytes);
        if (sprite == null) return false;
        if (IsFileName(userID)) SaveImage(savePath, request.Bytes);
        texturePacker.AddTexture(userID, sprite);
        return true;
    }

    static void DeleteImageFile(string userID, string path)
    {
        if (!IsFileName(userID)) return;
        var file = Path.Combine(path, userID);
        if (Directory.Exists(Path.GetDirectoryName(path)) && File.Exists(file)) File.Delete(file);
    }

    void Pack() => texturePacker.PackTextures(Padding, MaximumAtlasSize);

    /// <summary>A capped, timed download of a photo; an address that may not be fetched fails at once, unsent.</summary>
    static HttpGet Fetch(string url)
    {
        if (!MayFetch(url))
        {
            Trace.LogWarning("A photo address that is not https was refused");
            return HttpGet.Refused(url, "Not an https address");
        }
        return HttpGet.Send(url, DownloadTimeoutSeconds, MaximumPictureBytes);
    }

    public static bool MayFetch(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (!SecureAddressesOnly && uri.Scheme == Uri.UriSchemeHttp));

    public static Sprite GetTextureFromBytes(byte[] bytes) => Sprite.FromBytes(bytes);

    public static Sprite GetSpriteFromBytes(byte[] bytes) => Sprite.FromBytes(bytes);

    public static Sprite GetSpriteFromTexture(Sprite texture) => texture;

    static Sprite? TryDecode(byte[] bytes)
    {
        try { return bytes.Length == 0 ? null : Sprite.FromBytes(bytes); }
        catch (FormatException) { return null; }
    }

    /// <summary>
    /// Whether a user id can name a file in the images folder: not empty, no separator or other character a file
    /// name cannot hold, not "." or "..", nothing rooted. '\' and ':' are refused everywhere, as Windows reads them
    /// as separators and drives. Ordinary ids keep their names.
    /// </summary>
    public static bool IsFileName(string userID) =>
        userID.Length > 0 && userID != "." && userID != ".." && !userID.Contains("..", StringComparison.Ordinal)
        && userID.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && userID.IndexOfAny(['/', '\\', ':']) < 0
        && !Path.IsPathRooted(userID);
}
