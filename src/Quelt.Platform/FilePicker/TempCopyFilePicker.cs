namespace Quelt.Platform.FilePicker;

/// <summary>
/// The file picker over a file dialog: it offers the files of the asked MIME types and answers with a copy of the
/// chosen one in the temporary folder, so the caller may read and delete it without touching the original.
/// </summary>
public sealed class TempCopyFilePicker(Func<IFileDialog> dialog) : IFilePicker
{
    static readonly Dictionary<string, string> extensions = new(StringComparer.OrdinalIgnoreCase)
    {
        ["image/png"] = "png",
        ["image/jpg"] = "jpg",
        ["image/jpeg"] = "jpeg",
    };

    public bool IsBusy { get; private set; }

    public void PickFile(IReadOnlyList<string> mimeTypes, Action<string?> answer)
    {
        if (IsBusy) return;
        IsBusy = true;
        dialog().OpenFile([Filter(mimeTypes)], path =>
        {
            IsBusy = false;
            answer(path == null ? null : CopyToTemp(path));
        });
    }

    static FileFilter Filter(IReadOnlyList<string> mimeTypes)
    {
        var patterns = mimeTypes.Select(m => extensions.GetValueOrDefault(m)).OfType<string>().Distinct().ToList();
        return new FileFilter("Pictures", patterns.Count == 0 ? "*" : string.Join(';', patterns));
    }

    static string? CopyToTemp(string path)
    {
        try
        {
            var folder = Path.Combine(AppPaths.TempFolder, "picked");
            Directory.CreateDirectory(folder);
            var copy = Path.Combine(folder, "pick-" + WallClock.UtcNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture) + Path.GetExtension(path));
            File.Copy(path, copy, overwrite: true);
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
