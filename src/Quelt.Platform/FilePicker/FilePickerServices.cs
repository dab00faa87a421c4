namespace Quelt.Platform.FilePicker;

/// <summary>
/// The file dialog and the picker over it. The window host puts the system's dialog in place; without one (the
/// driver, tests) the dialog is a sheet in the window where a path is typed.
/// </summary>
public static class FilePickerServices
{
    public static IFileDialog Dialog { get; set; } = new PathEntryDialog();

    public static IFilePicker Picker { get; set; } = new TempCopyFilePicker(() => Dialog);

    public static void Reset()
    {
        Dialog = new PathEntryDialog();
        Picker = new TempCopyFilePicker(() => Dialog);
    }
}
