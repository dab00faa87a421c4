using Quelt.Platform.Device;

namespace Quelt.Platform.Share;

/// <summary>
/// The desktop's share sheet: a text share copies the text to the clipboard and says so; a share with a file
/// says where the file was saved, so the player can attach it anywhere. Both show in a sheet in the window.
/// </summary>
public sealed class DesktopShareSheet : IShareSheet
{
    public void Share(ShareRequest request)
    {
        ShareServices.Clipboard.SetText(request.Text);
        var description = request.FilePath is { } file
            ? request.Title + "\n" + "Picture saved to " + file + "\n" + "The text is on the clipboard."
            : request.Title + "\n" + "Copied to the clipboard:" + "\n" + request.Text;
        DialogSheet.Show(description, "OK", "", "", _ => { });
    }
}
