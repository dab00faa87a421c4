using System.Numerics;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Engine.Text;

namespace Quelt.Bingo.PopUps;

/// <summary>The pool object and the looks of the modal pop-ups.</summary>
public static class PopUpLayouts
{
    public static Template PoolTemplate { get; } = new("PopUpPool", () =>
        new Element("PopUpPool") { Components = { new Canvas { SortOrder = 100 }, new PopUp() } }.Fill());

    public static Template DefaultTemplate { get; } = new("PopUpObject", Modal);

    /// <summary>The plain modal with a countdown under its text, for questions that wait on the connection.</summary>
    public static Template DisconnectTemplate { get; } = new("PopUpDisconnect", Disconnect);

    /// <summary>The plain modal: a dimmed background, and a frame with a title, a text and its buttons.</summary>
    public static Element Modal() => Modal(p => new PopUpObject(p));

    /// <summary>The plain modal, a little taller, with a gold disc under its text that counts the seconds left.</summary>
    static Element Disconnect()
    {
        // Flow shapes and texts, as the plain modal's own.
        var counter = FlowText.Dark(64);
        counter.Weight = FontWeight.Black;
        var disc = new Element("Countdown")
        {
            Components = { new ChunkyShape { Color = Palette.Gold, Radius = 56, Lip = 6 } },
            Children = { new Element("Counter") { Components = { counter } }.Fill(0, 0, 0, 6) },
        }.At(new Vector2(0.5f, 0.5f), 0, 50, 112, 112);
        return Modal(p =>
        {
            // A taller frame: the disc stands between the text and the buttons, clear of both.
            p.Frame.At(new Vector2(0.5f, 0.5f), 0, 0, 780, 600);
            p.Title.At(new Vector2(0.5f, 0.5f), 0, -240, 560, 100);
            p.Content.At(new Vector2(0.5f, 0.5f), 0, -105, 660, 130);
            p.Frame.Children.Add(disc);
            return new PopUpDisconnect(p, new MultiText { normalText = counter });
        });
    }

    /// <summary>
    /// Builds the plain modal's parts, lets <paramref name="makeView"/> lay out extras and make the object on them, then
    /// assembles the pop-up around it.
    /// </summary>
    public static Element Modal<TView>(Func<ModalParts, TView> makeView) where TView : PopUpObject
    {
        TView view = null!; // the buttons' actions run only once the view below exists
        var main = new Element("MainPanel").Fill();
        main.SetActive(false);
        var background = Kit.Flow.Veil("Background", 0.62f, () => view.ButtonOutside());
        var titleText = new TextSlot();
        var title = Kit.Flow.TitlePanel("Title", 30, titleText).At(new Vector2(0.5f, 0.5f), 0, -200, 560, 100);
        var (contentText, contentImage) = (new TextSlot(), new ImageSlot());
        var content = new Element("Content") { Components = { FlowText.Dark(40, wrap: true), contentText, contentImage } }
            .At(new Vector2(0.5f, 0.5f), 0, -30, 660, 190);
        var (okText, yesText, noText) = (new TextSlot(), new TextSlot(), new TextSlot());
        var ok = Row("OkPanel", ("Ok", Palette.N, () => view.ButtonOK(), 0, okText));
        // Yes agrees, in the positive green; No is the quiet way back. Red is kept for what is lost.
        var yesNo = Row("YesNoPanel", ("No", Palette.G, () => view.ButtonNo(), -150, noText), ("Yes", Palette.N, () => view.ButtonYes(), 150, yesText));
        var frame = Kit.Flow.Frame("Frame", out var animator);
        frame.Children.Add([title, content, ok, yesNo]);
        frame.At(new Vector2(0.5f, 0.5f), 0, 0, 780, 520);
        main.Children.Add(background);
        main.Children.Add(frame);
        view = makeView(new ModalParts(main, background, frame, yesNo, ok, title, titleText, content, contentText, contentImage, okText, yesText, noText, animator));
        return new Element("PopUpObject") { Components = { view }, Children = { main } }.Fill();
    }

    static Element Row(string name, params (string Name, Color Color, Action Tap, float X, TextSlot Text)[] buttons)
    {
        var row = new Element(name).At(new Vector2(0.5f, 1f), 0, -44, 700, 110);
        foreach (var b in buttons)
            row.Children.Add(new Element(b.Name)
            {
                Components = { new ChunkyShape { Color = b.Color }, Kit.MakeButton(b.Tap), FlowText.White(44), b.Text },
            }.At(new Vector2(0.5f, 0.5f), b.X, 0, 260, 100));
        return row;
    }
}
