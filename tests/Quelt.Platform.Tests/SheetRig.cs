using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;

namespace Quelt.Platform.Tests;

/// <summary>
/// An empty scene on a 1280x720 screen, drawn into memory every frame, for the desktop's sheets (the store, the
/// share notice, dialogs and toasts, the consent form, the notifications question) to open over and be tapped
/// through real hit-testing. Made before a test, disposed after it: both leave the engine reset.
/// </summary>
sealed class SheetRig : IDisposable
{
    public readonly RasterSurface Surface = new(1280, 720);

    public SheetRig()
    {
        GameLoop.ResetForTests();
        PointerSystem.Install();
        Screen.SetSize(1280, 720);
        Scenes.Register("Game", _ => { });
        Scenes.Load("Game");
        Frame();
    }

    public void Frame(double seconds = 1 / 60.0) => GameLoop.Frame(seconds, Surface.Render);

    public void Dispose()
    {
        Surface.Dispose();
        GameLoop.ResetForTests();
    }
}
