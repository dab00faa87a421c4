using Quelt.Platform.Attribution;

namespace Quelt.Bingo.Ads.Attribution;

/// <summary>Tells the attribution service when the game goes to the background and comes back.</summary>
public sealed class AttributionRuntime : Component
{
    public static bool IsEditor => false;

    protected override void OnPauseChanged(bool paused)
    {
        if (paused) AttributionServices.Attribution.OnPause();
        else AttributionServices.Attribution.OnResume();
    }
}
