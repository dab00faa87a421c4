using Quelt.Bingo.PopUps;
using Quelt.Bingo.UserImage;
using Quelt.Platform.FilePicker;

namespace Quelt.Driver;

/// <summary>
/// The tour's way to the photo cropper, as a player takes it: the player pop-up's "change photo", the file dialog
/// (the window's own sheet, as the driver has no system dialog) answered with the path of a picture that the tour
/// has just written to a folder of its own deep in the temporary folder (so the field holds a path longer than it
/// shows, pictured as typed), and the cropper that the game opens on it, whose "use" is pressed.
/// </summary>
static class TourPhoto
{
    public static void Crop(DriverSession s, TourPictures pictures)
    {
        TourCommand.IdleLobby(s, pictures);
        if (!TourCommand.Tap(s, "Rooms/Avatar")) return;
        s.Host.Run(1.2);
        var folder = Path.Combine(Path.GetTempPath(), "quelt-tour-photo-" + Path.GetRandomFileName());
        var photo = Path.Combine(folder, "Pictures", "Summer holidays by the sea", "The whole family on the beach at sunset.png");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(photo)!);
            // What the screen shows now serves as the photo: any picture the game can read will do.
            s.Host.Picture().SavePng(photo);
            if (TourCommand.Tap(s, "ChangePhoto") && s.Host.Run(5, () => PathEntrySheet.Current != null))
            {
                s.Host.Run(0.6);
                pictures.Named(PathEntrySheet.ElementName);
                Input.Enqueue(new TextEvent(photo));
                s.Host.Step();
                s.Host.Run(0.3);
                pictures.Named(PathEntrySheet.ElementName + "-Typed-Path");
                if (TourCommand.Tap(s, PathEntrySheet.ElementName + "/Panel/Open")
                    && s.Host.Run(10, () => PopUp_Template.IsAdvancedPopUpActive(ImageCropperPopUp.Alias)))
                {
                    s.Host.Run(1.2);
                    pictures.Look();
                    if (TourCommand.Tap(s, "Use")) s.Host.Run(1.2);
                }
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
        if (!LobbyCommand.InLobby() || LobbyCommand.TopPopUp() == null) InputCommands.Press(s, Key.Escape);
        LobbyCommand.Lobby(s, "", pictures.Look);
    }
}
