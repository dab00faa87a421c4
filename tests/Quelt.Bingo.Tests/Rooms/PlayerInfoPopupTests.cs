/*
 * Opens the player-info pop-up through the pop-up module inside a small test scene and checks what
 * it shows and where it stands. The constructor puts a signed-in profile, a one-entry pop-up
 * registry and a loaded scene into static state, then initialises the module; Dispose puts that
 * state back. Each test shows the pop-up by its key, runs frames so it can build and animate, and
 * then reads the live elements. The static login callback is both the way a sign-in reaches the
 * open pop-up and the evidence that closing it unsubscribes.
 */
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Multiplayer;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Rooms;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Rooms;

/// <summary>The player-info pop-up over the pop-up module, with a profile with a signed-in user.</summary>
[Collection("engine")]
public sealed class PlayerInfoPopupTests : IDisposable
{
    readonly Profile profile = new(19) { User = new QueltUser { uid = "u1", username = "Guest" } };

    public PlayerInfoPopupTests()
    {
        GameState.ResetForTests();
        // Cleared so that the final null check on this static callback can speak for the pop-up's
        // own subscription, not for one left by another test.
        QueltMultiplayer_Template<QueltMultiplayer>.OnLogin = null;
        Profile.instance = profile;
        var advanced = new AdvancedPopUpSettings();
        advanced.Register(PopUp.PLAYERINFO_POPUP, PlayerInfoPopup.Template);
        // The source has to be in place before the module is initialised and asked for a pop-up
        // below; it holds just the one template the tests show.
        PopUp_Template.AdvancedSource = () => advanced;
        Scenes.Register("Test", s => s.Add(new Element("Root")));
        Scenes.Load("Test");
        Frames.One();
        Quelt.Engine.Ui.PointerSystem.Install();
        _ = PopUp_Template.Initialize(_ => { });
        Frames.RunFor(0.1);
    }

    public void Dispose()
    {
        PopUp_Template.AdvancedSource = () => AdvancedPopUpSettings.Game;
        QueltMultiplayer_Template<QueltMultiplayer>.OnLogin = null;
        Profile.instance = null;
        GameState.ResetForTests();
    }

    [Fact]
    public void A_sign_in_while_open_refreshes_the_name_and_closing_stops_listening()
    {
        PopUp_Template.ShowAdvancedPopUp(PopUp.PLAYERINFO_POPUP);
        Frames.RunFor(0.1);
        var popup = (PlayerInfoPopup)PopUp_Template.AdvancedPopUps!.First(p => p.Key == PopUp.PLAYERINFO_POPUP).Value;
        Assert.Equal(profile.User!.username, popup.playerNameText!.Text);

        var signedIn = new QueltUser { uid = "u2", username = "Mara" };
        profile.User = signedIn;
        // The profile's user is replaced before the callback runs, so a handler that reads either
        // the profile or its argument finds Mara.
        QueltMultiplayer_Template<QueltMultiplayer>.OnLogin?.Invoke(signedIn);
        Assert.Equal("Mara", popup.playerNameText.Text);

        Frames.RunFor(1);
        Taps.Tap(popup.Element.FindDeep("Close")!);
        Frames.RunFor(1);
        Assert.False(popup.Element.ActiveSelf);
        // A delegate field becomes null when its last handler is removed, so null here proves the
        // closed pop-up has unsubscribed.
        Assert.Null(QueltMultiplayer_Template<QueltMultiplayer>.OnLogin);
    }

    /// <summary>
    /// An empty uid stands for a player who is not signed in: the SignIn row is then active, which
    /// changes the content whose height must still fit.
    /// </summary>
    [Theory]
    [InlineData("u1")]
    [InlineData("")]
    public void The_pop_up_keeps_clear_of_the_screen_top_and_bottom_signed_in_or_not(string uid)
    {
        profile.User = new QueltUser { uid = uid, username = "Guest" };
        PopUp_Template.ShowAdvancedPopUp(PopUp.PLAYERINFO_POPUP);
        Frames.RunFor(1);
        // Forces a layout pass so that the world bounds read below are current.
        Quelt.Engine.Ui.LayoutPass.Run(true);
        var popup = PopUp_Template.AdvancedPopUps!.First(p => p.Key == PopUp.PLAYERINFO_POPUP).Value.Element;
        Assert.Equal(uid.Length == 0, popup.FindDeep("SignIn")!.ActiveInHierarchy);
        var frame = popup.FindDeep("Frame")!.WorldBounds;
        var ribbon = popup.FindDeep("Ribbon")!.WorldBounds;
        // Three per cent of the height must stay free at both ends, for example 21.6 on a screen
        // 720 high. Y grows downwards, so the ribbon's top is checked against the margin and the
        // frame's bottom against the height less the margin.
        var margin = 0.03f * Screen.Height;
        Assert.True(ribbon.Y >= margin, $"the ribbon's top at {ribbon.Y} of {Screen.Height}");
        Assert.True(frame.Bottom <= Screen.Height - margin, $"the frame's bottom at {frame.Bottom} of {Screen.Height}");
        // Every row stands inside the frame.
        foreach (var row in new[] { "NextRoom", "Close" })
            Assert.True(popup.FindDeep(row)!.WorldBounds.Bottom <= frame.Bottom, row);
    }
}
