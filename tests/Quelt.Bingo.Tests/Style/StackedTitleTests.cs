/*
 * Checks that a ribbon fades out while another pop-up's ribbon is drawn over it, and the drawing
 * order this rests on. PopUp builds a pop-up with its own sorting canvas and group, Run advances
 * frames with a layout after each, and Alpha reads the result. The fading test needs a live scene;
 * the order test works on a bare element tree.
 */
using System.Numerics;
using Quelt.Bingo.Style;
using Quelt.Bingo.Tests.UI;
using Quelt.Engine.Ui;

namespace Quelt.Bingo.Tests.Style;

/// <summary>Ribbons of pop-ups opened one over another: the one beneath gives way to the one on it.</summary>
[Collection("engine")]
public sealed class StackedTitleTests
{
    /// <summary>
    /// The ribbon is handed out so that a test can read its alpha. ribbonY decides who overlaps:
    /// ribbons at -30 and 40 meet, one at 500 is clear of both.
    /// </summary>
    static Element PopUp(string name, int sortOrder, float ribbonY, out Element ribbon)
    {
        ribbon = Kit.Ribbon(Kit.Text("Title", name, KitText.Title), 640, ribbonY);
        var frame = new Element("Frame") { Children = { ribbon } }.At(new Vector2(0.5f), 0, 0, 1000, 600);
        return new Element(name) { Components = { new Canvas { SortOrder = sortOrder, OverrideSorting = true }, new CanvasGroup() }, Children = { frame } }.Fill();
    }

    // Frames laid out as drawing would lay them out, so that each frame's rectangles are the drawn ones.
    static void Run()
    {
        // Thirty frames let a fade run to its end, so the tests can compare with exactly 0 and 1.
        for (var i = 0; i < 30; i++)
        {
            Frames.One();
            LayoutPass.Run();
        }
    }

    /// <summary>
    /// A ribbon without a CanvasGroup has nothing dimming it and counts as fully opaque.
    /// </summary>
    static float Alpha(Element ribbon) => ribbon.Get<CanvasGroup>()?.Alpha ?? 1;

    [Fact]
    public void A_ribbon_under_another_fades_while_it_is_there_and_one_apart_stays()
    {
        Screen.SetSize(1280, 720);
        var below = PopUp("Below", 60, -30, out var belowRibbon);
        // Its order of 50 is also below the 100 of Above, so it is its distance, not its order,
        // that keeps it visible.
        var apart = PopUp("Apart", 50, 500, out var apartRibbon);
        var above = PopUp("Above", 100, 40, out var aboveRibbon);
        above.SetActive(false);
        LiveScene.Open(new Element("Screen") { Components = { new Canvas() }, Children = { apart, below, above } }.Fill());
        Run();
        Assert.Equal((1f, 1f), (Alpha(belowRibbon), Alpha(apartRibbon)));

        above.SetActive(true);
        Run();
        Assert.Equal((0f, 1f, 1f), (Alpha(belowRibbon), Alpha(apartRibbon), Alpha(aboveRibbon)));

        // Faded out, the pop-up above covers nothing, even before it is put away.
        above.Get<CanvasGroup>()!.Alpha = 0;
        Run();
        Assert.Equal(1f, Alpha(belowRibbon));
        // Covers the lower ribbon again, so that the last check shows deactivation alone bringing
        // it back.
        above.Get<CanvasGroup>()!.Alpha = 1;
        Run();
        above.SetActive(false);
        Run();
        Assert.Equal(1f, Alpha(belowRibbon));
    }

    [Fact]
    public void Within_one_canvas_the_later_element_is_drawn_above()
    {
        var first = new Element("First") { Children = { new Element("Deep") } };
        var second = new Element("Second");
        var root = new Element("Root") { Components = { new Canvas() }, Children = { first, second } };
        // A later sibling lies above everything inside an earlier one, however deep, and a child
        // lies above its parent.
        Assert.True(StackedTitle.DrawnAbove(second, first.Children[0]));
        Assert.False(StackedTitle.DrawnAbove(first.Children[0], second));
        Assert.True(StackedTitle.DrawnAbove(first.Children[0], first));
        Assert.False(StackedTitle.DrawnAbove(root, first));
    }
}
