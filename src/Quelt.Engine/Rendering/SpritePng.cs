namespace Quelt.Engine.Rendering;

public static class SpritePng
{
    /// <summary>The sprite's pixels at its natural size, as PNG bytes.</summary>
    public static byte[] EncodePng(this Sprite sprite)
    {
        using var image = sprite.Snapshot();
        return ImageCodec.EncodePng(image);
    }

    /// <summary>The sprite's pixels at its natural size as straight (not premultiplied) RGBA bytes, top row first:
    /// what a window system takes for an icon.</summary>
    public static byte[] EncodeRgba(this Sprite sprite, out int width, out int height)
    {
        using var image = sprite.Snapshot();
        width = image.Width;
        height = image.Height;
        using var bitmap = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(width, height, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul));
        image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap.Bytes;
    }
}
