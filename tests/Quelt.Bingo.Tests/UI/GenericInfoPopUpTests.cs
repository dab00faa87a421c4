using Quelt.Bingo.PopUps;
using Quelt.Bingo.Tests.PopUps;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Tests.UI;

[Collection("engine")]
public sealed class GenericInfoPopUpTests : IDisposable
{
    readonly PopUpRig rig;

    public GenericInfoPopUpTests()
    {
        var settings = new AdvancedPopUpSettings();
        // The bets pop-up that the info opens over, at the bets' own back-key priority.
        settings.Register("Under", CountingPopUp.Make("Under", priority: 100));
        settings.Register(GenericInfoPopUp.Alias, GenericInfoPopUp.Template);
        rig = new PopUpRig(advanced: settings);
    }

    public void Dispose() => rig.Dispose();

    static readonly List<GenericInfoItem> Items =
    [
        GenericInfoItem.Illustrated(InfoItemPosition.Top, "<INFO_BETS>", "art/ui/card_icon.svg"),
        GenericInfoItem.Text(InfoItemPosition.Left, "<INFO_DAUB>"),
        GenericInfoItem.Illustrated(InfoItemPosition.Right, "<INFO_BOOSTERS>", "art/icons/booster.svg"),
    ];

    static bool Open(string alias) => PopUp_Template.IsAdvancedPopUpActive(alias);

    [Fact]
    public void Escape_closes_the_info_first_and_then_what_it_was_opened_over()
    {
        var flow = rig.AddFlow();
        PopUp_Template.ShowAdvancedPopUp("Under");
        GenericInfoPopUp.OpenGenericInfoPopUp("How to play", Items);
        Frames.RunFor(0.5);
        Assert.True(Open(GenericInfoPopUp.Alias));

        Taps.Key(Key.Escape);
        Frames.RunFor(0.5);
        Assert.False(Open(GenericInfoPopUp.Alias));
        Assert.True(Open("Under"));

        Taps.Key(Key.Escape);
        Frames.RunFor(0.5);
        Assert.False(Open("Under"));
        _ = flow;
    }

    [Fact]
    public void Each_opening_shows_its_title_and_only_its_own_blocks_in_their_places()
    {
        GenericInfoPopUp.OpenGenericInfoPopUp("How to play", Items);
        Frames.RunFor(0.5);
        GenericInfoPopUp.OpenGenericInfoPopUp("Again", Items);
        Frames.RunFor(0.5);
        var popUp = PopUp_Template.AdvancedPopUps!.First(p => p.Key == GenericInfoPopUp.Alias).Value as GenericInfoPopUp;
        Assert.Equal("Again", popUp!.titleText[0].Text);
        Assert.Equal([1, 1, 1], new[] { popUp.titleParent, popUp.leftParent, popUp.rightParent }.Select(p => p!.Children.Count(c => !c.IsDestroyed)));
        Assert.NotNull(popUp.rightParent!.Children.Single(c => !c.IsDestroyed).FindDeep("Picture"));

        GenericInfoPopUp.OpenGenericInfoPopUp("Nothing", []);
        Frames.Run(2);
        Assert.False(Open(GenericInfoPopUp.Alias));
    }
}
