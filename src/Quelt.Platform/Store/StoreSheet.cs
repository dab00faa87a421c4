using System.Numerics;
using Quelt.Engine.Ui;

namespace Quelt.Platform.Store;

/// <summary>
/// The practice store's purchase sheet: the product and its price, a plain notice that no money is taken, and
/// Buy and Cancel over a dimmed game, which it keeps from the pointer. It answers once: a button, or Escape as
/// Cancel, closes it.
/// </summary>
public sealed class StoreSheet : Component
{
    public const string ElementName = "StoreSheet";

    static readonly Color Ink = new(0.17f, 0.11f, 0.35f);
    static readonly Color Cream = new(1f, 0.965f, 0.89f);
    static readonly Color Green = new(0.18f, 0.77f, 0.43f);
    static readonly Color Gold = new(1f, 0.76f, 0.1f);

    const float OpenSeconds = 0.15f;

    Action<bool> answer = _ => { };
    bool answered;
    float openFor;
    Element panel = null!;
    CanvasGroup group = null!;

    public static StoreSheet? Current => Scenes.Persistent.Roots.LastOrDefault(r => r.Name == ElementName && r.IsAlive())?.Get<StoreSheet>();

    public string Product { get; private set; } = "";

    public static StoreSheet Show(StoreSheetTexts texts, string product, string price, Action<bool> onAnswer)
    {
        var sheet = new StoreSheet { answer = onAnswer, Product = product };
        var panel = new Element("Panel")
        {
            Children =
            {
                new Element("Shadow") { Components = { new Fill { Color = new Color(0, 0, 0, 0.35f), Radius = 40 } } }.Fill(-8, 4, -8, -22),
                new Element("Lip") { Components = { new Fill { Color = new Color(0.8f, 0.68f, 0.5f), Radius = 32 } } }.Fill(0, 0, 0, -10),
                new Element("Face") { Components = { new Fill { Color = Cream, Radius = 32 } } }.Fill(),
                new Element("Band") { Components = { new Fill { Color = Ink, Radius = 32 } } }.At(new Vector2(0.5f, 0), 0, 0, 1000, 96, new Vector2(0.5f, 0)),
                Text("Title", texts.Title, 40, Cream).At(new Vector2(0.5f, 0), 0, 14, 900, 70, new Vector2(0.5f, 0)),
                Text("Product", product, 46, Ink).At(new Vector2(0.5f, 0), 0, 124, 900, 64, new Vector2(0.5f, 0)),
                Text("Price", price, 54, new Color(0.85f, 0.45f, 0.05f)).At(new Vector2(0.5f, 0), 0, 192, 900, 70, new Vector2(0.5f, 0)),
                Text("Notice", texts.Notice, 32, Ink, wrap: true).At(new Vector2(0.5f, 0), 0, 276, 880, 90, new Vector2(0.5f, 0)),
            },
        }.At(new Vector2(0.5f), 0, 0, 1000, 520);
        panel.Children.Add(SheetButton(sheet, "Cancel", texts.Cancel, Ink, false, -170));
        panel.Children.Add(SheetButton(sheet, "Buy", texts.Buy, Green, true, 170));
        sheet.panel = panel;
        sheet.group = new CanvasGroup { Alpha = 0 };
        var root = new Element(ElementName)
        {
            Components = { new Canvas { SortOrder = 29000 }, sheet.group, sheet },
            Children = { new Element("Dim") { Components = { new Fill { Color = new Color(0, 0, 0, 0.55f) } } }.Fill(), panel },
        };
        Scenes.Persistent.Add(root);
        return sheet;
    }

    static Element Text(string name, string text, float size, Color color, bool wrap = false) =>
        new(name) { Components = { new Label(text, size) { Color = color, Wrap = wrap, BestFit = true, MinSize = 22, MaxSize = size } } };

    static Element SheetButton(StoreSheet sheet, string name, string text, Color color, bool buy, float x) => new Element(name)
    {
        Components = { new Fill { Color = color, Radius = 28 }, new SheetButtonPress(sheet, buy) },
        Children =
        {
            new Element("Text") { Components = { new Label(text, 38) { Color = buy ? Color.White : Gold, BestFit = true, MinSize = 22, MaxSize = 38 } } }.Fill(16, 6, 16, 6),
        },
    }.At(new Vector2(0.5f, 1f), x, -40, 300, 100, new Vector2(0.5f, 1f));

    /// <summary>Closes the sheet and answers; only the first answer counts.</summary>
    public void Answer(bool buy)
    {
        if (answered) return;
        answered = true;
        Element.Destroy();
        answer(buy);
    }

    protected override void Update()
    {
        // Fades in while the panel settles from a little smaller; real time, as the game may be paused.
        if (openFor < OpenSeconds)
        {
            openFor = Math.Min(OpenSeconds, openFor + Engine.Time.UnscaledDeltaTime);
            var t = openFor / OpenSeconds;
            group.Alpha = t;
            panel.Scale = new Vector2(0.92f + 0.08f * (1 - (1 - t) * (1 - t)));
        }
        if (Input.GetKeyDown(Key.Escape)) Answer(false);
    }

    // Grows a little under the pointer and sinks while pressed, so it reads as something to press.
    sealed class SheetButtonPress(StoreSheet sheet, bool buy) : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
        IPointerDownHandler, IPointerUpHandler
    {
        bool over, down;

        public void OnPointerClick(PointerEventData e) => sheet.Answer(buy);
        public void OnPointerEnter(PointerEventData e) { over = true; Look(); }
        public void OnPointerExit(PointerEventData e) { over = false; Look(); }
        public void OnPointerDown(PointerEventData e) { down = true; Look(); }
        public void OnPointerUp(PointerEventData e) { down = false; Look(); }

        void Look() => Element.Scale = new Vector2(down ? 0.94f : over ? 1.05f : 1f);
    }
}
