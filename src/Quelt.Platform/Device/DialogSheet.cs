using System.Numerics;
using Quelt.Engine.Ui;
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

    /// <summary>The text as it shows now, in the player's language.</summary>
    public string Description => describe();

    /// <summary>Each text may be a key of the game's texts (<see cref="SheetWords"/>); the sheet follows the language.</summary>
    public static DialogSheet Show(string description, string positive, string negative, string neutral, Action<int> onClick) =>
        Show(() => SheetWords.Of(description), positive, negative, neutral, onClick);

    /// <summary>A dialog whose text the caller words, asked again whenever the language changes.</summary>
    public static DialogSheet Show(Func<string> description, string positive, string negative, string neutral, Action<int> onClick)
    {
        var sheet = new DialogSheet { describe = description, onClick = onClick, hasNegative = negative.Length > 0 };
        var buttons = new List<(string Name, int Code)>();
        if (neutral.Length > 0) buttons.Add((neutral, DialogButtons.Neutral));
        if (negative.Length > 0) buttons.Add((negative, DialogButtons.Negative));
        if (positive.Length > 0) buttons.Add((positive, DialogButtons.Positive));

        var panel = SheetFrame.Panel("Panel", new Vector2(0.5f), 0, 0, 1000, 420);
        panel.Children.Add(SheetFrame.Text("Description", description, 38, minSize: 22).Fill(48, 40, 48, 160));
        const float width = 280, gap = 30;
        var left = -(buttons.Count * width + (buttons.Count - 1) * gap) / 2 + width / 2;
        for (var i = 0; i < buttons.Count; i++)
        {
            var (name, code) = buttons[i];
            var color = code == DialogButtons.Positive ? SheetFrame.Green : SheetFrame.Ink;
            panel.Children.Add(SheetFrame.Button(ButtonName(code), name, color, () => sheet.Answer(code))
                .At(new Vector2(0.5f, 1f), left + i * (width + gap), -40, width, 96, new Vector2(0.5f, 1f)));
        }
        SheetFrame.Modal(ElementName, sheet, panel);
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
        if (hasNegative && Input.GetKeyDown(Key.Escape)) Answer(DialogButtons.Negative);
    }
}
