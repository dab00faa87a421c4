using System.Text;

namespace Quelt.Platform.Files;

/// <summary>
/// An append-only log of one JSON object a line, kept under a size cap: when a line would push the file past the
/// cap, the file moves aside to "NAME.1.jsonl" (replacing an older one) and a fresh file starts. Safe from any thread.
/// </summary>
public sealed class JsonLinesFile
{
    readonly object gate = new();

    public JsonLinesFile(string path, long maxBytes = 1 << 20)
    {
        Path = path;
        MaxBytes = maxBytes;
    }

    public string Path { get; }

    public long MaxBytes { get; }

    /// <summary>Where the previous generation goes when the cap is reached.</summary>
    public string RotatedPath => System.IO.Path.ChangeExtension(Path, null) + ".1" + System.IO.Path.GetExtension(Path);

    /// <summary>
    /// Appends one line; <paramref name="json"/> must be a single-line JSON text. A log that cannot be written (a
    /// read-only or full disk) drops the line, says so once on the error stream, and never fails its caller.
    /// </summary>
    public void Append(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json + "\n");
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                var info = new FileInfo(Path);
                if (info.Exists && info.Length > 0 && info.Length + bytes.Length > MaxBytes)
                    File.Move(Path, RotatedPath, overwrite: true);
                using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(bytes);
                unwritable = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!unwritable) Console.Error.WriteLine($"The log {Path} cannot be written, so its lines are lost: {e.Message}");
                unwritable = true;
            }
        }
    }

    bool unwritable;

    /// <summary>The lines of the current file, oldest first; none when it does not exist.</summary>
    public IReadOnlyList<string> ReadLines()
    {
        lock (gate)
        {
            if (!File.Exists(Path)) return [];
            return File.ReadAllLines(Path, Encoding.UTF8).Where(l => l.Length > 0).ToList();
        }
    }
}
