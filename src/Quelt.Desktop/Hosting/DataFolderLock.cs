namespace Quelt.Desktop.Hosting;

/// <summary>
/// Keeps one game to a data folder: a lock file held open without sharing for as long as the game runs. The
/// operating system lets go of it when the process ends, however it ends. A folder that cannot be written (a
/// read-only disk, say) is taken for reading: the game may run there, but nothing it does can be saved.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "quelt-bingo.lock";

    readonly FileStream? stream;

    DataFolderLock(FileStream? stream, bool readOnly)
    {
        this.stream = stream;
        ReadOnly = readOnly;
    }

    /// <summary>True when the folder could only be opened for reading.</summary>
    public bool ReadOnly { get; }

    /// <summary>The lock, or null when another game holds it; creates the folder when it is missing.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!Directory.Exists(folder)) throw;
            // A lock file that cannot even be made is held by nobody; one that exists is shared for reading unless a game holds it.
            if (!File.Exists(path))
            {
                if (Writable(folder)) throw;
                return new DataFolderLock(null, true);
            }
            try { return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read), true); }
            catch (IOException) { return null; }
            catch (UnauthorizedAccessException) when (!Writable(folder)) { return new DataFolderLock(null, true); }
        }
    }

    // Whether a file can be made in the folder, tried with a file of our own that is removed again.
    static bool Writable(string folder)
    {
        var probe = Path.Combine(folder, ".write-probe-" + Environment.ProcessId);
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => stream?.Dispose();
}
