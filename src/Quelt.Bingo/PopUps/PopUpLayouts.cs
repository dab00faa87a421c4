using System.Numerics;

namespace Quelt.Bingo.PopUps;

/// <summary>The pool object and the default modal pop-up.</summary>
public static class PopUpLayouts
{
    static readonly Color Ink = Color.Hex("#2B1B5A");
    static readonly Color Cream = Color.Hex("#FFF6E3");

    public static Template PoolTemplate { get; } = new("PopUpPool", () =>
        new Element("PopUpPool") { Components = { new Canvas { SortOrder = 100 }, new PopUp() } }.Fill());

    public static Template DefaultTemplate { get; } = new("PopUpObject", Modal);

    /// <summary>The plain modal: a dimmed background, and a frame with a title, a text and its buttons.</summary>
    public static Element Modal()
    {
        var view = new PopUpObject();
        var root = new Element("PopUpObject") { Components = { view } }.Fill();
        var animator = new PanelAnimator();
        var main = new Element("MainPanel").Fill();
        main.SetActive(false);
        var background = new Element("Background")
        {
            Components = { new Fill { Color = new Color(0.06f, 0.03f, 0.18f, 0.62f) }, new TapTarget(view.ButtonOutside) },
        }.Fill();
        var title = Panel("Title", 0, -200, 560, 100, Color.Hex("#A25BFF"), out var titleText);
        var content = new Element("Content") { Components = { FlowText.Dark(40, wrap: true), new TextSlot(), new ImageSlot() } }
            .At(new Vector2(0.5f, 0.5f), 0, -30, 660, 190);
        var ok = Row("OkPanel", ("Ok", Color.Hex("#2EC46D"), view.ButtonOK, 0));
        // Yes agrees, in the positive green; No is the quiet way back. Red is kept for what is lost.
        var yesNo = Row("YesNoPanel", ("No", Color.Hex("#2E9BFF"), view.ButtonNo, -150), ("Yes", Color.Hex("#2EC46D"), view.ButtonYes, 150));
        var frame = new Element("Frame")
        {
            Components = { new ChunkyShape { Color = Cream, Radius = 40, Lip = 12, Gloss = false }, animator },
            Children = { title, content, ok, yesNo },
        }.At(new Vector2(0.5f, 0.5f), 0, 0, 780, 520);
        main.Children.Add(background);
        main.Children.Add(frame);
        root.Children.Add(main);

        view.MainPanel = main;
        view.BackgroundPanel = background;
        view.OkPanel = ok;
        view.YesNoPanel = yesNo;
        view._TitlePanel = title;
        view._TitleText = titleText;
        view._ContentPanel = content;
        view._ContentText = content.Get<TextSlot>();
        view._ContentImage = content.Get<ImageSlot>();
        view._OkText = ok.Find("Ok")!.Get<TextSlot>();
        view._YesText = yesNo.Find("Yes")!.Get<TextSlot>();
        view._NoText = yesNo.Find("No")!.Get<TextSlot>();
        view.Animator = animator;
        return root;
    }

    static Element Panel(string name, float x, float y, float w, float h, Color color, out TextSlot text)
    {
        text = new TextSlot();
        return new Element(name) { Components = { new ChunkyShape { Color = color, Radius = 30 }, FlowText.White(46), text } }
            .At(new Vector2(0.5f, 0.5f), x, y, w, h);
    }

    static Element Row(string name, params (string Name, Color Color, Action Tap, float X)[] buttons)
    {
        var row = new Element(name).At(new Vector2(0.5f, 1f), 0, -44, 700, 110);
        foreach (var b in buttons)
            row.Children.Add(new Element(b.Name)
            {
                Components = { new ChunkyShape { Color = b.Color }, Style.Kit.MakeButton(b.Tap), FlowText.White(44), new TextSlot() },
            }.At(new Vector2(0.5f, 0.5f), b.X, 0, 260, 100));
        return row;
    }
}
