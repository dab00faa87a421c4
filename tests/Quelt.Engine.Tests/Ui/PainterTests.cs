using Quelt.Engine.Ui;
using SkiaSharp;

namespace Quelt.Engine.Tests.Ui;

public sealed class PainterTests
{
    // A two-colour gradient is drawn with a middle stop of its own: it must show what the plain two-stop one shows,
    // translucent ends and a fade to clear among them, and its alpha must be the very same.
    [Theory]
    [InlineData(0xFFFF0000u, 0xFF0000FFu)]
    [InlineData(0xFF2A1B70u, 0xFFF5C542u)]
    [InlineData(0x8CFFFFFFu, 0x00FFFFFFu)]
    [InlineData(0xFF00FF00u, 0x40FF00FFu)]
    public void A_two_colour_gradient_shows_what_a_plain_two_stop_one_shows(uint from, uint to)
    {
        var start = new SKPoint(0, 0);
        // 256 rows: no pixel's centre falls on the middle stop, where rounding could go either way.
        var end = new SKPoint(0, 256);
        using var plain = SKShader.CreateLinearGradient(start, end, [new SKColor(from), new SKColor(to)], SKShaderTileMode.Clamp);
        using var ours = Painter.LinearGradient(start, end, new SKColor(from), new SKColor(to));
        using var expected = Fill(plain);
        using var actual = Fill(ours);
        // Premultiplied bytes as drawn, colour within one level and alpha to the byte.
        var e = expected.GetPixelSpan();
        var a = actual.GetPixelSpan();
        for (var i = 0; i < e.Length; i++)
            Assert.True(Math.Abs(e[i] - a[i]) <= (i % 4 == 3 ? 0 : 1), $"row {i / 4}, channel {i % 4}: {a[i]} where a plain gradient shows {e[i]}");
    }

    static SKBitmap Fill(SKShader shader)
    {
        var bitmap = new SKBitmap(new SKImageInfo(1, 256, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Shader = shader };
        canvas.Clear(SKColors.Transparent);
        canvas.DrawRect(new SKRect(0, 0, 1, 256), paint);
        return bitmap;
    }
}
