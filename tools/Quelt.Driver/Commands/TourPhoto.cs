using Quelt.Bingo.PopUps;
using Quelt.Bingo.UserImage;
using Quelt.Platform.FilePicker;

namespace Quelt.Driver;

/// <summary>
/// The tour's way to the photo cropper, as a player takes it: the player pop-up's "change photo", the file dialog
/// (the window's own sheet, as the driver has no system dialog) answered with the path of a picture that the tour
/// has just written to the temporary folder, and the cropper that the game opens on it, whose "use" is pressed.
/// </summary>
static class TourPhoto
{
    public static void Crop(DriverSession s, TourPictures pictures)
    {
        TourCommand.IdleLobby(s, pictures);
        if (!TourCommand.Tap(s, "Rooms/Avatar")) return;
        s.Host.Run(1.2);
        var photo = Path.Combine(Path.GetTempPath(), "quelt-tour-photo-" + Path.GetRandomFileName() + ".png");
        try
        {
            // What the screen shows now serves as the photo: any picture the game can read will do.
            s.Host.Picture().SavePng(photo);
            if (TourCommand.Tap(s, "ChangePhoto") && s.Host.Run(5, () => PathEntrySheet.Current != null))
            {
                s.Host.Run(0.6);
                pictures.Named(PathEntrySheet.ElementName);
                Input.Enqueue(new TextEvent(photo));
                s.Host.Step();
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
            if (File.Exists(photo)) File.Delete(photo);
        }
        if (!LobbyCommand.InLobby() || LobbyCommand.TopPopUp() == null) InputCommands.Press(s, Key.Escape);
        LobbyCommand.Lobby(s, "", pictures.Look);
    }
}
