namespace Quelt.Platform.FilePicker;

/// <summary>The file dialog where the system has none: a sheet in the window with a field for the file's path.</summary>
public sealed class PathEntryDialog : IFileDialog
{
    public void OpenFile(IReadOnlyList<FileFilter> filters, Action<string?> answer) => PathEntrySheet.Show(filters, answer);
}
