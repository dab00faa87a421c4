using System.Numerics;
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.UI;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;

namespace Quelt.Bingo.Tests.Ads.Game;

[Collection("engine")]
public sealed class RewardPanelTests : IDisposable
{
    readonly VideoRig rig = new();
    readonly List<(int amount, bool watched)> answers = [];
    readonly List<string> offered = [], watched = [];
    readonly RewardPanel panel = new();
    readonly Shape face = new() { Color = Color.Hex("#2EC46D") };
    readonly Shape dark = new() { Color = Color.Hex("#2B1B5A") };

    public RewardPanelTests()
    {
        // The listeners are static, so leftovers from another test are removed before the two
        // recorders are added; Dispose removes these in turn.
        GEvent_RewardedOptionGaveToPlayer.ClearListeners();
        GEvent_PlayerWatchedRewarded.ClearListeners();
        GEvent_RewardedOptionGaveToPlayer.RegisterListener(e => offered.Add(e.origin));
        GEvent_PlayerWatchedRewarded.RegisterListener(e => watched.Add(e.origin));
        // The buttons lie side by side, 100 to 400 and 500 to 800, so that a tap at one cannot
        // land on the other.
        var video = new Element("Video") { Components = { face, new KitButton(() => panel.RewardButtonClicked()) } }.At(Vector2.Zero, 100, 100, 300, 120, Vector2.Zero);
        var normal = new Element("Normal") { Components = { dark, new KitButton(() => panel.NormalClicked()) } }.At(Vector2.Zero, 500, 100, 300, 120, Vector2.Zero);
        panel.RewardedButton = video.Get<KitButton>();
        panel.NormalButton = normal.Get<KitButton>();
        panel.UI_To_greyout.Add(face);
        panel.UI_To_greyout_dark.Add(dark);
        rig.Add(new Element("Panel") { Components = { panel }, Children = { video, normal } });
        rig.Run(0.1);
    }

    public void Dispose()
    {
        GEvent_RewardedOptionGaveToPlayer.ClearListeners();
        GEvent_PlayerWatchedRewarded.ClearListeners();
        rig.Dispose();
    }

    void Answer(int amount, bool seen) => answers.Add((amount, seen));

    [Fact]
    public void A_watched_video_pays_the_video_amount_once_on_the_next_frame_and_a_skipped_one_the_normal_amount()
    {
        panel.Initialize(5, 15, Answer, "Test", (Sprite?)null);
        Assert.Equal(["Test"], offered);
        Taps.Tap(panel.RewardedButton!.Element);
        Assert.Equal(["Test"], rig.Videos.Shown);
        SmartRewardedVideo.RaiseRewarded(RewardType.Normal);
        // The reward event only notes the success; the answer follows on the next frame.
        Assert.Empty(answers);
        rig.Run(0.1);
        SmartRewardedVideo.RaiseClosed(RewardType.Normal);
        // A late close and a repeated reward must both be ignored, because the panel has already
        // paid its 15.
        SmartRewardedVideo.RaiseRewarded(RewardType.Normal);
        rig.Run(0.1);
        Assert.Equal([(15, true)], answers);
        Assert.Equal(["Test"], watched);

        // Initializing arms the panel for a new offer, here answered by the normal button with 5
        // and no video.
        panel.Initialize(5, 15, Answer, "Again", (Sprite?)null);
        Taps.Tap(panel.NormalButton!.Element);
        Assert.Equal((5, false), answers[^1]);
    }

    [Fact]
    public void A_video_closed_unpaid_leaves_the_panel_open_and_pressable_and_video_only_continue_pays_nothing()
    {
        // This overload has no normal amount, so going on without a video answers 0.
        panel.Initialize(3, Answer, "Test", (Sprite?)null);
        Taps.Tap(panel.RewardedButton!.Element);
        // Switched off by hand so that the close has something to restore.
        panel.interactable = false;
        SmartRewardedVideo.RaiseClosed(RewardType.EaseIn);
        rig.Run(0.1);
        Assert.Empty(answers);
        Assert.True(panel.interactable);
        Assert.True(panel.RewardedButton!.Interactable);
        Taps.Tap(panel.NormalButton!.Element);
        Assert.Equal([(0, false)], answers);
    }

    [Fact]
    public void Loads_grey_the_panel_and_the_end_of_a_load_gives_the_colours_back_however_many_loads_began()
    {
        // Read before a load begins, since greying overwrites the colours in the shapes
        // themselves.
        var green = face.Color;
        var ink = dark.Color;
        panel.Initialize(5, 15, Answer, "Test", (Sprite?)null);
        SmartRewardedVideo.RaiseStartedLoading(RewardType.HiTier);
        // The second start finds the shapes already grey. Saving the colours again at this point
        // would make grey the colour to go back to.
        SmartRewardedVideo.RaiseStartedLoading(RewardType.Normal);
        Assert.Equal((panel.GreyColor, panel.GreyColor_Dark), (face.Color, dark.Color));
        // One end is enough for two starts: the panel does not count loads.
        SmartRewardedVideo.RaiseStoppedLoading(true, RewardType.Normal);
        Assert.Equal((green, ink), (face.Color, dark.Color));
        Assert.False(panel.Greyed);
    }

    [Fact]
    public void Without_a_video_the_click_tells_why_and_calls_nobody_back_and_offline_the_panel_stays_pressable()
    {
        var errors = 0;
        panel.OnVideoError.AddListener(() => errors++);
        panel.Initialize(5, 15, Answer, "Test", (Sprite?)null);
        rig.Videos.IsLoaded = false;
        Taps.Tap(panel.RewardedButton!.Element);
        // The click raises the error event once, and no video is asked for.
        Assert.Equal((1, 0), (errors, rig.Videos.Shown.Count));
        Assert.Empty(answers);

        AppInfo.Reachable = false;
        // Offline the request to lock the panel is not followed, so the player can still leave
        // through the normal button; online the same call takes effect.
        panel.SetInteractable(false);
        Assert.True(panel.interactable);
        AppInfo.Reachable = true;
        panel.SetInteractable(false);
        Assert.False(panel.NormalButton!.Interactable);
    }

    [Fact]
    public void After_UnSubscribe_a_later_video_elsewhere_does_not_reach_the_panel()
    {
        panel.Initialize(5, 15, Answer, "Test", (Sprite?)null);
        panel.UnSubscribe();
        SmartRewardedVideo.RaiseRewarded(RewardType.Normal);
        rig.Run(0.1);
        // Frames have run since the event, so an answer merely delayed to the next frame would
        // show up here.
        Assert.Empty(answers);
        Assert.Empty(watched);
    }
}
