namespace Quelt.Platform.FilePicker;

/// <summary>
/// Picks one file of the given MIME types. The answer is the path of a readable copy in the temporary folder,
/// which the caller may delete, or null when the pick was cancelled. While a pick is open <see cref="IsBusy"/> holds.
/// </summary>
public interface IFilePicker
{
    bool IsBusy { get; }

    void PickFile(IReadOnlyList<string> mimeTypes, Action<string?> answer);
}
