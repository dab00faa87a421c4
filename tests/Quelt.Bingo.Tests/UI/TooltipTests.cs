/*
 * Shows tooltips at chosen points in a live scene and checks their life as pop-ups and where
 * bubble and tip land. The constructor registers the tooltip's template by alias before it builds
 * the rig. Tests request a tooltip through the static ToolTip class, run frames until it has
 * opened, and then read static state or the instance found in the loaded scenes. The placement
 * tests also force a layout before measuring, and measure whichever of the two sides is active.
 */
using System.Numerics;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Tests.PopUps;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui;

namespace Quelt.Bingo.Tests.UI;

[Collection("engine")]
public sealed class TooltipTests : IDisposable
{
    readonly PopUpRig rig;

    public TooltipTests()
    {
        var settings = new AdvancedPopUpSettings();
        settings.Register(TooltipPopUp.Alias, TooltipPopUp.Template);
        rig = new PopUpRig(advanced: settings);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Searched for at each use, so it needs a tooltip already in a loaded scene: with none, the
    /// index throws.
    /// </summary>
    static TooltipPopUp PopUp => Scenes.FindAll<TooltipPopUp>()[0];

    static Label Shown() => PopUp.textTop;

    [Fact]
    public void A_tooltip_is_a_pop_up_of_its_alias_while_it_shows_and_Escape_closes_it()
    {
        var flow = rig.AddFlow();
        ToolTip.ShowTooltip("locked", new Vector2(300, 300), Vector2.Zero);
        Frames.RunFor(0.5);
        Assert.True(PopUp_Template.IsAdvancedPopUpActive(TooltipPopUp.Alias));
        Assert.True(PopUp_Template.IsAnyPopUpActive());
        Taps.Key(Key.Escape);
        Frames.RunFor(0.5);
        Assert.False(PopUp_Template.IsAnyPopUpActive());
        Assert.False(TooltipPopUp.isOpened);
        _ = flow;
    }

    [Fact]
    public void Three_quick_requests_show_only_the_last_and_it_closes_after_five_seconds()
    {
        ToolTip.ShowTooltip("one", new Vector2(300, 300), Vector2.Zero);
        // The first tooltip is already under way when two more requests arrive with no frame
        // between them, so "two" is replaced before it can show.
        Frames.RunFor(0.3);
        ToolTip.ShowTooltip("two", new Vector2(300, 300), Vector2.Zero);
        ToolTip.ShowTooltip("three", new Vector2(300, 300), Vector2.Zero);
        Frames.RunFor(0.6);
        Assert.True(TooltipPopUp.isOpened);
        Assert.Equal("three", Shown().Text);
        // With the 0.6 s above, 6.1 s have passed since the last request, which is beyond its five
        // seconds.
        Frames.RunFor(5.5);
        Assert.False(TooltipPopUp.isOpened);
    }

    [Fact]
    public void Any_button_press_closes_an_opening_tooltip()
    {
        var button = new Element("B").Add(new TButton());
        Scenes.Active!.Add(button.Element);
        Frames.Run(1);
        ToolTip.ShowTooltip("locked", new Vector2(100, 900), Vector2.Zero);
        // Stops on the first frame that reports the tooltip open, so the press below comes before
        // it has become clickable.
        Frames.RunUntil(() => TooltipPopUp.isOpened, 1);
        Assert.False(TooltipPopUp.clickable);
        // Even a refused press must close the tooltip, since a disabled button still announces
        // that it was touched.
        button.Interactable = false;
        button.OnPointerDown(new PointerEventData());
        Frames.RunFor(0.5);
        Assert.False(TooltipPopUp.isOpened);
    }

    // Where the bubble's left edge must land, for a target (in window pixels) near the middle or an edge.
    public enum Edge { Centred, ScreenLeft, ScreenRight, AtTarget }

    [Theory]
    [InlineData(0.5, 0, Edge.Centred)]
    [InlineData(0, 10, Edge.ScreenLeft)]
    [InlineData(1, -10, Edge.ScreenRight)]
    [InlineData(0, -40, Edge.AtTarget)]
    public void A_bubble_moves_back_onto_the_screen_by_its_overflow_and_keeps_the_tip(double share, float dx, Edge edge)
    {
        // One height in each half of the window, so both the bubble above the target and the one
        // below it are tried.
        foreach (var y in new[] { 200f, 600f })
        {
            // Closes the tooltip of the previous round and gives it time to go, so the new one is
            // placed from scratch.
            TooltipPopUp.ForceClose();
            Frames.RunFor(0.5);
            var x = (float)(share * Screen.Width) + dx;
            ToolTip.ShowTooltip("a tip", new Vector2(x, y), Vector2.Zero);
            Frames.RunFor(0.5);
            LayoutPass.Run(true);
            var popUp = PopUp;
            var bubble = (popUp.topGO!.ActiveSelf ? popUp.topBubbleRT! : popUp.bottomBubbleRT!).WorldBounds;
            // Take a bubble 300 wide. At x = 10 it would start at -140, so it moves right by 140
            // to 0. At x = -40 it would start at -190, but moving it to 0 would leave the tip
            // outside, so it stops with its left edge at -40.
            var expected = edge switch
            {
                Edge.Centred => x - bubble.Width / 2,
                Edge.ScreenLeft => 0,
                Edge.ScreenRight => Screen.Width - bubble.Width,
                _ => x,
            };
            Assert.Equal(expected, bubble.X, 0.5f);
            Assert.InRange(x, bubble.X - 0.01f, bubble.X + bubble.Width + 0.01f);
            // What the player sees of a bubble moved back onto the screen keeps clear of its sides.
            var face = (popUp.topGO.ActiveSelf ? popUp.topBubbleRT : popUp.bottomBubbleRT!).Find("Face")!.WorldBounds;
            // Only the cases pushed back from a side are checked: the visible face must keep 8
            // pixels from both window edges, although the bubble itself touches one.
            if (edge is Edge.ScreenLeft or Edge.ScreenRight) Assert.InRange(face.X, 8, Screen.Width - face.Width - 8);
        }
    }

    // A lobby button (200 units tall, as the locked Tasks one) above or below the middle of the screen.
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.7f)]
    public void A_tooltip_at_a_buttons_centre_points_at_its_edge_and_covers_none_of_it(float height)
    {
        // Turns units of a 1080 high layout into window pixels: in a window 720 high, 200 units
        // are about 133 pixels.
        var scale = Screen.Height / 1080f;
        var target = new Element("Target").At(Vector2.Zero, 125, Screen.Height * height, 200 * scale, 200 * scale, new Vector2(0.5f));
        Scenes.Active!.Add(new Element("Stage") { Children = { target } }.Fill());
        LayoutPass.Run(true);
        var box = target.WorldBounds;
        // Only the button's centre is passed, yet the tooltip must clear its edge; the 0.5 pivot
        // above makes WorldPosition that centre.
        ToolTip.ShowTooltip("Daily tasks open at rank 2", target.WorldPosition, Vector2.Zero);
        Frames.RunFor(0.5);
        LayoutPass.Run(true);
        var popUp = PopUp;
        var side = popUp.topGO.ActiveSelf ? popUp.topGO : popUp.bottomGO;
        Assert.Equal(height > 0.5f, side == popUp.topGO);
        foreach (var part in new[] { side.Find("Tip")!, side.Find("Band/Bubble/Face")! })
        {
            var r = part.WorldBounds;
            // Height shared by the two boxes, negative when they are apart: a box from 150 to 283
            // and a part from 290 to 330 give 283 - 290 = -7.
            var overlap = MathF.Min(r.Y + r.Height, box.Y + box.Height) - MathF.Max(r.Y, box.Y);
            Assert.True(overlap <= 0.5f, $"{part.Name} covers {overlap} px of the target");
        }
        var tip = side.Find("Tip")!.WorldBounds;
        Assert.InRange(tip.X + tip.Width / 2, box.X + box.Width / 2 - 1, box.X + box.Width / 2 + 1);
        // Measured between the facing edges: from the tip's bottom to the button's top when the
        // tooltip is above, and the other way round when it is below.
        var gap = side == popUp.topGO ? box.Y - (tip.Y + tip.Height) : tip.Y - (box.Y + box.Height);
        Assert.InRange(gap, 0, 8);
    }
}
