using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quelt.Platform.Files;

/// <summary>
/// An append-only log of one JSON object a line, kept under a size cap: when a line would push the file past the
/// cap, the file moves aside to "NAME.1.jsonl" (replacing an older one) and a fresh file starts. Safe from any thread.
/// Lines may also be handed over with <see cref="AppendLater"/>, to be made and written on a worker in the order
/// given, so that a frame does not wait on the disk for them.
/// </summary>
public sealed class JsonLinesFile
{
    readonly object gate = new();
    readonly object queueGate = new();
    readonly Queue<Func<string>> queued = new();
    Task? writing;

    /// <summary>
    /// How the logs write their entries: camel-case names, nulls left out, and relaxed escaping, which keeps "=>"
    /// and accents readable; the files are read by people and tests, never by a browser.
    /// </summary>
    public static JsonSerializerOptions EntryOptions { get; } = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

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

    /// <summary>
    /// Queues a line to be made by <paramref name="line"/> and appended on a worker, after every line queued before
    /// it; <paramref name="line"/> must read only what no one changes afterwards. <see cref="Flush"/> waits for them.
    /// </summary>
    public void AppendLater(Func<string> line)
    {
        lock (queueGate)
        {
            queued.Enqueue(line);
            writing ??= Task.Run(WriteQueued);
        }
    }

    /// <summary>Returns once every line queued so far is written (or dropped, as <see cref="Append"/> would).</summary>
    public void Flush()
    {
        while (true)
        {
            Task? pending;
            lock (queueGate) pending = writing;
            if (pending == null) return;
            pending.Wait();
        }
    }

    void WriteQueued()
    {
        while (true)
        {
            Func<string> line;
            lock (queueGate)
            {
                if (!queued.TryDequeue(out line!))
                {
                    writing = null;
                    return;
                }
            }
            try { Append(line()); }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A line that cannot be made is lost alone; the ones after it are still written.
                Console.Error.WriteLine($"A line of the log {Path} could not be made, so it is lost: {e.Message}");
            }
        }
    }

    /// <summary>The lines of the current file, oldest first, once the queued ones are in; none when it does not exist.</summary>
    public IReadOnlyList<string> ReadLines()
    {
        Flush();
        lock (gate)
        {
            if (!File.Exists(Path)) return [];
            return File.ReadAllLines(Path, Encoding.UTF8).Where(l => l.Length > 0).ToList();
        }
    }
}
