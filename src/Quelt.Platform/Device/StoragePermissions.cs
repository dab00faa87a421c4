namespace Quelt.Platform.Device;

/// <summary>
/// The storage permissions a phone grants. The desktop has no such permissions, so the answer is whether the data
/// folder can actually be read (READ_EXTERNAL_STORAGE) or written (WRITE_EXTERNAL_STORAGE).
/// </summary>
public static class StoragePermissions
{
    public const string Read = "android.permission.READ_EXTERNAL_STORAGE";
    public const string Write = "android.permission.WRITE_EXTERNAL_STORAGE";

    public static bool IsGranted(string permission) => permission switch
    {
        Read => CanRead(AppPaths.DataFolder),
        Write => CanWrite(AppPaths.DataFolder),
        _ => throw new ArgumentException("Unknown permission " + permission, nameof(permission)),
    };

    static bool CanRead(string folder)
    {
        try
        {
            Directory.EnumerateFileSystemEntries(folder).Take(1).ToList();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    static bool CanWrite(string folder)
    {
        var probe = Path.Combine(folder, ".write-probe");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
