/*
 * Checks how sprite art becomes pixels: packing, the growing sheets of the atlas, rasterising SVG
 * art by scale, encoding and decoding, loading by content path, and handing sheets out as images
 * to draw. Most tests paint plain colours and read single pixels back, so a wrong place, scale or
 * stale copy shows up as a wrong colour. Several use process-wide state, namely the shared atlas,
 * the content folder and the game loop, so they compare against a value read beforehand, or reset
 * or restore it.
 */
using Quelt.Engine.Rendering;
using SkiaSharp;

namespace Quelt.Engine.Tests.Rendering;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps these tests from
/// changing static engine state under the other classes in it.
/// </summary>
[Collection("engine")]
public sealed class SpriteTests
{
    /// <summary>
    /// Red left half and blue right half, 40 x 20 units, so the colour edge sits at x = 20 times
    /// the scale. Tests in other classes draw it too and depend on these colours and this size.
    /// </summary>
    internal const string Square = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 20' width='40' height='20'>"
        + "<rect width='20' height='20' fill='#FF0000'/><rect x='20' width='20' height='20' fill='#0000FF'/></svg>";

    [Fact]
    public void Packing_keeps_pictures_apart_by_the_padding_and_shrinks_when_they_do_not_fit()
    {
        // The repeated 64 x 64 entry checks that equal sizes still get places of their own, with
        // Places in the order of the input.
        var sizes = new List<(int, int)> { (100, 50), (30, 30), (200, 10), (64, 64), (1, 1), (64, 64) };
        var packed = AtlasPacker.Pack(sizes);
        Assert.Equal(1f, packed.Scale);
        Assert.True(packed.Width <= 2048 && packed.Height <= 2048);
        for (var i = 0; i < sizes.Count; i++)
        {
            var p = packed.Places[i];
            Assert.Equal(sizes[i], (p.Width, p.Height));
            Assert.True(p.Right <= packed.Width && p.Bottom <= packed.Height);
            for (var j = 0; j < i; j++)
            {
                var q = packed.Places[j];
                // Growing the earlier place by one pixel on each side turns the padding rule into
                // an overlap test: a picture that merely touched its neighbour would overlap the
                // grown rectangle.
                var grown = new RectI(q.X - 1, q.Y - 1, q.Width + 2, q.Height + 2);
                Assert.False(p.Overlaps(grown), $"{i} touches {j}");
            }
        }

        // Two 1500-pixel squares need 3000 pixels side by side or stacked, more than the 2048
        // limit, so they can only fit by being scaled down.
        var huge = AtlasPacker.Pack([(1500, 1500), (1500, 1500)]);
        Assert.True(huge.Scale < 1f);
        Assert.True(huge.Width <= 2048 && huge.Height <= 2048);
        Assert.False(huge.Places[0].Overlaps(huge.Places[1]));
    }

