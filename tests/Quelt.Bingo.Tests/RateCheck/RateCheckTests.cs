/*
 * Checks when the game asks for a rating, through its own pop-up or through the platform's in-app
 * review. Both managers are static, so the constructor resets them, plugs in settings and a store
 * counter and records the answers; Dispose undoes all this for the next test. Check starts one
 * decision for a number of games and runs frames, and Answer taps a button of the pop-up that it
 * opened. In the review test, FakeReview lets the test choose when each platform step ends.
 */
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RateCheck;
using Quelt.Bingo.Tests.PopUps;
using Quelt.Platform.Review;

namespace Quelt.Bingo.Tests.RateCheck;

[Collection("engine")]
public sealed class RateCheckTests : IDisposable
{
    readonly PopUpRig rig = new();
    readonly RateRCSettings settings = new();
    readonly List<FirstGamePopUpAnswerEnum> answers = [];
    int storeOpened;

    public RateCheckTests()
    {
        RateCheckManager.Reset();
        InAppRateManager.Reset();
        RateCheckManager.RemoteSettings = () => settings;
        RateCheckManager.OpenStoreRating = () => storeOpened++;
        global::Quelt.Bingo.Player.Profile.instance = new global::Quelt.Bingo.Player.Profile();
        GEvent_Game_Rate.RegisterListener(e => answers.Add(e.Choice));
    }

    public void Dispose()
    {
        GEvent_Game_Rate.ClearListeners();
        RateCheckManager.Reset();
        InAppRateManager.Reset();
        ReviewServices.Reset();
        global::Quelt.Bingo.Player.Profile.instance = null;
        rig.Dispose();
    }

    /// <summary>
    /// Gives what the callback reported within 0.4 seconds. Null means it has not been called yet,
    /// which is the case while the own pop-up waits for an answer.
    /// </summary>
    bool? Check(int games)
    {
        bool? started = null;
        RateCheckManager.CheckBingo(s => started = s, games);
        Frames.RunFor(0.4);
        return started;
    }

    /// <summary>
    /// Single throws unless exactly one pop-up is in use, so a missing or doubled one fails the
    /// test here.
    /// </summary>
    static PopUpObject RatePopUp() => Scenes.FindAll<PopUpObject>().Single(p => p.InUse);

    static void Answer(string button) => Taps.Tap(RatePopUp().Element.FindDeep(button)!);

    [Fact]
    public void The_own_pop_up_shows_at_its_counts_once_each_and_a_yes_ends_the_asking()
    {
        // Asking at 2 fails because it is not listed, and the second 3 because it was already
        // shown. The 12 is listed and new, but the Yes at 8 has ended the asking.
        settings.oldRate.rateLevels = "3,8,12";
        Assert.Equal(false, Check(2));
        Assert.Null(Check(3));
        Answer("No");
        Assert.Equal(false, Check(3));
        Assert.Null(Check(8));
        Answer("Yes");
        Assert.Equal(false, Check(12));
        Assert.Equal([FirstGamePopUpAnswerEnum.No, FirstGamePopUpAnswerEnum.Yes], answers);
        Assert.Equal(1, storeOpened);
        Assert.Equal([3, 8], global::Quelt.Bingo.Player.Profile.instance!.RateShownAt);
    }

    /// <summary>
    /// Reading stops at the bad piece instead of skipping it: "3,x,8" loses the 8. The empty piece
    /// after "5," ends it the same way, and null gives an empty list.
    /// </summary>
    [Theory]
    [InlineData("3,8", new[] { 3, 8 })]
    [InlineData("3,x,8", new[] { 3 })]
    [InlineData("5,", new[] { 5 })]
    [InlineData(null, new int[0])]
    public void Counts_are_read_until_the_first_piece_that_is_no_number(string? text, int[] levels) =>
        Assert.Equal(levels, RateCheckManager.ParseLevels(text));

    [Fact]
    public void Without_the_games_app_the_in_app_review_asks_nothing_of_either_kind()
    {
        settings.isIAR = true;
        // The count of 10 is listed for the own pop-up, so falling back to it would show here.
        settings.oldRate.rateLevels = "10";
        InAppRateManager.GameServicesInstalled = () => false;
        InAppRateManager.Initialize(new RateCheckAppFocusHelper());
        Assert.Equal(false, Check(10));
        Assert.DoesNotContain(Scenes.FindAll<PopUpObject>(), p => p.InUse);
        Assert.Empty(global::Quelt.Bingo.Player.Profile.instance!.RateShownAt);
    }

    [Fact]
    public void A_review_without_its_ticket_launches_nothing_gives_the_banner_back_and_leaves_no_listener()
    {
        settings.isIAR = true;
        var client = new FakeReview();
        ReviewServices.CreateClient = () => client;
        InAppRateManager.GameServicesInstalled = () => true;
        var banner = true;
        var bannerCalls = new List<bool>();
        RateCheckManager.BannerShown = () => banner;
        RateCheckManager.SetBanner = on => { banner = on; bannerCalls.Add(on); };
        InAppRateManager.Initialize(new RateCheckAppFocusHelper());
        var reviews = new List<bool>();
        InAppRateManager.OnReview += reviews.Add;

        // The ticket request is still open when the check gives up. The callback gets true, and
        // the banner is hidden and then restored.
        Assert.Equal(true, Check(10));
        Assert.Equal([false, true], bannerCalls);
        Assert.True(InAppRateManager.DelayedReview);
        Assert.Equal(1, client.Requests);
        // A try is counted when a review is launched, not when it is requested.
        Assert.Equal(0, global::Quelt.Bingo.Player.Profile.instance!.RateTrys);

        // The delayed review shows at the next check whatever the count, then the days must pass.
        client.Grant();
        // The ticket arrives late, and these frames let the waiting code take it before the next
        // check.
        Frames.RunFor(0.1);
        Assert.Equal(true, Check(4));
        Assert.True(InAppRateManager.OutForReview);
        client.Finish();
        Frames.RunFor(1);
        // One event covers both checks.
        Assert.Equal([false], reviews);
        Assert.Equal([false, true, false, true], bannerCalls);
        Assert.Equal(1, global::Quelt.Bingo.Player.Profile.instance!.RateTrys);
        Assert.Equal(false, Check(11));
    }

    /// <summary>
    /// Neither task ends by itself. Grant needs an earlier request and Finish an earlier launch,
    /// since each completes a source which that call creates; without it they fail on null.
    /// </summary>
    sealed class FakeReview : IReviewClient
    {
        TaskCompletionSource<ReviewTicket>? request;
        TaskCompletionSource? launch;

        public int Requests { get; private set; }

        public Task<ReviewTicket> RequestReviewFlowAsync()
        {
            Requests++;
            request = new TaskCompletionSource<ReviewTicket>();
            return request.Task;
        }

        public Task LaunchReviewFlowAsync(ReviewTicket ticket)
        {
            launch = new TaskCompletionSource();
            return launch.Task;
        }

        public void Grant() => request!.SetResult(new ReviewTicket("t"));

        public void Finish() => launch!.SetResult();
    }
}
