using System.Numerics;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.PopUps;

/// <summary>The pool object and the default modal pop-up.</summary>
public static class PopUpLayouts
{

    public static Template PoolTemplate { get; } = new("PopUpPool", () =>
        new Element("PopUpPool") { Components = { new Canvas { SortOrder = 100 }, new PopUp() } }.Fill());

    public static Template DefaultTemplate { get; } = new("PopUpObject", Modal);

    /// <summary>The plain modal: a dimmed background, and a frame with a title, a text and its buttons.</summary>
    public static Element Modal()
    {
        PopUpObject view = null!; // the buttons' actions run only once the view below exists
        var main = new Element("MainPanel").Fill();
        main.SetActive(false);
        var background = Kit.Flow.Veil("Background", 0.62f, () => view.ButtonOutside());
        var titleText = new TextSlot();
        var title = Kit.Flow.TitlePanel("Title", 30, titleText).At(new Vector2(0.5f, 0.5f), 0, -200, 560, 100);
        var content = new Element("Content") { Components = { FlowText.Dark(40, wrap: true), new TextSlot(), new ImageSlot() } }
            .At(new Vector2(0.5f, 0.5f), 0, -30, 660, 190);
        var ok = Row("OkPanel", ("Ok", Palette.N, () => view.ButtonOK(), 0));
        // Yes agrees, in the positive green; No is the quiet way back. Red is kept for what is lost.
        var yesNo = Row("YesNoPanel", ("No", Palette.G, () => view.ButtonNo(), -150), ("Yes", Palette.N, () => view.ButtonYes(), 150));
        var frame = Kit.Flow.Frame("Frame", out var animator);
        frame.Children.Add([title, content, ok, yesNo]);
        frame.At(new Vector2(0.5f, 0.5f), 0, 0, 780, 520);
        main.Children.Add(background);
        main.Children.Add(frame);
        view = new PopUpObject
        {
            MainPanel = main,
            BackgroundPanel = background,
            YesNoPanel = yesNo,
            OkPanel = ok,
            _OkText = ok.Find("Ok")!.Get<TextSlot>()!,
            _YesText = yesNo.Find("Yes")!.Get<TextSlot>()!,
            _NoText = yesNo.Find("No")!.Get<TextSlot>()!,
            _TitlePanel = title,
            _TitleText = titleText,
            _ContentPanel = content,
            _ContentText = content.Get<TextSlot>()!,
            _ContentImage = content.Get<ImageSlot>()!,
            Animator = animator,
        };
        return new Element("PopUpObject") { Components = { view }, Children = { main } }.Fill();
    }

    // The kit's button component itself rather than Kit.MakeButton: touching the kit from the flow's first screens
    // would register its text styles before the themes first look theirs up, and change which themed texts find them.
    static Element Row(string name, params (string Name, Color Color, Action Tap, float X)[] buttons)
    {
        var row = new Element(name).At(new Vector2(0.5f, 1f), 0, -44, 700, 110);
        foreach (var b in buttons)
            row.Children.Add(new Element(b.Name)
            {
                Components = { new ChunkyShape { Color = b.Color }, new UI.KitButton(b.Tap), FlowText.White(44), new TextSlot() },
            }.At(new Vector2(0.5f, 0.5f), b.X, 0, 260, 100));
        return row;
    }
}
