using System.Numerics;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.UI;

[Collection("engine")]
public sealed class TooltipTests : IDisposable
{
    public TooltipTests()
    {
        GameState.ResetForTests();
        LiveScene.Open();
    }

    public void Dispose() => GameState.ResetForTests();

    static Label Shown() => Scenes.FindAll<TooltipPopUp>()[0].textTop!;

    [Fact]
    public void Three_quick_requests_show_only_the_last_and_it_closes_after_five_seconds()
    {
        ToolTip.ShowTooltip("one", new Vector2(300, 300), Vector2.Zero);
        Frames.RunFor(0.3);
        ToolTip.ShowTooltip("two", new Vector2(300, 300), Vector2.Zero);
        ToolTip.ShowTooltip("three", new Vector2(300, 300), Vector2.Zero);
        Frames.RunFor(0.6);
        Assert.True(TooltipPopUp.isOpened);
        Assert.Equal("three", Shown().Text);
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
        foreach (var y in new[] { 200f, 600f })
        {
            TooltipPopUp.ResetForTests();
            LiveScene.Open();
            var x = (float)(share * Screen.Width) + dx;
            ToolTip.ShowTooltip("a tip", new Vector2(x, y), Vector2.Zero);
            Frames.RunFor(0.5);
            LayoutPass.Run(true);
            var popUp = Scenes.FindAll<TooltipPopUp>()[0];
            var bubble = (popUp.topGO!.ActiveSelf ? popUp.topBubbleRT! : popUp.bottomBubbleRT!).WorldBounds;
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
            if (edge is Edge.ScreenLeft or Edge.ScreenRight) Assert.InRange(face.X, 8, Screen.Width - face.Width - 8);
        }
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.7f)]
    public void A_tooltip_for_an_element_points_at_its_edge_and_covers_none_of_it(float height)
    {
        var target = new Element("Target").At(Vector2.Zero, 125, Screen.Height * height, 130, 130, new Vector2(0.5f));
        LiveScene.Open(target);
        LayoutPass.Run(true);
        var box = target.WorldBounds;
        ToolTip.ShowTooltip("Daily tasks open at rank 2", target);
        Frames.RunFor(0.5);
        LayoutPass.Run(true);
        var popUp = Scenes.FindAll<TooltipPopUp>()[0];
        var side = popUp.topGO!.ActiveSelf ? popUp.topGO : popUp.bottomGO!;
        Assert.Equal(height > 0.5f, side == popUp.topGO);
        foreach (var part in new[] { side.Find("Tip")!, side.Find("Band/Bubble/Face")! })
        {
            var r = part.WorldBounds;
            var overlap = MathF.Min(r.Y + r.Height, box.Y + box.Height) - MathF.Max(r.Y, box.Y);
            Assert.True(overlap <= 0.5f, $"{part.Name} covers {overlap} px of the target");
        }
        var tip = side.Find("Tip")!.WorldBounds;
        Assert.InRange(tip.X + tip.Width / 2, box.X + box.Width / 2 - 1, box.X + box.Width / 2 + 1);
        var gap = side == popUp.topGO ? box.Y - (tip.Y + tip.Height) : tip.Y - (box.Y + box.Height);
        Assert.InRange(gap, 0, 8);
    }
}
