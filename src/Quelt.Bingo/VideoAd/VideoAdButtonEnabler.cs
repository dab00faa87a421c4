using Quelt.Bingo.Ads;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.VideoAd;

/// <summary>Shows its video button only on the screen that "VIDEO_AD" chooses.</summary>
public sealed class VideoAdButtonEnabler : Component
{
    public VideoAdType Type;
    public required Element VideoAdButtonObject;

    protected override void OnEnable() => init();

    public void init() => VideoAdButtonObject.SetActive(Type == (RemoteConfigManager.VideoAd?.type ?? VideoAdType.Disabled));
}
