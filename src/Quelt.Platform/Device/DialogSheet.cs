using System.Numerics;
using Quelt.Engine.Text;
using Quelt.Engine.Ui;
using Quelt.Engine.Ui.Layout;
using Quelt.Platform.Share;

namespace Quelt.Platform.Device;

/// <summary>
/// An alert in the window: the text and up to three buttons over a dimmed game, which it keeps from the pointer.
/// A button closes it and answers its code; Escape answers as the negative button when there is one.
/// </summary>
public sealed class DialogSheet : Component
{
    public const string ElementName = "DeviceDialog";

    Action<int> onClick = _ => { };
    bool hasNegative;
    bool answered;

    public static DialogSheet? Current => Scenes.Persistent.Roots.LastOrDefault(r => r.Name == ElementName && r.IsAlive())?.Get<DialogSheet>();

    Func<string> describe = () => "";

    /// <summary>The text as it shows now, in the player's language: the title, the text and the passed-on words, a line each.</summary>
    public string Description => describe();

    /// <summary>Each text may be a key of the game's texts (<see cref="SheetWords"/>); the sheet follows the language.</summary>
    public static DialogSheet Show(string description, string positive, string negative, string neutral, Action<int> onClick) =>
        Show(() => SheetWords.Of(description), positive, negative, neutral, onClick);

    /// <summary>
    /// A dialog whose text the caller words, asked again whenever the language changes. A <paramref name="title"/>
    /// (a key, or words as they stand) rides on a ribbon across the top; a <paramref name="quote"/> (words the
    /// dialog passes on, such as a copied message) shows set apart under the text.
    /// </summary>
    public static DialogSheet Show(Func<string> description, string positive, string negative, string neutral, Action<int> onClick, string? title = null, Func<string>? quote = null)
    {
        string Everything() => string.Join("\n", new[] { title is null ? null : SheetWords.Of(title), description(), quote?.Invoke() }.OfType<string>());
        var sheet = new DialogSheet { describe = Everything, onClick = onClick, hasNegative = negative.Length > 0 };
        var buttons = new List<(string Name, int Code)>();
        if (neutral.Length > 0) buttons.Add((neutral, DialogButtons.Neutral));
        if (negative.Length > 0) buttons.Add((negative, DialogButtons.Negative));
        if (positive.Length > 0) buttons.Add((positive, DialogButtons.Positive));

        var panel = SheetFrame.Panel("Panel", new Vector2(0.5f), 0, 0, 1000, 420);
        // The panel grows to its words; the buttons keep their place along its lower edge.
        panel.Add(new ColumnLayout { Spacing = 24, Padding = new Edges(56, title != null ? 96 : 52, 56, ButtonsBand), ChildAlignment = Alignment.Top, ControlChildWidth = true });
        panel.Add(new ContentSizeFitter { Vertical = FitMode.PreferredSize });
        panel.Children[0].Add(new LayoutElement { IgnoreLayout = true });
        if (title != null) panel.Children.Add(Unlaid(SheetFrame.Ribbon(title, 560)));
        panel.Children.Add(SheetFrame.Text("Description", description, 38, minSize: 22));
        if (quote != null) panel.Children.Add(Quote(quote));
        const float width = 280, gap = 30;
        var left = -(buttons.Count * width + (buttons.Count - 1) * gap) / 2 + width / 2;
        for (var i = 0; i < buttons.Count; i++)
        {
            var (name, code) = buttons[i];
            // A lone button is the notice's answer; beside a positive one, the others are the quiet choice.
            var color = code == DialogButtons.Positive || buttons.Count == 1 ? SheetFrame.Green : SheetFrame.Ink;
            panel.Children.Add(Unlaid(SheetFrame.Button(ButtonName(code), name, color, () => sheet.Answer(code), SheetFrame.ButtonText))
                .At(new Vector2(0.5f, 1f), left + i * (width + gap), -40, width, 96, new Vector2(0.5f, 1f)));
        }
        SheetFrame.Modal(ElementName, sheet, panel);
        return sheet;
    }

    // The room under the words for the buttons: their height, the gap above them and their margin below.
    const float ButtonsBand = 40 + 96 + 40;

    static Element Unlaid(Element element)
    {
        element.Add(new LayoutElement { IgnoreLayout = true });
        return element;
    }

    // Passed-on words in quotes, on a pale inset of their own, so they read apart from the dialog's own text.
    static Element Quote(Func<string> words)
    {
        string Quoted() => "\u201C" + words() + "\u201D";
        var text = SheetFrame.Text("Words", Quoted, 36, minSize: 22);
        text.Get<Label>()!.Weight = FontWeight.Black;
        return new Element("Quote")
        {
            Components =
            {
                new Shape { Color = Color.White, Radius = 22, OutlineWidth = 3, OutlineColor = SheetFrame.VioletLight },
                new ColumnLayout { Padding = new Edges(28, 16, 28, 20), ControlChildWidth = true },
            },
            Children = { text },
        };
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
        if (hasNegative && Input.GetKeyDown(Key.Escape)) Answer(DialogButtons.Negative);
    }
}
