/*
 * The local ad service is run through loading, showing, rewarding and failing, with a small game
 * ticking beneath it. Record turns the callbacks into text lines in one shared list, so the tests
 * can compare both what was called and in which order. Callbacks arrive in later frames, so a
 * frame must run before the list is read. The constructor initializes the service, which makes
 * "started:True" the first entry of every test.
 */
using Quelt.Engine.Audio;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;
using Quelt.Platform.Ads;

namespace Quelt.Platform.Tests.Ads;

[Collection("engine")]
public sealed class LocalAdMediationTests : IDisposable
{
    /// <summary>
    /// The units given to Initialize. Other is a second interstitial, used to show that units are
    /// kept apart.
    /// </summary>
    const string Interstitial = "int-1", Rewarded = "rew-1", Other = "int-2";

    readonly RasterSurface surface = new(1280, 720);
    /// <summary>
    /// Reachable is fixed to true so that the results do not depend on the machine's network.
    /// </summary>
    readonly LocalAdMediation ads = new() { LoadDelay = 0.5, Reachable = () => true };
    readonly List<string> calls = [];
    readonly GameTicker game = new();

    /// <summary>
    /// The listeners are attached before Initialize, and the closing frame delivers the Initialized
    /// callback.
    /// </summary>
    public LocalAdMediationTests()
    {
        GameLoop.ResetForTests();
        PointerSystem.Install();
        Screen.SetSize(1280, 720);
        Scenes.Register("Game", s => s.Add(new Element("Ticker") { Components = { game } }));
        Scenes.Load("Game");
        Frame();
        Record(ads.Interstitials, "i");
        Record(ads.Rewardeds, "r");
        ads.Rewardeds.RewardReceived += (id, reward, _) => calls.Add($"r:reward:{id}:{reward.Amount}");
        ads.Initialized += c => calls.Add("started:" + c.IsSuccessfullyInitialized);
        ads.Initialize([Interstitial, Rewarded, Other]);
        Frame();
    }

    public void Dispose()
    {
        surface.Dispose();
        // The mixer's flag is static, so a test that ends with an ad still open would otherwise
        // silence the ones after it.
        AudioMixer.Silenced = false;
        GameLoop.ResetForTests();
    }

    /// <summary>
    /// The tag keeps the two formats apart in the shared list. Rewards are recorded in the
    /// constructor, as they belong to rewarded ads alone.
    /// </summary>
    void Record(IFullscreenAds format, string tag)
    {
        format.Loaded += (id, _) => calls.Add($"{tag}:loaded:{id}");
        format.LoadFailed += (id, e) => calls.Add($"{tag}:loadfailed:{id}:{(int)e.Code}:{e.CodeName}");
        format.Displayed += (id, _) => calls.Add($"{tag}:displayed:{id}");
        format.DisplayFailed += (id, e, _) => calls.Add($"{tag}:displayfailed:{id}:{e.CodeName}");
        format.RevenuePaid += (id, info) => calls.Add($"{tag}:paid:{id}:{info.Revenue}");
        format.Hidden += (id, _) => calls.Add($"{tag}:hidden:{id}");
        format.Clicked += (id, _) => calls.Add($"{tag}:clicked:{id}");
    }

    void Frame(double seconds = 1 / 60.0) => GameLoop.Frame(seconds);

    /// <summary>
    /// Saves a picture to the temp folder for a person to look at. No test compares it.
    /// </summary>
    void Picture(string name)
    {
        GameLoop.Frame(1 / 60.0, surface.Render);
        surface.SavePng(Path.Combine(Path.GetTempPath(), name));
    }

