/*
 * Checks how a GenericRewardedButton pays, fails or waits when the video chooser is played by
 * hand. Button() puts a button with loading and blocker children into the rig's scene and writes
 * its outcome to log; a test then calls Rewarded() and raises the chooser's events itself through
 * SmartRewardedVideo. The buttons share the static RewardedButton.currentRewardedButton, which
 * VideoRig clears on set-up and disposal so that one test's busy mark cannot reach the next.
 */
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Tests.Ads.Game;

[Collection("engine")]
public sealed class RewardedButtonTests : IDisposable
{
    readonly VideoRig rig = new();
    readonly List<string> log = [];

    public void Dispose() => rig.Dispose();

    (GenericRewardedButton button, Element loading, Element blocker) Button(string origin = "Gift")
    {
        var loading = new Element("Loading");
        var blocker = new Element("Blocker");
        var button = new GenericRewardedButton { RewardedOrigin = origin, LoadingState = [loading], PlayerBlocker = blocker };
        button.OnReward = () => log.Add(origin + " paid");
        button.OnFail = () => log.Add(origin + " failed");
        rig.Add(new Element(origin) { Components = { button }, Children = { loading, blocker } });
        rig.Run(0.05);
        return (button, loading, blocker);
    }

    [Fact]
    public void A_loaded_video_pays_once_and_a_second_button_is_ignored_until_the_first_video_closed()
    {
        var (first, _, _) = Button("Gift");
        var (second, _, _) = Button("Other");
        first.Rewarded();
        second.Rewarded();
        Assert.Equal(["Gift"], rig.Videos.Shown);
        SmartRewardedVideo.RaiseRewarded(RewardType.Normal);
        SmartRewardedVideo.RaiseClosed(RewardType.Normal);
        Assert.Equal(["Gift paid"], log);
        rig.Run(0.05);
        second.Rewarded();
        // A close with no reward raised before it counts as a failure, which is why the second
        // button logs "Other failed".
        SmartRewardedVideo.RaiseClosed(RewardType.Normal);
        Assert.Equal(["Gift paid", "Other failed"], log);
        Assert.Null(RewardedButton.currentRewardedButton);
    }

    [Fact]
    public void A_player_without_ads_is_paid_at_once_without_a_video()
    {
        rig.Player.Profile.NoAds = true;
        Button().button.Rewarded();
        Assert.Equal(["Gift paid"], log);
        Assert.Empty(rig.Videos.Shown);
    }

    [Fact]
    public void A_refused_show_is_a_failure_that_frees_the_button()
    {
        rig.Videos.Takes = false;
        var (button, _, _) = Button();
        button.Rewarded();
        Assert.Equal(["Gift failed"], log);
        Assert.Null(RewardedButton.currentRewardedButton);
        rig.Videos.Takes = true;
        button.Rewarded();
        // The fake notes the placement before it answers, so the count of two is the refused show
        // plus the one it took.
        Assert.Equal(2, rig.Videos.Shown.Count);
    }

    [Fact]
    public void Waiting_for_a_load_blocks_the_screen_for_at_most_ten_seconds_and_a_load_then_shows_the_video()
    {
        rig.Videos.IsLoaded = false;
        var (button, loading, blocker) = Button();
        button.Rewarded();
        // The second press during the wait must add nothing: one failure is logged when the time
        // runs out, not two.
        button.Rewarded();
        Assert.True(loading.ActiveSelf && blocker.ActiveSelf && GameFlow_Template.NoAndroidBack);
        rig.Run(10.1);
        Assert.Equal(["Gift failed"], log);
        Assert.False(loading.ActiveSelf || blocker.ActiveSelf || GameFlow_Template.NoAndroidBack);

        button.Rewarded();
        rig.Videos.IsLoaded = true;
        SmartRewardedVideo.RaiseStoppedLoading(true, RewardType.Normal);
        Assert.Equal(["Gift"], rig.Videos.Shown);
        // Running past ten seconds again shows that the load ended the wait; a time-out left
        // running would add a second failure to the log.
        rig.Run(10.1);
        Assert.Single(log);
    }

    [Fact]
    public void A_button_put_away_while_it_waits_leaves_no_blocker_back_key_lock_or_busy_mark()
    {
        rig.Videos.IsLoaded = false;
        var (button, loading, blocker) = Button();
        button.Rewarded();
        // No frame runs between this and the assertions, so the clean-up has to happen within the
        // deactivation itself.
        button.Element.SetActive(false);
        Assert.False(GameFlow_Template.NoAndroidBack);
        Assert.False(loading.ActiveSelf || blocker.ActiveSelf);
        Assert.Null(RewardedButton.currentRewardedButton);
        Assert.False(button.IsLoading);
    }
}
