/*
 * Opens the sign-in pop-up in a bets rig and works it through simulated taps, with frames run in
 * between so its animations can finish. One test follows a found user from the restore panel to
 * the login callback, the other follows the lobby button's Interactable flag while the pop-up
 * enters and leaves. Callback and flag are both static, so each test puts them back itself.
 */
using Quelt.Bingo.Multiplayer;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Tests.Bingo.Bets;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Tests.Multiplayer;

[Collection("engine")]
public sealed class LoginPopUpTests
{
    [Fact]
    public void The_restore_panel_in_the_sign_in_pop_up_takes_the_found_user_back_with_one_press()
    {
        using var rig = new BetsRig();
        var adopted = new List<string>();
        QueltMultiplayer_Template<QueltMultiplayer>.OnLogin = u => adopted.Add(u.uid);
        PopUp_Template.ShowAdvancedPopUp(LoginPopUp.ALIAS);
        Frames.RunFor(0.6);
        Assert.True(BetsRig.IsOpen(LoginPopUp.ALIAS));
        var login = PopUp_Template.AdvancedPopUps!.First(p => p.Key == LoginPopUp.ALIAS).Value.Element;
        var panel = login.FindDeep("RestoreDataPanel")!;
        panel.SetActive(true);
        panel.Get<RestoreDataPanel>()!.Initialize(new QueltUser("u-1", "Lucia"), null);
        Frames.RunFor(0.6);
        Pictures.Shot("restore.png");
        Taps.Tap(panel.FindDeep("RestoreBtn")!);
        Frames.RunFor(0.6);
        // Cleared before the assertions, so a failing one cannot leave this closure registered.
        QueltMultiplayer_Template<QueltMultiplayer>.OnLogin = null;
        Assert.Equal(["u-1"], adopted);
        Assert.False(panel.ActiveSelf);
    }

    // The lobby's sign-in button takes no press while the pop-up animates in, nor once it starts to leave.
    [Fact]
    public void The_sign_in_button_is_off_while_the_pop_up_comes_in_and_goes_out()
    {
        using var rig = new BetsRig();
        // Starts from on, so the false read one frame later must come from the pop-up opening.
        Quelt.Bingo.Rooms.LoginButton.Interactable = true;
        PopUp_Template.ShowAdvancedPopUp(LoginPopUp.ALIAS);
        Frames.Run(1);
        Assert.False(Quelt.Bingo.Rooms.LoginButton.Interactable);
        Frames.RunFor(1);
        Assert.True(Quelt.Bingo.Rooms.LoginButton.Interactable);
        Taps.Tap(PopUp_Template.AdvancedPopUps!.First(p => p.Key == LoginPopUp.ALIAS).Value.Element.FindDeep("Close")!);
        // The test runs no frames of its own between the tap and this check, so the flag has to
        // drop as the close begins.
        Assert.False(Quelt.Bingo.Rooms.LoginButton.Interactable);
        Frames.RunFor(1);
        Assert.False(BetsRig.IsOpen(LoginPopUp.ALIAS));
        Quelt.Bingo.Rooms.LoginButton.Interactable = true;
    }
}
