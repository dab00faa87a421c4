using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.UserValue;

/// <summary>The player's conversion-value level rose.</summary>
public sealed class GEvent_UserValueCVChanged : GEvent<GEvent_UserValueCVChanged>
{
    public int NewCVLevel;
}
