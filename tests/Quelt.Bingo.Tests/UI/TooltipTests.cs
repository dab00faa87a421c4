using System.Numerics;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui;

namespace Quelt.Bingo.Tests.UI;

[Collection("engine")]
public sealed class TooltipTests : IDisposable
{
    public TooltipTests()
    {
        LiveScene.Open();
        TooltipPopUp.ResetForTests();
    }

    public void Dispose() => TooltipPopUp.ResetForTests();

    static Label Shown() => Scenes.FindAll<TooltipPopUp>()[0].textTop!;

    [Fact]
    public void Three_quick_requests_show_only_the_last_and_it_closes_after_five_seconds()
    {
        ToolTip.ShowTooltip("one", new Vector2(300, 300), Vector2.Zero);
        LiveScene.Run(0.3);
        ToolTip.ShowTooltip("two", new Vector2(300, 300), Vector2.Zero);
        ToolTip.ShowTooltip("three", new Vector2(300, 300), Vector2.Zero);
        LiveScene.Run(0.6);
        Assert.True(TooltipPopUp.isOpened);
        Assert.Equal("three", Shown().Text);
        LiveScene.Run(5.5);
        Assert.False(TooltipPopUp.isOpened);
    }

    [Fact]
    public void Any_button_press_closes_an_opening_tooltip()
    {
        var button = new Element("B").Add(new TButton());
        Scenes.Active!.Add(button.Element);
        LiveScene.Frames(1);
        ToolTip.ShowTooltip("locked", new Vector2(100, 900), Vector2.Zero);
        button.Interactable = false;
        button.OnPointerDown(new PointerEventData());
        LiveScene.Run(0.5);
        Assert.False(TooltipPopUp.isOpened);
    }
}