    void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 1 / 60.0) Frame();
    }

    /// <summary>
    /// Renders a frame first so the ad screen is up to date, then looks for its root among the
    /// persistent scene's. Single throws unless exactly one ad screen is there.
    /// </summary>
    void Tap(string path)
    {
        Frames.One(surface.Render);
        Taps.Tap(Scenes.Persistent.Roots.Single(r => r.Name == HouseAdScreen.ElementName).Find(path)!, () => Frame());
    }

    void Load(IFullscreenAds format, string id)
    {
        format.Load(id);
        // Outlasts the load delay of 0.5 seconds.
        Run(0.6);
    }

    [Fact]
    public void An_interstitial_loads_later_shows_over_a_suspended_silent_game_and_ends_hidden_when_closed()
    {
        Assert.Equal(["started:True"], calls);
        ads.Interstitials.Load(Interstitial);
        Frame();
        Assert.False(ads.Interstitials.IsReady(Interstitial));
        Run(0.6);
        Assert.True(ads.Interstitials.IsReady(Interstitial));
        Assert.False(ads.Interstitials.IsReady(Other));

        ads.Interstitials.Show(Interstitial, "Home");
        // Showing uses up the loaded ad at once, before a frame has run.
        Assert.False(ads.Interstitials.IsReady(Interstitial));
        // Taken before a full second of frames. Both must be unchanged afterwards, which proves
        // that the game stood still under the ad.
        var ticks = game.Updates;
        var gameTime = Time.Now;
        Run(1);
        Picture("quelt-house-ad.png");
        Assert.NotNull(ads.Screen);
        Assert.Same(Scenes.Persistent.Roots.Single(r => r.Name == HouseAdScreen.ElementName), GameLoop.Exclusive);
        Assert.Equal(ticks, game.Updates);
        Assert.Equal(gameTime, Time.Now);
        Assert.True(AudioMixer.Silenced);

        Tap("Card/Action");
        Tap("Close");
        // Gives the closing and its hidden callback a frame to come through.
        Frame();
        Assert.Null(ads.Screen);
        Assert.Null(GameLoop.Exclusive);
        Assert.False(AudioMixer.Silenced);
        Assert.True(game.Updates > ticks);
        Assert.Equal(["started:True", "i:loaded:int-1", "i:displayed:int-1", "i:paid:int-1:0.0025", "i:clicked:int-1", "i:hidden:int-1"], calls);
    }

    [Fact]
    public void A_rewarded_ad_pays_before_it_hides_only_when_watched_to_the_end()
    {
        Load(ads.Rewardeds, Rewarded);
        ads.Rewardeds.Show(Rewarded);
        // Two seconds is too short to count as watched, so closing now must bring no reward.
        Run(2);
        Assert.True(ads.Screen!.IsRewarded);
        Tap("Close");
        Frame();
        Assert.DoesNotContain(calls, c => c.Contains("reward:"));
        Assert.Equal("r:hidden:rew-1", calls[^1]);

        calls.Clear();
        Load(ads.Rewardeds, Rewarded);
        ads.Rewardeds.Show(Rewarded);
        Run(5.2);
        Assert.True(ads.Screen!.Watched);
        Picture("quelt-house-ad-rewarded.png");
        // Once watched to the end, the rewarded ad closes without a tap.
        Run(1.5);
        Assert.Null(ads.Screen);
        Frame();
        Assert.Equal(["r:loaded:rew-1", "r:displayed:rew-1", "r:paid:rew-1:0.0025", "r:reward:rew-1:1", "r:hidden:rew-1"], calls);
    }

    /// <summary>
    /// One row for each way to fail. The "unknown" row loads a unit that Initialize was never
    /// given, and "notready" shows one without loading it.
    /// </summary>
    [Theory]
    [InlineData("nofill", "i:loadfailed:int-1:204:NoFill")]
    [InlineData("offline", "i:loadfailed:int-1:-100:NoNetwork")]
    [InlineData("unknown", "i:loadfailed:nobody:-300:UnknownUnit")]
    [InlineData("showfails", "i:displayfailed:int-1:DisplayFailed")]
    [InlineData("notready", "i:displayfailed:int-1:NotReady")]
    public void What_the_networks_decide_ends_in_one_failure_callback(string what, string expected)
    {
        // Drops "started:True", so the last entry can only come from the case itself.
        calls.Clear();
        ads.NoFill = what == "nofill";
        ads.ShowFailure = what == "showfails";
        if (what == "offline") ads.Reachable = () => false;
        if (what != "notready") Load(ads.Interstitials, what == "unknown" ? "nobody" : Interstitial);
        if (what is "showfails" or "notready") ads.Interstitials.Show(Interstitial);
        Run(0.2);
        Assert.Null(ads.Screen);
        Assert.Equal(expected, calls[^1]);
        // The colon matters, because "displayed:" does not match the expected "displayfailed:"
        // entries.
        Assert.DoesNotContain(calls, c => c.Contains("hidden") || c.Contains("displayed:"));
    }

    [Fact]
    public void Callbacks_reach_every_listener_later_and_a_listener_may_leave_while_called()
    {
        var seen = new List<string>();
        void Once(string id, AdInfo info)
        {
            seen.Add("once");
            // Unsubscribes in the middle of the call. The listener after it must still be reached,
            // and the second load must no longer reach this one.
            ads.Interstitials.Loaded -= Once;
        }
        ads.Interstitials.Loaded += Once;
        ads.Interstitials.Loaded += (_, info) => seen.Add("always " + info.NetworkName);
        Load(ads.Interstitials, Interstitial);
        Load(ads.Interstitials, Other);
        Assert.Equal(["once", "always HouseAds", "always HouseAds"], seen);
    }

    [Fact]
    public void A_second_show_while_one_is_up_fails_and_escape_closes_the_first()
    {
        Load(ads.Interstitials, Interstitial);
        Load(ads.Interstitials, Other);
        ads.Interstitials.Show(Interstitial);
        Frame();
        // The second show fails without disturbing the first, which stays up until Escape closes
        // it.
        ads.Interstitials.Show(Other);
        Frame();
        Assert.Equal("i:displayfailed:int-2:AlreadyShowing", calls[^1]);
        Input.Enqueue(new KeyEvent(Key.Escape, true));
        Frame();
        Input.Enqueue(new KeyEvent(Key.Escape, false));
        Frame();
        Assert.Null(ads.Screen);
        Assert.Equal("i:hidden:int-1", calls[^1]);
    }

    /// <summary>
    /// Counts its updates, which shows whether the game is running or suspended.
    /// </summary>
    sealed class GameTicker : Component
    {
        public int Updates;

        protected override void Update() => Updates++;
    }
}
