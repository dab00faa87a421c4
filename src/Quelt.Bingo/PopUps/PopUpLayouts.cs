using System.Numerics;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Engine.Text;
using Quelt.Engine.Ui.Layout;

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

    /// <summary>The plain modal with a gold disc under its text that counts the seconds left.</summary>
    static Element Disconnect()
    {
        // Flow shapes and texts, as the plain modal's own.
        var counter = FlowText.Dark(64);
        counter.Weight = FontWeight.Black;
        var disc = new Element("Countdown")
        {
            Components = { new ChunkyShape { Color = Palette.Gold, Radius = 56, Lip = 6 } },
            Children = { new Element("Counter") { Components = { counter } }.Fill(0, 0, 0, 6) },
        }.At(new Vector2(0.5f, 0.5f), 0, 0, 112, 112);
        // The disc keeps its round size in the frame's column, centred between the text and the buttons.
        var slot = new Element("CountdownSlot") { Components = { new LayoutElement { PreferredHeight = 112 } }, Children = { disc } };
        return Modal(p =>
        {
            UnderText(p, slot);
            return new PopUpDisconnect(p, new MultiText { normalText = counter });
        });
    }

    /// <summary>
    /// Puts <paramref name="extra"/> into a plain modal's frame between its text and its buttons; the frame grows to
    /// hold it. Its height is its layout's preferred height.
    /// </summary>
    public static void UnderText(ModalParts parts, Element extra)
    {
        parts.Frame.Children.Add(extra);
        extra.SiblingIndex = parts.Frame.Children.IndexOf(parts.Ok);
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
        var titleLabel = Kit.Text("Title", "", KitText.Title with { Size = 52 });
        titleLabel.Add(titleText);
        var title = Kit.Ribbon(titleLabel, 620, -30, 100, 52);
        title.Add(new LayoutElement { IgnoreLayout = true });
        var (contentText, contentImage) = (new TextSlot(), new ImageSlot());
        var content = new Element("Content") { Components = { FlowText.Dark(40, wrap: true), contentText, contentImage } };
        var (okText, yesText, noText) = (new TextSlot(), new TextSlot(), new TextSlot());
        var ok = Row("OkPanel", ("Ok", Palette.N, () => view.ButtonOK(), 0, okText));
        // Yes agrees, in the positive green; No is the quiet way back. Red is kept for what is lost.
        var yesNo = Row("YesNoPanel", ("No", Palette.G, () => view.ButtonNo(), -150, noText), ("Yes", Palette.N, () => view.ButtonYes(), 150, yesText));
        var frame = Kit.ModalFrame(out var animator);
        frame.Children.Add([title, content, ok, yesNo]);
        main.Children.Add(background);
        main.Children.Add(frame);
        view = makeView(new ModalParts(main, background, frame, yesNo, ok, title, titleText, content, contentText, contentImage, okText, yesText, noText, animator));
        return new Element("PopUpObject") { Components = { view }, Children = { main } }.Fill();
    }

    // The captions keep the kit's margin inside their faces and show one size across the row.
    static Element Row(string name, params (string Name, Color Color, Action Tap, float X, TextSlot Text)[] buttons)
    {
        var row = new Element(name) { Components = { new LayoutElement { PreferredHeight = 100 } } };
        var captions = new List<Label>();
        foreach (var b in buttons)
        {
            var caption = FlowText.White(44);
            caption.MinSize = KitText.Readable;
            captions.Add(caption);
            row.Children.Add(new Element(b.Name)
            {
                Components = { new ChunkyShape { Color = b.Color }, Kit.MakeButton(b.Tap) },
                Children = { new Element("Text") { Components = { caption, b.Text } }.Fill(Kit.CaptionMargin, 4, Kit.CaptionMargin, 12) },
            }.At(new Vector2(0.5f, 0.5f), b.X, 0, 260, 100));
        }
        return Kit.SameTextScale(row, [.. captions]);
    }
}
