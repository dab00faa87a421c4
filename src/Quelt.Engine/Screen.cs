namespace Quelt.Engine;

public enum ScreenOrientation
{
    Landscape,
    Portrait,
}

/// <summary>The window's drawable size in pixels, as the host reports it.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    /// <summary>Dots per inch; 0 when unknown.</summary>
    public static float Dpi { get; set; } = 96;

    public static ScreenOrientation Orientation => Width >= Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    /// <summary>Raised on the main loop after the size changed.</summary>
    public static event Action? Resized;

    public static void SetSize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Element.Touch();
        try { Resized?.Invoke(); }
        catch (Exception e) { Diagnostics.Report(e, "resize notice"); }
    }
}
