using Quelt.Engine.Data;

namespace Quelt.Bingo.Ads.Bidding;

/// <summary>The size of a video slot, width by height.</summary>
public struct VideoSize(int x, int y)
{
    public int x = x;
    public int y = y;
}
