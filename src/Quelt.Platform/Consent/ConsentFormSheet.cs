using System.Numerics;
using Quelt.Engine.Ui;
using Quelt.Platform.Share;

namespace Quelt.Platform.Consent;

/// <summary>
/// The consent service's own form: a small sheet over the dimmed game with a title, a text and three choices. It
/// has no way out but a choice, and only the first choice counts.
/// </summary>
public sealed class ConsentFormSheet : Component
{
    public const string ElementName = "ConsentForm";
    public const int AcceptAll = 1, EssentialOnly = 2, RefuseAll = 3;

    static readonly Color Blue = new(0.18f, 0.61f, 1f);

    Action<int> onChoice = _ => { };
    bool answered;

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
        var panel = SheetFrame.Panel("Panel", new Vector2(0.5f), 0, 0, 1040, 500);
        panel.Children.Add(SheetFrame.Text("Title", texts.Title, 44, wrap: false, minSize: 26).At(new Vector2(0.5f, 0), 0, 28, 900, 60, new Vector2(0.5f, 0)));
        panel.Children.Add(SheetFrame.Text("Body", texts.Body, 32).Fill(56, 100, 56, 170));
        (int Choice, string Text, Color Color)[] choices = [(RefuseAll, texts.RefuseAll, SheetFrame.Ink), (EssentialOnly, texts.EssentialOnly, Blue), (AcceptAll, texts.AcceptAll, SheetFrame.Green)];
        const float width = 300, gap = 24;
        var left = -(choices.Length * width + (choices.Length - 1) * gap) / 2 + width / 2;
        for (var i = 0; i < choices.Length; i++)
        {
            var (choice, text, color) = choices[i];
            var button = SheetFrame.Button(ButtonName(choice), text, color, () => sheet.Choose(choice), 32)
                .At(new Vector2(0.5f, 1f), left + i * (width + gap), -40, width, 96, new Vector2(0.5f, 1f));
            // The choice in force wears a gold ring, drawn under the button.
            if (choice == current)
                panel.Children.Add(new Element("Mark") { Components = { new Fill { Color = SheetFrame.Gold, Radius = 34 } } }
                    .At(new Vector2(0.5f, 1f), left + i * (width + gap), -33, width + 14, 110, new Vector2(0.5f, 1f)));
            panel.Children.Add(button);
        }
        SheetFrame.Modal(ElementName, sheet, panel);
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
}
