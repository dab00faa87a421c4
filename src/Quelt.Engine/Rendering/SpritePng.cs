namespace Quelt.Engine.Rendering;

public static class SpritePng
{
    /// <summary>The sprite's pixels at its natural size, as PNG bytes.</summary>
    public static byte[] EncodePng(this Sprite sprite)
    {
        using var image = sprite.Snapshot();
        return ImageCodec.EncodePng(image);
    }
}
