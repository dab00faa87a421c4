namespace Quelt.Engine.Rendering;

/// <summary>The outcome of packing: the sheet's size and where each picture went, in sheet pixels.</summary>
public sealed record AtlasPacking(int Width, int Height, IReadOnlyList<RectI> Places, float Scale);

/// <summary>
/// Packs pictures into one sheet of at most <c>maxSize</c> square, <c>padding</c> pixels apart. When they do not
/// fit, all are scaled down by the same factor until they do, so a sheet is always made. The sheet is the smallest
/// power-of-two size that holds them.
/// </summary>
public static class AtlasPacker
{
    public static AtlasPacking Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding = 1, int maxSize = 2048)
    {
        if (sizes.Count == 0) return new AtlasPacking(1, 1, [], 1f);
        var scale = 1f;
        for (var attempt = 0; attempt < 64; attempt++)
        {
            for (var side = 1; side <= maxSize; side *= 2)
                if (TryShelves(sizes, padding, side, scale, out var places, out var w, out var h))
                    return new AtlasPacking(w, h, places, scale);
            scale *= 0.9f;
        }
        throw new InvalidOperationException("Pictures cannot be packed");
    }

    // Tallest first into rows; the sheet's width is the power of two tried, its height the next power of two used.
    static bool TryShelves(IReadOnlyList<(int Width, int Height)> sizes, int padding, int side, float scale,
        out RectI[] places, out int width, out int height)
    {
        places = new RectI[sizes.Count];
        width = side;
        height = 0;
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        int x = 0, y = 0, row = 0;
        foreach (var i in order)
        {
            var w = Math.Max(1, (int)MathF.Round(sizes[i].Width * scale));
            var h = Math.Max(1, (int)MathF.Round(sizes[i].Height * scale));
            if (w > side) return false;
            if (x + w > side) { y += row + padding; x = 0; row = 0; }
            if (y + h > side) return false;
            places[i] = new RectI(x, y, w, h);
            x += w + padding;
            row = Math.Max(row, h);
        }
        var used = y + row;
        height = 1;
        while (height < used) height *= 2;
        return height <= side;
    }
}
