namespace Quelt.Bingo.Ads.UserValue;

/// <summary>One row of the conversion-value table: the level reached once the revenue is above the minimum.</summary>
public struct CVItem(int cvLevel, float minRevenue)
{
    public int cvLevel = cvLevel;
    public float minRevenue = minRevenue;

    /// <summary>The level within 0..63; reading it stores the clamped value back.</summary>
    public int CVLevel
    {
        get
        {
            cvLevel = Math.Clamp(cvLevel, 0, 63);
            return cvLevel;
        }
    }

    public readonly float MinRevenue => minRevenue;
}
