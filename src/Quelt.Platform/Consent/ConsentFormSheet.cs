using System.Numerics;
using Quelt.Engine.Ui;

namespace Quelt.Platform.Consent;

/// <summary>
/// The consent service's own form: a small sheet over the dimmed game with a title, a text and three choices. It
/// has no way out but a choice, and only the first choice counts.
/// </summary>
public sealed class ConsentFormSheet : Component
{
    public const string ElementName = "ConsentForm";
    public const int AcceptAll = 1, EssentialOnly = 2, RefuseAll = 3;

    static readonly Color Ink = new(0.17f, 0.11f, 0.35f);
    static readonly Color Cream = new(1f, 0.965f, 0.89f);
    static readonly Color Green = new(0.18f, 0.77f, 0.43f);
    static readonly Color Blue = new(0.18f, 0.61f, 1f);

    const float OpenSeconds = 0.15f;

    Action<int> onChoice = _ => { };
    bool answered;
    float openFor;
    Element panel = null!;
    CanvasGroup group = null!;

    public static ConsentFormSheet? Current => Scenes.Persistent.Roots.LastOrDefault(r => r.Name == ElementName && r.IsAlive())?.Get<ConsentFormSheet>();

    /// <summary>The choice the form was opened with (0 for none), marked on its button.</summary>
    public int Marked { get; private set; }

    public static string ButtonName(int choice) => choice switch
    {
        AcceptAll => "AcceptAll",
        EssentialOnly => "EssentialOnly",
        _ => "RefuseAll",
    };

    public static ConsentFormSheet Show(ConsentFormTexts texts, int current, Action<int> onChoice)
    {
        var sheet = new ConsentFormSheet { onChoice = onChoice, Marked = current };
        var panel = new Element("Panel")
        {
            Children =
            {
                new Element("Shadow") { Components = { new Fill { Color = new Color(0, 0, 0, 0.35f), Radius = 40 } } }.Fill(-8, 4, -8, -22),
                new Element("Lip") { Components = { new Fill { Color = new Color(0.8f, 0.68f, 0.5f), Radius = 32 } } }.Fill(0, 0, 0, -10),
                new Element("Face") { Components = { new Fill { Color = Cream, Radius = 32 } } }.Fill(),
                new Element("Title") { Components = { new Label(texts.Title, 44) { Color = Ink, BestFit = true, MinSize = 26, MaxSize = 44 } } }
                    .At(new Vector2(0.5f, 0), 0, 28, 900, 60, new Vector2(0.5f, 0)),
                new Element("Body") { Components = { new Label(texts.Body, 32) { Color = Ink, Wrap = true, BestFit = true, MinSize = 20, MaxSize = 32 } } }
                    .Fill(56, 100, 56, 170),
            },
        }.At(new Vector2(0.5f), 0, 0, 1040, 500);
        (int Choice, string Text, Color Color)[] choices = [(RefuseAll, texts.RefuseAll, Ink), (EssentialOnly, texts.EssentialOnly, Blue), (AcceptAll, texts.AcceptAll, Green)];
        const float width = 300, gap = 24;
        var left = -(choices.Length * width + (choices.Length - 1) * gap) / 2 + width / 2;
        for (var i = 0; i < choices.Length; i++)
        {
            var (choice, text, color) = choices[i];
            var button = new Element(ButtonName(choice))
            {
                Components = { new Fill { Color = color, Radius = 28 }, new ChoiceButton(sheet, choice) },
                Children = { new Element("Text") { Components = { new Label(text, 32) { Color = Cream, BestFit = true, MinSize = 20, MaxSize = 32 } } }.Fill(16, 6, 16, 6) },
            }.At(new Vector2(0.5f, 1f), left + i * (width + gap), -40, width, 96, new Vector2(0.5f, 1f));
            // The choice in force wears a gold ring, drawn under the button.
            if (choice == current)
                panel.Children.Add(new Element("Mark") { Components = { new Fill { Color = new Color(1f, 0.76f, 0.1f), Radius = 34 } } }
                    .At(new Vector2(0.5f, 1f), left + i * (width + gap), -33, width + 14, 110, new Vector2(0.5f, 1f)));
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

    /// <summary>Closes the form and answers the choice; only the first counts.</summary>
    public void Choose(int choice)
    {
        if (answered) return;
        answered = true;
        Element.Destroy();
        onChoice(choice);
    }

    protected override void Update()
    {
        // Fades in while the panel settles from a little smaller; real time, as the game may be paused.
        if (openFor >= OpenSeconds) return;
        openFor = Math.Min(OpenSeconds, openFor + Engine.Time.UnscaledDeltaTime);
        var t = openFor / OpenSeconds;
        group.Alpha = t;
        panel.Scale = new Vector2(0.92f + 0.08f * (1 - (1 - t) * (1 - t)));
    }

    sealed class ChoiceButton(ConsentFormSheet sheet, int choice) : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
        IPointerDownHandler, IPointerUpHandler
    {
        bool over, down;

        public void OnPointerClick(PointerEventData e) => sheet.Choose(choice);
        public void OnPointerEnter(PointerEventData e) { over = true; Look(); }
        public void OnPointerExit(PointerEventData e) { over = false; Look(); }
        public void OnPointerDown(PointerEventData e) { down = true; Look(); }
        public void OnPointerUp(PointerEventData e) { down = false; Look(); }

        void Look() => Element.Scale = new Vector2(down ? 0.94f : over ? 1.05f : 1f);
    }
}
