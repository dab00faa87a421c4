using Quelt.Bingo.Ads;
using Quelt.Bingo.Tests.DailyGift;
using Quelt.Bingo.VideoAd;

namespace Quelt.Bingo.Tests.VideoAd;

[Collection("engine")]
public sealed class VideoAdAllowanceTests : IDisposable
{
    readonly DailyRig rig = new();

    public void Dispose() => rig.Dispose();

    void Start(int videos, bool newProfile = true)
    {
        rig.Record.RC_VideoAdData = new VideoAd_Data { amountOfVideos = videos, resetTime = "10:00", hardCoinsAmount = 3, type = VideoAdType.RoomsScreen };
        rig.Profile.NewProfile = newProfile;
        VideoAdActivityManager.Init();
    }

    [Fact]
    public void A_day_allows_its_videos_and_the_first_one_stamps_the_day()
    {
        Start(5);
        Assert.Equal(5, VideoAdActivityManager.RemainingVideos);
        var before = rig.Profile.LastGivenVideoAdTime.GMTTime;
        Assert.True(VideoAdActivityManager.UserWatchVideo());
        Assert.Equal(DailyRig.Day, rig.Profile.LastGivenVideoAdTime.GMTTime, TimeSpan.FromSeconds(1));
        Assert.NotEqual(before, rig.Profile.LastGivenVideoAdTime.GMTTime);
        for (var i = 0; i < 4; i++) Assert.True(VideoAdActivityManager.UserWatchVideo());
        Assert.False(VideoAdActivityManager.UserWatchVideo());
        Assert.Equal(0, VideoAdActivityManager.RemainingVideos);
        Assert.False(VideoAdActivityManager.isAvalaible);
    }

    [Theory]
    [InlineData(1, 9, 3)]
    [InlineData(1, 11, 5)]
    [InlineData(3, 1, 5)]
    public void A_restart_refills_after_the_reset_to_the_full_count(int days, int hour, int expected)
    {
        Start(5);
        VideoAdActivityManager.UserWatchVideo();
        VideoAdActivityManager.UserWatchVideo();
        rig.Profile.NewProfile = false;
        DailyRig.Now(DailyRig.Day.Date.AddDays(days).AddHours(hour));
        VideoAdActivityManager.Init();
        Assert.Equal(expected, VideoAdActivityManager.RemainingVideos);
    }

    [Fact]
    public void Unlimited_videos_are_always_paid_and_never_counted()
    {
        Start(0);
        var refills = 0;
        VideoAdActivityManager.OnVideoAdIsAvalaible += () => refills++;
        var stamp = rig.Profile.LastGivenVideoAdTime.GMTTime;
        for (var i = 0; i < 10; i++) Assert.True(VideoAdActivityManager.UserWatchVideo());
        Assert.Equal(0, VideoAdActivityManager.RemainingVideos);
        Assert.Equal(stamp, rig.Profile.LastGivenVideoAdTime.GMTTime);
        Assert.Equal(0, refills);
    }
}

[Collection("engine")]
public sealed class VideoAdButtonTests : IDisposable
{
    readonly DailyRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_watched_video_pays_gems_until_the_day_is_spent_then_the_button_counts_down()
    {
        rig.Record.RC_VideoAdData = new VideoAd_Data { amountOfVideos = 2, resetTime = "00:00", hardCoinsAmount = 3, type = VideoAdType.RoomsScreen };
        rig.Profile.NewProfile = true;
        rig.Profile.Currency[Quelt.Bingo.Player.CurrencyManager.GEMS] = 10;
        VideoAdActivityManager.Init();
        Quelt.Bingo.DailyGift.RewardedVideo.IsLoaded = () => true;
        Quelt.Bingo.DailyGift.RewardedVideo.Show = (watched, _) => watched();
        var host = VideoAdLayout.Button(VideoAdType.RoomsScreen, "Test");
        rig.Player.Scene.Children.Add(host);
        var button = host.GetInChildren<VideoAdButton>()!;
        Assert.True(button.VideoAmountGO!.ActiveSelf);

        button.ButtonClicked();
        Assert.Equal(13, rig.Profile.Currency[Quelt.Bingo.Player.CurrencyManager.GEMS]);
        Assert.False(button.VideoAmountGO.ActiveSelf);
        button.ButtonClicked();
        Assert.Equal(16, rig.Profile.Currency[Quelt.Bingo.Player.CurrencyManager.GEMS]);
        Assert.True(button.TimerGO!.ActiveSelf);
        Assert.False(button.myButton!.Interactable);
        button.ButtonClicked();
        Assert.Equal(16, rig.Profile.Currency[Quelt.Bingo.Player.CurrencyManager.GEMS]);
    }

    [Theory]
    [InlineData(VideoAdType.RoomsScreen, true)]
    [InlineData(VideoAdType.Market, false)]
    public void The_button_shows_only_where_the_configuration_places_it(VideoAdType type, bool shown)
    {
        rig.Record.RC_VideoAdData = new VideoAd_Data { amountOfVideos = 2, type = VideoAdType.RoomsScreen };
        var host = VideoAdLayout.Button(type, "Test");
        rig.Player.Scene.Children.Add(host);
        Assert.Equal(shown, host.Find("VideoAdButton")!.ActiveSelf);
    }
}
