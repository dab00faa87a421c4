namespace Quelt.Bingo.Foundation;

/// <summary>The screenshot tool's marker on the start-up element; it does nothing in the game.</summary>
public sealed class ScreenshotCapture : Component;
