namespace Quelt.Platform.FilePicker;

/// <summary>A group of file patterns shown together in a file dialog, such as "Pictures" with "png;jpg;jpeg".</summary>
public sealed record FileFilter(string Name, string Pattern);

/// <summary>
/// The system's open-file dialog. The answer comes once, on the main loop: the chosen path, or null when the
/// dialog was cancelled or failed.
/// </summary>
public interface IFileDialog
{
    void OpenFile(IReadOnlyList<FileFilter> filters, Action<string?> answer);
}
