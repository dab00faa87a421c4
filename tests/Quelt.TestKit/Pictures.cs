using Quelt.Engine.Rendering;

namespace Quelt.TestKit;

/// <summary>Pictures of the screen as it stands, drawn into memory.</summary>
public static class Pictures
{
    /// <summary>Environment variable naming the folder that tests save their pictures in; unset, they save none.</summary>
    public const string FolderVariable = "QUELT_SHOTS";

    /// <summary>Draws the screen at its present size.</summary>
    public static RasterSurface Take()
    {
        var surface = new RasterSurface(Screen.Width, Screen.Height);
        LayoutPass.Run(force: true);
        surface.Render();
        return surface;
    }

    /// <summary>Saves a picture of the screen as FILE in the pictures folder, when one is set.</summary>
    public static void Shot(string file)
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is not { Length: > 0 } folder) return;
        using var surface = Take();
        surface.SavePng(Path.Combine(folder, file));
    }
}
