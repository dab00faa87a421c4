using System.Numerics;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;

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
    public static Element Modal() => Modal(p => new PopUpObject
    {
        MainPanel = p.Main,
        BackgroundPanel = p.Background,
        YesNoPanel = p.YesNo,
        OkPanel = p.Ok,
        _OkText = p.OkText,
        _YesText = p.YesText,
        _NoText = p.NoText,
        _TitlePanel = p.Title,
        _TitleText = p.TitleText,
        _ContentPanel = p.Content,
        _ContentText = p.ContentText,
        _ContentImage = p.ContentImage,
        Animator = p.Animator,
    });

    /// <summary>The plain modal, a little taller, with a gold disc under its text that counts the seconds left.</summary>
    static Element Disconnect()
    {
        var counter = Kit.Text("Counter", "", KitText.Number with { Size = 64 });
        var disc = new Element("Countdown")
        {
            Components = { Kit.Chunk(Palette.Gold, radius: -1, lip: 6, gloss: 0.6f) },
            Children = { counter.Fill(0, 0, 0, 6) },
        }.At(new Vector2(0.5f, 0.5f), 0, 50, 112, 112);
        return Modal(p =>
        {
            // A taller frame: the disc stands between the text and the buttons, clear of both.
            p.Frame.At(new Vector2(0.5f, 0.5f), 0, 0, 780, 600);
            p.Title.At(new Vector2(0.5f, 0.5f), 0, -240, 560, 100);
            p.Content.At(new Vector2(0.5f, 0.5f), 0, -105, 660, 130);
            p.Frame.Children.Add(disc);
            return new PopUpDisconnect
            {
                MainPanel = p.Main,
                BackgroundPanel = p.Background,
                YesNoPanel = p.YesNo,
                OkPanel = p.Ok,
                _OkText = p.OkText,
                _YesText = p.YesText,
                _NoText = p.NoText,
                _TitlePanel = p.Title,
                _TitleText = p.TitleText,
                _ContentPanel = p.Content,
                _ContentText = p.ContentText,
                _ContentImage = p.ContentImage,
                Animator = p.Animator,
                CounterText = new MultiText { normalText = counter.Get<Label>() },
            };
        });
    }

    // Builds the parts, lets the caller lay out extras and make the view, then assembles the object around it.
    static Element Modal<TView>(Func<ModalParts, TView> makeView) where TView : PopUpObject
    {
        TView view = null!; // the buttons' actions run only once the view below exists
        var animator = new PanelAnimator();
        var main = new Element("MainPanel").Fill();
        main.SetActive(false);
        var background = new Element("Background")
        {
            Components = { new Fill { Color = new Color(0.06f, 0.03f, 0.18f, 0.62f) }, new TapTarget(() => view.ButtonOutside()) },
        }.Fill();
        var title = Panel("Title", 0, -200, 560, 100, Palette.O, out var titleText);
        var content = new Element("Content") { Components = { FlowText.Dark(40, wrap: true), new TextSlot(), new ImageSlot() } }
            .At(new Vector2(0.5f, 0.5f), 0, -30, 660, 190);
        var ok = Row("OkPanel", ("Ok", Palette.N, () => view.ButtonOK(), 0));
        // Yes agrees, in the positive green; No is the quiet way back. Red is kept for what is lost.
        var yesNo = Row("YesNoPanel", ("No", Palette.G, () => view.ButtonNo(), -150), ("Yes", Palette.N, () => view.ButtonYes(), 150));
        var frame = new Element("Frame")
        {
            Components = { new ChunkyShape { Color = Palette.Cream, Radius = 40, Lip = 12, Gloss = false }, animator },
            Children = { title, content, ok, yesNo },
        }.At(new Vector2(0.5f, 0.5f), 0, 0, 780, 520);
        main.Children.Add(background);
        main.Children.Add(frame);
        view = makeView(new ModalParts(main, background, frame, yesNo, ok, title, titleText, content, animator));
        return new Element("PopUpObject") { Components = { view }, Children = { main } }.Fill();
    }

    /// <summary>The parts of the plain modal that its views wire to.</summary>
    sealed record ModalParts(Element Main, Element Background, Element Frame, Element YesNo, Element Ok, Element Title, TextSlot TitleText, Element Content, PanelAnimator Animator)
    {
        public TextSlot OkText => Ok.Find("Ok")!.Get<TextSlot>()!;
        public TextSlot YesText => YesNo.Find("Yes")!.Get<TextSlot>()!;
        public TextSlot NoText => YesNo.Find("No")!.Get<TextSlot>()!;
        public TextSlot ContentText => Content.Get<TextSlot>()!;
        public ImageSlot ContentImage => Content.Get<ImageSlot>()!;
    }

    static Element Panel(string name, float x, float y, float w, float h, Color color, out TextSlot text)
    {
        text = new TextSlot();
        return new Element(name) { Components = { new ChunkyShape { Color = color, Radius = 30 }, FlowText.White(46), text } }
            .At(new Vector2(0.5f, 0.5f), x, y, w, h);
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
