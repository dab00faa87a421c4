using Quelt.Engine.Rendering;

namespace Quelt.Desktop.Hosting;

/// <summary>The scenes drawn into memory at the screen's size, into one surface kept for the next look.</summary>
public sealed class ScreenPicture : IDisposable
{
    RasterSurface? surface;

    /// <summary>Draws the scenes as they stand now.</summary>
    public RasterSurface Take()
    {
        surface ??= new RasterSurface(Screen.Width, Screen.Height);
        surface.Resize(Screen.Width, Screen.Height);
        surface.Render();
        return surface;
    }

    public void Dispose() => surface?.Dispose();
}
