using Quelt.Platform.Device;

namespace Quelt.Platform.Share;

/// <summary>
/// The desktop's share sheet: a text share copies the text to the clipboard and says so; a share with a file also
/// keeps a copy of the file in the data folder's "shared" folder (temporary files go when the game closes) and
/// says where, so the player can attach it anywhere. Both show in a sheet in the window.
/// </summary>
public sealed class DesktopShareSheet : IShareSheet
{
    public const string SharedFolder = "shared";

    public void Share(ShareRequest request)
    {
        ShareServices.Clipboard.SetText(request.Text);
        var kept = request.FilePath is { } attached ? Keep(attached) : null;
        // Worded again whenever the language changes while it shows; the clipboard keeps what was copied.
        // A dismissal only: its one button is the negative one, so Escape closes the sheet too.
        if (kept != null)
            DialogSheet.Show(() => SheetWords.Of("<SHEET_SHARE_SAVED>", kept) + "\n" + SheetWords.Of("<SHEET_SHARE_ON_CLIPBOARD>"), "", "<OK>", "", _ => { }, request.Title);
        else
            DialogSheet.Show(() => SheetWords.Of("<SHEET_SHARE_COPIED>"), "", "<OK>", "", _ => { }, request.Title, () => WithoutAddresses(request.Words?.Invoke() ?? request.Text));
    }

    // The sheet shows the words of the message; the address it carries goes to the clipboard, not on screen.
    static string WithoutAddresses(string text) =>
        System.Text.RegularExpressions.Regex.Replace(text, @"\s*https?://\S+", "").Trim();

    static string? Keep(string path)
    {
        try
        {
            var folder = Path.Combine(AppPaths.DataFolder, SharedFolder);
            Directory.CreateDirectory(folder);
            var kept = Path.Combine(folder, Path.GetFileName(path));
            File.Copy(path, kept, overwrite: true);
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
