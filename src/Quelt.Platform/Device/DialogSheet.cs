using System.Numerics;
using Quelt.Engine.Ui;

namespace Quelt.Platform.Device;

/// <summary>
/// An alert in the window: the text and up to three buttons over a dimmed game, which it keeps from the pointer.
/// A button closes it and answers its code; Escape answers as the negative button when there is one.
/// </summary>
public sealed class DialogSheet : Component
{
    public const string ElementName = "DeviceDialog";

    static readonly Color Ink = new(0.17f, 0.11f, 0.35f);
    static readonly Color Cream = new(1f, 0.965f, 0.89f);

    const float OpenSeconds = 0.15f;

    Action<int> onClick = _ => { };
    bool hasNegative;
    bool answered;
    float openFor;
    Element panel = null!;
    CanvasGroup group = null!;

    public static DialogSheet? Current => Scenes.Persistent.Roots.LastOrDefault(r => r.Name == ElementName && r.IsAlive())?.Get<DialogSheet>();

    public string Description { get; private set; } = "";

    public static DialogSheet Show(string description, string positive, string negative, string neutral, Action<int> onClick)
    {
        var sheet = new DialogSheet { Description = description, onClick = onClick, hasNegative = negative.Length > 0 };
        var buttons = new List<(string Name, int Code)>();
        if (neutral.Length > 0) buttons.Add((neutral, DialogButtons.Neutral));
        if (negative.Length > 0) buttons.Add((negative, DialogButtons.Negative));
        if (positive.Length > 0) buttons.Add((positive, DialogButtons.Positive));

        var panel = new Element("Panel")
        {
            Children =
            {
                new Element("Shadow") { Components = { new Fill { Color = new Color(0, 0, 0, 0.35f), Radius = 40 } } }.Fill(-8, 4, -8, -22),
                new Element("Lip") { Components = { new Fill { Color = new Color(0.8f, 0.68f, 0.5f), Radius = 32 } } }.Fill(0, 0, 0, -10),
                new Element("Face") { Components = { new Fill { Color = Cream, Radius = 32 } } }.Fill(),
            },
        }.At(new Vector2(0.5f), 0, 0, 1000, 420);
        panel.Children.Add(new Element("Description") { Components = { new Label(description, 38) { Color = Ink, Wrap = true, BestFit = true, MinSize = 22, MaxSize = 38 } } }
            .Fill(48, 40, 48, 160));
        var width = 280f;
        var gap = 30f;
        var left = -(buttons.Count * width + (buttons.Count - 1) * gap) / 2 + width / 2;
        for (var i = 0; i < buttons.Count; i++)
        {
            var (name, code) = buttons[i];
            var primary = code == DialogButtons.Positive;
            var button = new Element(ButtonName(code))
            {
                Components = { new Fill { Color = primary ? new Color(0.18f, 0.77f, 0.43f) : Ink, Radius = 28 }, new DialogButton(sheet, code) },
                Children = { new Element("Text") { Components = { new Label(name, 34) { Color = Cream, BestFit = true, MinSize = 22, MaxSize = 34 } } }.Fill(16, 6, 16, 6) },
            }.At(new Vector2(0.5f, 1f), left + i * (width + gap), -40, width, 96, new Vector2(0.5f, 1f));
            panel.Children.Add(button);
        }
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

    /// <summary>"Positive", "Negative" or "Neutral": the button elements' names.</summary>
    public static string ButtonName(int code) => code switch
    {
        DialogButtons.Positive => "Positive",
        DialogButtons.Negative => "Negative",
        _ => "Neutral",
    };

    /// <summary>Closes the dialog and answers with the button's code; only the first answer counts.</summary>
    public void Answer(int code)
    {
        if (answered) return;
        answered = true;
        Element.Destroy();
        onClick(code);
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
        if (hasNegative && Input.GetKeyDown(Key.Escape)) Answer(DialogButtons.Negative);
    }

    // Grows a little under the pointer and sinks while pressed, so it reads as something to press.
    sealed class DialogButton(DialogSheet sheet, int code) : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
        IPointerDownHandler, IPointerUpHandler
    {
        bool over, down;

        public void OnPointerClick(PointerEventData e) => sheet.Answer(code);
        public void OnPointerEnter(PointerEventData e) { over = true; Look(); }
        public void OnPointerExit(PointerEventData e) { over = false; Look(); }
        public void OnPointerDown(PointerEventData e) { down = true; Look(); }
        public void OnPointerUp(PointerEventData e) { down = false; Look(); }

        void Look()
        {
            var scale = down ? 0.94f : over ? 1.05f : 1f;
            Element.Scale = new Vector2(scale);
        }
    }
}