    [Fact]
    public void A_sheet_grows_with_the_rows_it_holds_and_keeps_the_pixels_it_had()
    {
        var atlas = new SpriteAtlas();
        var red = atlas.Add(100, 100, c => c.Clear(SKColors.Red));
        var small = red.Page.Height;
        // The page starts short: it must hold the 100 rows and one of padding, yet stay within a
        // quarter of its full height.
        Assert.InRange(small, 101, SpriteAtlas.PageSize / 4);

        var blue = atlas.Add(SpriteAtlas.PageSize, 700, c => c.Clear(SKColors.Blue));
        // Red takes rows 0 to 99 and blue, as wide as the page, starts at 101 after one row of
        // padding. Blue ends before 801, one more row of padding gives 802, and green then fills
        // the page exactly to its last row.
        var green = atlas.Add(10, SpriteAtlas.PageSize - 802, c => c.Clear(SKColors.Lime));

        Assert.Same(red.Page, blue.Page);
        Assert.Same(red.Page, green.Page);
        Assert.Equal((0, 101, 802), (blue.Rect.X, blue.Rect.Y, green.Rect.Y));
        using var sheet = green.Page.Surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(sheet);
        Assert.Equal(SpriteAtlas.PageSize, bitmap.Height);
        // Red was painted before the page grew, so finding it here proves that growing copied the
        // old pixels. The last check reads the unused space to the right of red, which must stay
        // transparent.
        Assert.Equal(SKColors.Red, bitmap.GetPixel(50, 50));
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(1500, 800));
        Assert.Equal(SKColors.Lime, bitmap.GetPixel(5, SpriteAtlas.PageSize - 1));
        Assert.Equal(0, bitmap.GetPixel(150, 50).Alpha);
    }

    [Fact]
    public void Svg_art_keeps_its_view_box_size_and_rasterises_once_a_scale()
    {
        var sprite = Sprite.FromSvg(Square, "square");
        Assert.Equal(new System.Numerics.Vector2(40, 20), sprite.Size);
        using var a = sprite.Snapshot(2f);
        // A scale slightly below one already rasterised reuses those pixels, so 1.8 adds no raster
        // after 2, while 8 is too large for them and needs a second.
        using var b = sprite.Snapshot(1.8f);
        Assert.Equal(1, sprite.RasterCount);
        using var c = sprite.Snapshot(8f);
        Assert.Equal(2, sprite.RasterCount);
        using var bitmap = SKBitmap.FromImage(c);
        // At scale 8 the picture is 320 x 160 pixels with the colour edge at x = 160, so 40 falls
        // in red and 280 in blue.
        Assert.Equal(new SKColor(255, 0, 0), bitmap.GetPixel(40, 80));
        Assert.Equal(new SKColor(0, 0, 255), bitmap.GetPixel(280, 80));
    }

    [Fact]
    public async Task Art_prepared_on_a_worker_is_what_a_draw_of_that_size_then_uses()
    {
        var sprite = Sprite.FromSvg(Square, "square");
        // 80 by 40 pixels covered: twice the sprite's size, as Snapshot(2) draws it; a wider box keeps the aspect.
        await Task.Run(() => sprite.PrepareFor(new System.Numerics.Vector2(80, 30)));
        Assert.Equal(1, sprite.RasterCount);
        using var shown = sprite.Snapshot(2f);
        // An unchanged count shows that the draw found the worker's pixels; had PrepareFor picked
        // another scale, such as 30 / 20 = 1.5 from the height, Snapshot(2) would have had to
        // rasterise again.
        Assert.Equal(1, sprite.RasterCount);
        using var bitmap = SKBitmap.FromImage(shown);
        Assert.Equal(new SKColor(0, 0, 255), bitmap.GetPixel(60, 20));
    }

    [Fact]
    public void Pixels_past_the_sheet_limit_are_kept_on_their_own_and_draw_the_same()
    {
        // 300 units wide: on a sheet at scale 1, past the limit at scale 2 (600 pixels).
        const string wide = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 300 20' width='300' height='20'>"
            + "<rect width='150' height='20' fill='#FF0000'/><rect x='150' width='150' height='20' fill='#0000FF'/></svg>";
        var sprite = Sprite.FromSvg(wide, "wide");
        // The shared atlas also holds sprites from other tests, so only the difference from this
        // starting count means anything.
        var placed = SpriteAtlas.Shared.Placed;
        using (var small = sprite.Snapshot(1f)) Assert.Equal(placed + 1, SpriteAtlas.Shared.Placed);
        using var big = sprite.Snapshot(2f);
        // The 600-pixel raster was made, as RasterCount shows, but took no place on a sheet.
        Assert.Equal(placed + 1, SpriteAtlas.Shared.Placed);
        Assert.Equal(2, sprite.RasterCount);
        using (var bitmap = SKBitmap.FromImage(big))
        {
            Assert.Equal(new SKColor(255, 0, 0), bitmap.GetPixel(10, 20));
            Assert.Equal(new SKColor(0, 0, 255), bitmap.GetPixel(590, 20));
        }

        // Decoded pixels past the limit too.
        var photo = Sprite.FromImage(sprite.Snapshot(2f), "photo");
        Assert.Equal(placed + 1, SpriteAtlas.Shared.Placed);
        using var again = photo.Snapshot();
        using var copy = SKBitmap.FromImage(again);
        // The full 600 x 40 size must survive, since pixels kept off the sheets are not shrunk to
        // fit one.
        Assert.Equal((600, 40), (copy.Width, copy.Height));
        Assert.Equal(new SKColor(0, 0, 255), copy.GetPixel(590, 20));
    }

    [Fact]
    public void Png_bytes_round_trip_and_junk_is_refused()
    {
        var sprite = Sprite.FromSvg(Square);
        using var shot = sprite.Snapshot(1f);
        var png = ImageCodec.EncodePng(shot);
        Assert.Equal((40, 20), ImageCodec.Measure(png));
        var back = Sprite.FromBytes(png);
        using var again = back.Snapshot();
        using var bitmap = SKBitmap.FromImage(again);
        Assert.Equal(new SKColor(0, 0, 255), bitmap.GetPixel(30, 10));
        var jpeg = ImageCodec.EncodeJpeg(shot);
        Assert.Equal((40, 20), ImageCodec.Measure(jpeg));
        Assert.Throws<FormatException>(() => ImageCodec.Decode([1, 2, 3, 4]));
        // Flattening onto a colour leaves no transparency, and the decoded image must report that
        // through its alpha type.
        using var flat = ImageCodec.Decode(ImageCodec.EncodeOpaquePng(shot, Color.Black));
        Assert.Equal(SKAlphaType.Opaque, flat.AlphaType);
    }

    [Fact]
    public void Raw_pixels_for_a_window_icon_are_straight_rgba_top_row_first()
    {
        const string svg = "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='2'><rect width='4' height='1' fill='#FF0000' fill-opacity='0.5'/><rect y='1' width='4' height='1' fill='#0000FF'/></svg>";
        var bytes = Sprite.FromSvg(svg).EncodeRgba(out var w, out var h);
        Assert.Equal((4, 2), (w, h));
        // Four bytes a pixel and no padding between rows: 4 x 2 pixels give 32 bytes, and the
        // second row starts at byte 16.
        Assert.Equal(4 * 2 * 4, bytes.Length);
        // Half-transparent red keeps its full red (a premultiplied copy would halve it).
        Assert.InRange(bytes[0], 250, 255);
        // An opacity of 0.5 is about 128 of 255; the range leaves room for rounding.
        Assert.InRange(bytes[3], 120, 135);
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, bytes[16..20]);
    }

    [Fact]
    public void Loading_by_content_path_answers_the_same_sprite_and_null_for_missing_art()
    {
        var folder = Directory.CreateTempSubdirectory("quelt-art").FullName;
        // The content folder is static, so it is kept here and put back in the finally block even
        // when an assertion fails; otherwise later tests would look in a deleted folder.
        var old = AppPaths.ContentFolder;
        try
        {
            AppPaths.ContentFolder = folder;
            Directory.CreateDirectory(Path.Combine(folder, "art"));
            File.WriteAllText(Path.Combine(folder, "art", "probe-square.svg"), Square);
            var first = Sprite.Load("art/probe-square.svg");
            Assert.NotNull(first);
            // Asking for the same path again must give the same object, not an equal copy read
            // anew.
            Assert.Same(first, Sprite.Load("art/probe-square.svg"));
            Assert.Null(Sprite.Load("art/none-such.svg"));
        }
        finally
        {
            AppPaths.ContentFolder = old;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public async Task A_file_asked_for_on_several_threads_at_once_is_read_once_and_a_missing_one_is_read_once_it_appears()
    {
        var folder = Directory.CreateTempSubdirectory("quelt-art").FullName;
        var old = AppPaths.ContentFolder;
        try
        {
            AppPaths.ContentFolder = folder;
            Directory.CreateDirectory(Path.Combine(folder, "art", "busy"));
            // Big enough that the reads overlap: two of them would hand out two different sprites.
            var rects = string.Concat(Enumerable.Range(0, 3000).Select(i => $"<rect x='{i % 60}' y='{i / 60}' width='1' height='1' fill='#{i % 256:X2}0000'/>"));
            File.WriteAllText(Path.Combine(folder, "art", "busy", "probe-busy.svg"), $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 60 50'>{rects}</svg>");
            File.WriteAllText(Path.Combine(folder, "art", "busy", "probe-other.svg"), Square);

            const int threads = 8;
            // Nine parties, the eight askers and the folder reader, must all arrive before any
            // goes on, so that their loads start together. LongRunning asks for a thread apiece,
            // as blocked waiters could otherwise fill the thread pool and hold up the last
            // arrivals.
            using var together = new Barrier(threads + 1);
            var asks = Enumerable.Range(0, threads).Select(_ => Task.Factory.StartNew(() =>
            {
                together.SignalAndWait();
                return (Busy: Sprite.Load("art/busy/probe-busy.svg"), Late: Sprite.Load("art/busy/probe-late.svg"));
            }, TaskCreationOptions.LongRunning)).ToArray();
            // A worker reading the folder ahead, as the start-up does, shares the same reads.
            var ahead = Task.Factory.StartNew(() =>
            {
                together.SignalAndWait();
                Quelt.Engine.Assets.Assets.ReadArt(["art/busy"]);
            }, TaskCreationOptions.LongRunning);
            var got = await Task.WhenAll(asks);
            await ahead;

            var busy = got[0].Busy;
            Assert.NotNull(busy);
            Assert.All(got, g => Assert.Same(busy, g.Busy));
            Assert.Same(busy, Sprite.Load("art/busy/probe-busy.svg"));
            // No asker loaded this file by name, so it checks that art from the folder being read
            // ahead can be had afterwards as a normal sprite.
            Assert.Equal(new System.Numerics.Vector2(40, 20), Sprite.Load("art/busy/probe-other.svg")!.Size);
            Assert.All(got, g => Assert.Null(g.Late));

            // The eight earlier misses must not be remembered: once the file exists, the same path
            // has to load.
            File.WriteAllText(Path.Combine(folder, "art", "busy", "probe-late.svg"), Square);
            Assert.NotNull(Sprite.Load("art/busy/probe-late.svg"));
        }
        finally
        {
            AppPaths.ContentFolder = old;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_sheet_is_uploaded_anew_once_a_frame_and_a_sprite_added_meanwhile_shows_its_own_pixels()
    {
        // Sheets are uploaded by frame, so the loop starts from a known state before frames are
        // counted.
        GameLoop.ResetForTests();
        var atlas = new SpriteAtlas();
        SpriteAtlas.Slot Add(SKColor color) => atlas.Add(30, 20, c => c.Clear(color));
        var uploads = 0;
        // A texture stands in as a copy of the sheet's pixels: what the sheet draws later must not reach it.
        SKImage Upload(SKImage sheet)
        {
            uploads++;
            using var pixels = sheet.PeekPixels();
            return SKImage.FromPixelCopy(pixels);
        }
        (SKImage Image, int X, int Y) Shown(SpriteAtlas.Slot slot)
        {
            // The page is locked around the call, as it is shared by every slot on it.
            lock (slot.Page) return slot.Page.OnTexture(slot, Upload, _ => true);
        }

        var red = Add(SKColors.Red);
        var (sheet, rx, ry) = Shown(red);
        Assert.Equal((red.Rect.X, red.Rect.Y), (rx, ry));
        var blue = Add(SKColors.Blue);
        var (own, bx, by) = Shown(blue);
        // The sheet was already uploaded in this frame, without blue on it. Blue therefore comes
        // as a separate image with its own coordinates, and the upload count stays at 1.
        Assert.NotSame(sheet, own);
        Assert.Equal(SKColors.Blue, At(own, bx + 5, by + 5));
        Assert.Same(sheet, Shown(red).Image);
        Assert.Equal(SKColors.Red, At(sheet, rx + 5, ry + 5));
        // Blue's place on the earlier texture is still empty, which is why drawing blue from it in
        // this frame would show nothing.
        Assert.Equal(0, At(sheet, blue.Rect.X + 5, blue.Rect.Y + 5).Alpha);
        Assert.Equal(1, uploads);

        GameLoop.Frame(1 / 60.0);
        var (next, nx, ny) = Shown(blue);
        // The new frame allows one more upload, which now carries both sprites, so blue moves from
        // its own image to its place on the sheet.
        Assert.Equal(2, uploads);
        Assert.Same(next, Shown(red).Image);
        Assert.Equal((blue.Rect.X, blue.Rect.Y), (nx, ny));
        Assert.Equal(SKColors.Blue, At(next, nx + 5, ny + 5));
        Assert.Equal(SKColors.Red, At(next, rx + 5, ry + 5));
        GameLoop.Frame(1 / 60.0);
        Assert.Same(next, Shown(red).Image);
        // Another frame with nothing added keeps the texture: a new frame alone is no reason to
        // upload.
        Assert.Equal(2, uploads);
    }

    [Fact]
    public void In_memory_a_sheet_shows_every_sprite_drawn_so_far_and_lets_its_picture_go_before_a_sprite_is_added()
    {
        var atlas = new SpriteAtlas();
        SpriteAtlas.Slot Add(SKColor color) => atlas.Add(30, 20, c => c.Clear(color));
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        var red = Add(SKColors.Red);
        var (first, rx, ry) = red.Picture(surface.Canvas);
        Assert.Same(first, red.Picture(surface.Canvas).Image);
        // The pixels of the first picture have to be read before the next Add, which disposes it.
        Assert.Equal(SKColors.Red, At(first, rx + 5, ry + 5));

        // Kept while the sprite is drawn, the picture would make the sheet copy its pixels.
        var blue = Add(SKColors.Blue);
        // A disposed SkiaSharp object has a zero handle, so this shows that the atlas itself
        // released the picture; callers must not hold one across an Add.
        Assert.Equal(IntPtr.Zero, first.Handle);
        var (second, bx, by) = blue.Picture(surface.Canvas);
        Assert.Equal((blue.Rect.X, blue.Rect.Y), (bx, by));
        Assert.Equal(SKColors.Blue, At(second, bx + 5, by + 5));
        Assert.Equal(SKColors.Red, At(second, rx + 5, ry + 5));
        Assert.Same(second, red.Picture(surface.Canvas).Image);
    }

    static SKColor At(SKImage image, int x, int y)
    {
        // PeekPixels reads the image's memory directly, which works only for images held in memory
        // and not on a GPU.
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor(x, y);
    }
}
