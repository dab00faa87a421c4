/*
 * Opens the generic info pop-up through its static entry point and checks closing order, contents,
 * shared text size and ribbon width on the live elements. The constructor registers the pop-up and
 * a plain one named "Under" by alias before it builds the rig, and the tests later look them up by
 * the same aliases. Each test opens a pop-up, runs frames so that opening and layout can settle,
 * and only then reads elements or sends keys. Dispose tears the rig down after each test.
 */
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Tests.PopUps;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui;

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

    /// <summary>
    /// One block for each position, so a test can expect exactly one living child under each of the
    /// three parents.
    /// </summary>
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
        // Only the test that presses Escape adds a flow to the rig; the others open and read the
        // pop-up without one.
        var flow = rig.AddFlow();
        PopUp_Template.ShowAdvancedPopUp("Under");
        GenericInfoPopUp.OpenGenericInfoPopUp("How to play", Items);
        Frames.RunFor(0.5);
        Assert.True(Open(GenericInfoPopUp.Alias));

        // Both pop-ups are open here, so this key press must be used up by the upper one: "Under"
        // has to be still active half a second later.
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
        // Opened again without closing first, so blocks left over from the first opening would
        // show up as two children in a parent.
        GenericInfoPopUp.OpenGenericInfoPopUp("Again", Items);
        Frames.RunFor(0.5);
        var popUp = PopUp_Template.AdvancedPopUps!.First(p => p.Key == GenericInfoPopUp.Alias).Value as GenericInfoPopUp;
        Assert.Equal("Again", popUp!.titleText[0].Text);
        // A destroyed child may still be listed in Children, so only those not destroyed are
        // counted.
        Assert.Equal([1, 1, 1], new[] { popUp.titleParent, popUp.leftParent, popUp.rightParent }.Select(p => p!.Children.Count(c => !c.IsDestroyed)));
        Assert.NotNull(popUp.rightParent!.Children.Single(c => !c.IsDestroyed).FindDeep("Picture"));

        // An empty list must leave nothing on screen: the call shows no new pop-up and also takes
        // down the one still showing "Again".
        GenericInfoPopUp.OpenGenericInfoPopUp("Nothing", []);
        Frames.Run(2);
        Assert.False(Open(GenericInfoPopUp.Alias));
    }
    [Fact]
    public void The_left_and_right_columns_show_one_text_size_the_smallest_that_fits_both()
    {
        // A short block beside a long one: alone, each would fit at its own size.
        List<GenericInfoItem> items =
        [
            GenericInfoItem.Illustrated(InfoItemPosition.Left, "Tap a number.", "art/ui/card_icon.svg"),
            GenericInfoItem.Illustrated(InfoItemPosition.Right, string.Join(' ', Enumerable.Repeat("A rather long rule that needs a smaller size.", 3)), "art/icons/booster.svg"),
        ];
        GenericInfoPopUp.OpenGenericInfoPopUp("How to play", items);
        Frames.RunFor(0.5);
        var popUp = (GenericInfoPopUp)PopUp_Template.AdvancedPopUps!.First(p => p.Key == GenericInfoPopUp.Alias).Value;
        var left = popUp.leftParent.FindDeep("Text")!.Get<Label>()!;
        var right = popUp.rightParent.FindDeep("Text")!.Get<Label>()!;
        // Guards the next check: if the long text fitted at full size, both labels would be equal
        // without any size being shared.
        Assert.True(right.ShownSize < left.TopSize, "the long block must need a smaller size for this to tell anything");
        Assert.Equal(right.ShownSize, left.ShownSize);
    }
    [Theory]
    [InlineData("Close", false, false)]
    [InlineData("Deine Datenschutzoptionen", true, false)]
    [InlineData("A title far too long for any ribbon to hold at its full size on one line", true, true)]
    public void A_ribbon_grows_with_its_title_within_its_frame_and_only_then_shrinks_it(string title, bool grows, bool shrinks)
    {
        GenericInfoPopUp.OpenGenericInfoPopUp(title, Items);
        Frames.RunFor(0.5);
        // Forces a layout so that the bounds read below belong to this title.
        LayoutPass.Run(force: true);
        var popUp = (GenericInfoPopUp)PopUp_Template.AdvancedPopUps!.First(p => p.Key == GenericInfoPopUp.Alias).Value;
        var ribbon = popUp.Element.FindDeep("Ribbon")!;
        var frame = ribbon.Parent!.WorldBounds;
        // The title may take the ribbon's width less 48 at each end, plus 1 of tolerance: a ribbon
        // 700 wide allows at most 605.
        var label = popUp.titleText[0];
        // 640 is the width a short title must not exceed. "Close" stays within it, while both
        // longer titles push the ribbon past it.
        Assert.Equal(grows, ribbon.Size.X > 640);
        Assert.Equal(shrinks, label.ShownSize < label.TopSize);
        // Both edges are checked with a margin of 1, so the grown ribbon stays strictly inside its
        // parent and cannot touch either side.
        Assert.InRange(ribbon.WorldBounds.X, frame.X + 1, frame.Right);
        Assert.InRange(ribbon.WorldBounds.Right, frame.X, frame.Right - 1);
        // The title keeps clear of the ribbon's rounded ends.
        Assert.InRange(label.Layout.Width, 1, ribbon.Size.X - 2 * 48 + 1);
    }
}
