namespace Quelt.Platform.Share;

/// <summary>The system clipboard's text; the window host provides it.</summary>
public interface IClipboard
{
    void SetText(string text);
}
