using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Share;

/// <summary>The player shared the game, with or without a screenshot.</summary>
public sealed class GEvent_Share : GEvent<GEvent_Share>
{
    public bool HasScreenshot;

    public GEvent_Share(bool hasScreenshot)
    {
        HasScreenshot = hasScreenshot;
        Description = "Share ocurred";
    }
}
