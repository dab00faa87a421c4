/*
 * Follows the terms notice of the lobby through its life: shown while the profile has not recorded
 * it as seen, dismissed by a menu action or by its own button, and hidden when no game flow
 * provides a profile. Each call of Lobby builds new content in the active scene, as another visit
 * to the lobby would.
 */
using Quelt.Bingo.CMP;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Tests.PopUps;
using Quelt.Platform.Device;

namespace Quelt.Bingo.Tests.CMP;

public sealed class TermsNoticeTests
{
    static Element Lobby()
    {
        var content = new Element("Content");
        Scenes.Active!.Add(content);
        TermsNotice.Fill(content);
        // The frames let the notice settle whether it shows before a test looks at it.
        Frames.Run(2);
        return content.Find(TermsNotice.ElementName + "/Notice")!;
    }

    [Fact]
    public void The_notice_stays_until_a_menu_button_or_its_own_button_then_never_returns()
    {
        SettingsLayout.Register();
        using var rig = new PopUpRig();
        var flow = rig.AddFlow();
        var profile = new Profile();
        flow.Profile = profile;

        var notice = Lobby();
        Assert.True(notice.ActiveSelf);
        // No lobby stands in this rig: the menu's own handler stands in for its settings button.
        new MenuController().ShowSettings();
        Assert.False(notice.ActiveSelf);
        Assert.True(profile.CookiesSeen);
        Frames.RunFor(0.5);
        Taps.Tap(PopUp_Template.AdvancedPopUps!.First(p => p.Key == PopUp.SETTINGS_ADV_POPUP).Value.Element.FindDeep("Close")!);
        Frames.RunFor(0.5);
        notice.Parent!.Destroy();
        Frames.Run(1);
        Assert.False(Lobby().ActiveSelf);

        // Clearing the flag and destroying the old Cookies instance brings back the state of a
        // first visit, so the second way of dismissing the notice can be tried in the same test.
        profile.CookiesSeen = false;
        Cookies.i!.Element.Destroy();
        Frames.Run(1);
        var again = Lobby();
        Taps.Tap(again.FindDeep("Terms")!);
        Assert.False(again.ActiveSelf);
        Assert.True(profile.CookiesSeen);
        Assert.StartsWith("file:", UrlOpener.LastOpened, StringComparison.Ordinal);
        Assert.EndsWith("text/terms.html", UrlOpener.LastOpened, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_game_flow_the_notice_stays_hidden()
    {
        using var rig = new PopUpRig();
        Assert.False(Lobby().ActiveSelf);
    }
}
