/*
 * Checks the daily allowance of rewarded videos and the button that spends it. The first class
 * drives VideoAdActivityManager directly: a configuration goes into the rig's record, Init reads
 * it, and UserWatchVideo counts down. The second builds a button with VideoAdLayout, replaces the
 * static RewardedVideo hooks so a video ends at once, taps, and compares the gems and the button's
 * look. In both, the configuration has to be set before Init, and in the second the hooks and the
 * ads' configuration are static, so Dispose clears up after each test.
 */
using Quelt.Bingo.Ads;
using Quelt.Bingo.Localization;
using Quelt.Bingo.Tests.DailyGift;
using Quelt.Bingo.VideoAd;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.VideoAd;

using Localization = Quelt.Bingo.Localization.Localization;

[Collection("engine")]
public sealed class VideoAdAllowanceTests : IDisposable
{
    readonly DailyRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Init comes last because it works from the record and the profile set above it. A count of 0
    /// means unlimited videos.
    /// </summary>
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
        // Read before the first video, so the later comparison shows that the video itself moved
        // the stamp to the rig's day.
        var before = rig.Profile.LastGivenVideoAdTime.GMTTime;
        Assert.True(VideoAdActivityManager.UserWatchVideo());
        Assert.Equal(DailyRig.Day, rig.Profile.LastGivenVideoAdTime.GMTTime, TimeSpan.FromSeconds(1));
        Assert.NotEqual(before, rig.Profile.LastGivenVideoAdTime.GMTTime);
        for (var i = 0; i < 4; i++) Assert.True(VideoAdActivityManager.UserWatchVideo());
        // One video and then four more use up the 5, so the sixth is refused and the count stays
        // at 0 instead of going below it.
        Assert.False(VideoAdActivityManager.UserWatchVideo());
        Assert.Equal(0, VideoAdActivityManager.RemainingVideos);
        Assert.False(VideoAdActivityManager.isAvalaible);
    }

    /// <summary>
    /// Two of 5 videos are watched, leaving 3, and the daily reset is at 10:00. At 9:00 the next
    /// day no reset has come, so 3 remain; at 11:00 it has, so there are 5. At 1:00 on the third
    /// day that day's reset is still ahead, but an earlier one has passed, and the count is 5
    /// again, not a sum of several days.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 3)]
    [InlineData(1, 11, 5)]
    [InlineData(3, 1, 5)]
    public void A_restart_refills_after_the_reset_to_the_full_count(int days, int hour, int expected)
    {
        Start(5);
        VideoAdActivityManager.UserWatchVideo();
        VideoAdActivityManager.UserWatchVideo();
        // With the flag off, the next Init treats the profile as a returning one and compares
        // times, as after a restart of the game.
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
        // Subscribed after Start, so only what the ten videos raise is counted.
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

    /// <summary>
    /// A configuration that is not null marks the ads as started. Without it the button hides
    /// itself when enabled, so it has to be set before a test adds one to the scene.
    /// </summary>
    public VideoAdButtonTests() => Quelt.Bingo.Ads.Core.AdManager_Template.maxSdkConfigForThisSession = new Quelt.Platform.Ads.SdkConfiguration(true, "ES", false);

    public void Dispose()
    {
        Quelt.Bingo.Ads.Core.AdManager_Template.maxSdkConfigForThisSession = null;
        GameState.ResetForTests();
        Quelt.Bingo.DailyGift.RewardedVideo.LastRewardType = Quelt.Bingo.Ads.Game.RewardType.Normal;
        rig.Dispose();
    }

    /// <summary>
    /// Reports a high-tier video as loaded, which is what a button with respondToHiTier looks for.
    /// Its Show plays nothing and calls nothing back; in these tests the payment runs through
    /// RewardedVideo.Show.
    /// </summary>
    sealed class HiTierVideos : Quelt.Bingo.Ads.Game.SmartRewardedVideo.IRewardedVideos
    {
        public bool Initialized => true;
        public bool IsLoaded => true;
        public Quelt.Bingo.Ads.Game.RewardType SelectedType => Quelt.Bingo.Ads.Game.RewardType.HiTier;
        public bool Show(string placement) => true;
    }

    // With the day spent, a high-tier video still shows and pays its amount on a button that offers them, and the
    // allowance stays spent; a button that does not take part counts down and pays nothing.
    [Theory]
    [InlineData(true, Quelt.Bingo.Ads.Game.RewardType.HiTier, 25, false)]
    [InlineData(false, Quelt.Bingo.Ads.Game.RewardType.HiTier, 10, true)]
    [InlineData(true, Quelt.Bingo.Ads.Game.RewardType.Normal, 10, false)]
    public void A_spent_day_still_pays_a_high_tier_video_where_the_button_offers_them(bool responds, Quelt.Bingo.Ads.Game.RewardType paid, int gems, bool timer)
    {
        rig.Record.RC_VideoAdData = new VideoAd_Data
        {
            amountOfVideos = 2, resetTime = "00:00", hardCoinsAmount = 3, hardCoinsAmount_hitier = 15, hitierVideoAdActive = true,
            type = VideoAdType.RoomsScreen,
        };
        // Starting from 10 gems, a high-tier video brings 10 + 15 = 25, while a plain one on a
        // spent day leaves 10.
        rig.Profile.Currency[Quelt.Bingo.Player.CurrencyManager.GEMS] = 10;
        VideoAdActivityManager.Init();
        // Set after Init, which works out the count itself and would overwrite it.
        VideoAdActivityManager.RemainingVideos = 0;
        Quelt.Bingo.Ads.Game.SmartRewardedVideo.Service = new HiTierVideos();
        Quelt.Bingo.DailyGift.RewardedVideo.IsLoaded = () => true;
        Quelt.Bingo.DailyGift.RewardedVideo.Show = (watched, _) =>
        {
            // The kind is recorded before watched() runs, since the payment happens inside that
            // callback. It is independent of what HiTierVideos offers, so the third case can offer
            // a high-tier video and play an ordinary one, which pays nothing here.
            Quelt.Bingo.DailyGift.RewardedVideo.LastRewardType = paid;
            watched();
        };
        var host = VideoAdLayout.Button(VideoAdType.RoomsScreen, "Test");
        var button = host.GetInChildren<VideoAdButton>(includeInactive: true)!;
        // Set before the host joins the scene, because the button settles its look on joining and
        // the asserts follow at once.
        button.respondToHiTier = responds;
        rig.Player.Scene.Children.Add(host);
        Assert.Equal(timer, button.TimerGO!.ActiveSelf);
        Assert.Equal(!timer, button.myButton!.Interactable);

        Taps.Tap(button.myButton!.Element);
        Assert.Equal(gems, rig.Profile.Currency[Quelt.Bingo.Player.CurrencyManager.GEMS]);
        // The high-tier video is paid outside the allowance, so the count neither falls below 0
        // nor refills.
        Assert.Equal(0, VideoAdActivityManager.RemainingVideos);
    }

    // The caption names the gems by their inline picture; the high-tier amount is coloured, and sparkles show, where
    // the button offers it, and the plain amount stays what an ordinary video pays.
    [Theory]
    [InlineData(true, "<COLOR=yellow>15</COLOR> <sprite name=Gems>")]
    [InlineData(false, "3 <sprite name=Gems>")]
    public void The_caption_carries_the_amount_and_the_gem_picture_and_the_high_tier_look_its_sparkles(bool responds, string argument)
    {
        rig.Record.RC_VideoAdData = new VideoAd_Data { amountOfVideos = 2, hardCoinsAmount = 3, hardCoinsAmount_hitier = 15, hitierVideoAdActive = true, type = VideoAdType.RoomsScreen };
        VideoAdActivityManager.Init();
        Quelt.Bingo.Ads.Game.SmartRewardedVideo.Service = new HiTierVideos();
        // A table with one key is enough: #1# is replaced by the amount and the gem tag, giving
        // for example "Free 3 <sprite name=Gems>".
        Localization.InitializeFromText(new LocalizationPrefs(), "Key,EN\n<VIDEOAD_WATCHAD>,Free #1#", null, Language.English, false, _ => { });
        try
        {
            VideoAdLayout.Register();
            var host = VideoAdLayout.Button(VideoAdType.RoomsScreen, "Test");
            var button = host.GetInChildren<VideoAdButton>(includeInactive: true)!;
            button.respondToHiTier = responds;
            rig.Player.Scene.Children.Add(host);
            Assert.Equal("Free " + argument, button.CurrencyAmount!.Text);
            Assert.Equal(responds, Assert.Single(button.hitierParticles).ActiveSelf);
            Assert.NotNull(Quelt.Engine.Rendering.Sprite.Find(VideoAdButton.RewardsType));
            // Both amounts come from the configuration and are the same whether or not this button
            // offers the high tier.
            Assert.Equal((3, 15), (VideoAdButton.AmountOfReward, VideoAdButton.AmountOfReward_HiTier));
        }
        finally
        {
            // The texts are static, so they are cleared even when an assertion above throws.
            Localization.ResetForTests();
        }
    }

    // Without the ads started the button stands aside when enabled, and a click that still reaches it pays nothing.
    [Fact]
    public void Without_the_ads_the_button_hides_and_a_click_shows_no_video()
    {
        rig.Record.RC_VideoAdData = new VideoAd_Data { amountOfVideos = 2, hardCoinsAmount = 3, type = VideoAdType.RoomsScreen };
        rig.Profile.Currency[Quelt.Bingo.Player.CurrencyManager.GEMS] = 10;
        VideoAdActivityManager.Init();
        var shown = 0;
        Quelt.Bingo.DailyGift.RewardedVideo.IsLoaded = () => true;
        Quelt.Bingo.DailyGift.RewardedVideo.Show = (watched, _) => { shown++; watched(); };
        var host = VideoAdLayout.Button(VideoAdType.RoomsScreen, "Test");
        rig.Player.Scene.Children.Add(host);
        var button = host.GetInChildren<VideoAdButton>()!;
        // Taken away only after the button has been enabled, so it is still visible and the tap
        // really reaches its handler.
        Quelt.Bingo.Ads.Core.AdManager_Template.maxSdkConfigForThisSession = null;
        Taps.Tap(button.myButton!.Element);
        Assert.Equal((0, 10), (shown, rig.Profile.Currency[Quelt.Bingo.Player.CurrencyManager.GEMS]));
        Assert.Equal(AdButtonState.RewardedsAvalaible, button.State);
        // The check for the ads runs on enabling, so the host is switched off and on to trigger
        // it; the button then hides its own element.
        host.SetActive(false);
        host.SetActive(true);
        Assert.False(button.Element.ActiveSelf);
    }

    [Fact]
    public void A_watched_video_pays_gems_until_the_day_is_spent_then_the_button_counts_down()
    {
        rig.Record.RC_VideoAdData = new VideoAd_Data { amountOfVideos = 2, resetTime = "00:00", hardCoinsAmount = 3, type = VideoAdType.RoomsScreen };
        rig.Profile.NewProfile = true;
        rig.Profile.Currency[Quelt.Bingo.Player.CurrencyManager.GEMS] = 10;
        VideoAdActivityManager.Init();
        Quelt.Bingo.DailyGift.RewardedVideo.IsLoaded = () => true;
        // The video ends inside the call, so the gems are already paid when Tap returns.
        Quelt.Bingo.DailyGift.RewardedVideo.Show = (watched, _) => watched();
        var host = VideoAdLayout.Button(VideoAdType.RoomsScreen, "Test");
        rig.Player.Scene.Children.Add(host);
        var button = host.GetInChildren<VideoAdButton>()!;
        Assert.True(button.VideoAmountGO!.ActiveSelf);

        Taps.Tap(button.myButton!.Element);
        Assert.Equal(13, rig.Profile.Currency[Quelt.Bingo.Player.CurrencyManager.GEMS]);
        // The amount is shown with 2 videos left and hidden with 1.
        Assert.False(button.VideoAmountGO.ActiveSelf);
        // A second tap within the click's pulse is the same press: the next video is asked for after it.
        Frames.RunFor(0.6);
        Taps.Tap(button.myButton!.Element);
        Assert.Equal(16, rig.Profile.Currency[Quelt.Bingo.Player.CurrencyManager.GEMS]);
        Assert.True(button.TimerGO!.ActiveSelf);
        Assert.False(button.myButton!.Interactable);
        // Waits out the click's pulse again, so the third tap is refused because the day is spent:
        // the gems go 10, 13, 16 and stay at 16.
        Frames.RunFor(0.6);
        Taps.Tap(button.myButton.Element);
        Assert.Equal(16, rig.Profile.Currency[Quelt.Bingo.Player.CurrencyManager.GEMS]);
    }

    /// <summary>
    /// The configuration names RoomsScreen in both cases and only the button's own type varies. The
    /// host stays in the scene while the child named VideoAdButton is switched on or off.
    /// </summary>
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
