/*
 * Checks two lobby widgets on their own, without the lobby around them: the sign-in button with
 * its connecting and signed-in looks, and the bar that shows a room's level and progress. Each
 * test builds a small element tree, hands its parts to the widget, opens it as a live scene and
 * runs frames where the behaviour takes time. The button's enabled state and its toast output are
 * static, so Dispose restores them after each test.
 */
using Quelt.Bingo.Progression;
using Quelt.Bingo.Rooms;
using Quelt.Bingo.Tests.UI;
using Quelt.Engine.Ui;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Rooms;

[Collection("engine")]
public sealed class LobbyWidgetTests : IDisposable
{
    public void Dispose()
    {
        LoginButton.Interactable = true;
        LoginButton.ShowToast = Quelt.Bingo.Foundation.Toast.ShowToast;
        GameState.ResetForTests();
    }

    [Fact]
    public void A_sign_in_that_cannot_start_fails_and_frees_the_button()
    {
        var toasts = new List<string>();
        // Collects the messages in place of showing them, so the test can require exactly one.
        LoginButton.ShowToast = toasts.Add;
        var connecting = new Element("Connecting");
        var (succeeded, failed) = (0, 0);
        var button = new LoginButton { ConnectingGO = connecting, OnSuccessLogin = () => succeeded++, OnFailLogin = () => failed++ };
        LiveScene.Open(new Element("Login") { Components = { button }, Children = { connecting } });
        // The sign-in component alone, without the pop-up that holds its button: the handler is the subject.
        button.LoginGuestUser();
        // A failed start must call only the failure handler, and once. It also has to undo what
        // the attempt switched on: the button works again and the connecting sign is hidden.
        Assert.Equal((0, 1), (succeeded, failed));
        Assert.True(LoginButton.Interactable);
        Assert.False(connecting.ActiveSelf);
        Assert.Single(toasts);
    }

    [Fact]
    public void A_fresh_sign_in_shows_its_first_look_for_three_seconds_then_the_lasting_one()
    {
        LoginButton.ShowToast = _ => { };
        var (connecting, first, lasting) = (new Element("Connecting"), new Element("Connected"), new Element("SignedIn"));
        var button = new LoginButton { ConnectingGO = connecting, ConnectedGO = first, ConnectedGO2 = lasting };
        LiveScene.Open(new Element("Login") { Components = { button }, Children = { connecting, first, lasting } });
        (bool, bool) Looks() => (first.ActiveSelf, lasting.ActiveSelf);
        // Set to false beforehand, so that the later true can only come from the end of the three
        // seconds.
        LoginButton.Interactable = false;
        button.SetConnected(true, false);
        Assert.Equal((true, false), Looks());
        // 2.9 seconds and then 0.2 more straddle the three-second mark, so the switch is caught
        // from both sides.
        Frames.RunFor(2.9);
        Assert.Equal((true, false), Looks());
        Assert.False(LoginButton.Interactable);
        Frames.RunFor(0.2);
        Assert.Equal((false, true), Looks());
        Assert.True(LoginButton.Interactable);
        // An error hides both looks. With true as its second argument, SetConnected then shows
        // both at once, without the timed change.
        button.LoginError(2);
        Assert.Equal((false, false), Looks());
        button.SetConnected(true, true);
        Assert.Equal((true, true), Looks());
    }

    /// <summary>
    /// Levels count from 0 inside and from 1 on screen, so level 2 reads "3". At level 5 of 5 the
    /// bar reads MAX and is full although the count is 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "MAX", 1f)]
    [InlineData(2, 7, "3", 0.7f)]
    [InlineData(0, 0, "1", 0f)]
    public void The_level_bar_reads_its_level_and_fill(int level, int count, string text, float share)
    {
        var fill = new Element("Fill");
        var levelText = new Label();
        var host = new Element("Bar") { Components = { new Canvas() }, Children = { fill, new Element("Level") { Components = { levelText } } } }.At(System.Numerics.Vector2.Zero, 0, 0, 430, 50);
        var bar = new RoomProgressBar { myRT = host, FillRT = fill, currentExpText = new Label(), maxText = new Label(), currentLevelText = levelText, minWidth = 30 };
        host.Add(bar);
        var root = LiveScene.Open(host);
        // The fill is computed from the bar's width, so the layout has to run before Initialize.
        LayoutPass.Run(force: true);
        bar.Initialize((level, count), 10, 5);
        Assert.Equal(text, levelText.Text);
        // The fill starts at minWidth and shares out the rest: of 430 units 30 are fixed, so 7 of
        // 10 gives 30 + 0.7 x 400 = 310.
        Assert.Equal(30 + share * 400, fill.Size.X, 2);
        _ = root;
    }

    [Fact]
    public void The_level_bar_sweeps_through_every_level_crossed()
    {
        var levelText = new Label();
        var count = new Label();
        var host = new Element("Bar") { Components = { new Canvas() }, Children = { new Element("L") { Components = { levelText } }, new Element("C") { Components = { count } } } }.At(System.Numerics.Vector2.Zero, 0, 0, 430, 50);
        var bar = new RoomProgressBar { myRT = host, FillRT = new Element("Fill"), currentExpText = count, maxText = new Label(), currentLevelText = levelText, speed = 2 };
        host.Add(bar);
        LiveScene.Open(host);
        // Level 1 with 8 of 10 is shown as "2". Getting to level 3 with 2 crosses two level ends,
        // so the text must pass through "3" before "4".
        bar.Initialize((1, 8), 10, 5);
        var seen = new List<string>();
        var done = false;
        bar.AnimateTowards((3, 2), () => done = true);
        // The frame limit makes a callback that never comes fail the assertion below instead of
        // hanging the run.
        for (var i = 0; i < 300 && !done; i++)
        {
            Frames.Run(1);
            // Adds a text only when it changes, so a skipped level, a wrong order or a step back
            // would alter the list.
            if (seen.Count == 0 || seen[^1] != levelText.Text) seen.Add(levelText.Text);
        }
        Assert.True(done);
        Assert.Equal(["2", "3", "4"], seen);
        Assert.Equal("2", count.Text);
        Assert.Equal((3, 2), bar.currentExp);
    }
}
