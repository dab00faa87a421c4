using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Tests.Player;
using Quelt.Platform.Ads;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Ads.Game;

/// <summary>
/// A player rig with the ads framework counted as started and the rewarded-video chooser answered by hand: the
/// test says whether a video is loaded and whether a show is taken, and raises the chooser's events itself.
/// </summary>
sealed class VideoRig : IDisposable
{
    public readonly PlayerRig Player = new((1, 100));
    public readonly FakeChooser Videos = new();

    public VideoRig()
    {
        RewardedButton.currentRewardedButton = null;
        GameFlow_Template.NoAndroidBack = false;
        AppInfo.Reachable = true;
        AdManager_Template.maxSdkConfigForThisSession = new SdkConfiguration(true, "ES", false);
        SmartRewardedVideo.Service = Videos;
        Player.Scene.Add(new AdManager());
    }

    public void Run(double seconds) => Player.Run(seconds);

    public Element Add(Element element)
    {
        Player.Scene.Children.Add(element);
        return element;
    }

    public void Dispose()
    {
        GameState.ResetForTests();
        RewardedButton.currentRewardedButton = null;
        GameFlow_Template.NoAndroidBack = false;
        AppInfo.Reachable = true;
        Player.Dispose();
    }

    public sealed class FakeChooser : SmartRewardedVideo.IRewardedVideos
    {
        public bool Initialized { get; set; } = true;
        public bool IsLoaded { get; set; } = true;
        public RewardType SelectedType { get; set; } = RewardType.Normal;
        public bool Takes { get; set; } = true;
        public List<string> Shown { get; } = [];

        public bool Show(string placement)
        {
            Shown.Add(placement);
            return Takes;
        }
    }
}
