/*
 * Draws its lines in LateUpdate when a flag is set, by enabling or by the text's OnTranslated
 * event, so several changes before one update cost a single rebuild.
 */
namespace Quelt.Bingo.Localization;

/// <summary>Lines under every text line of the localized text beside it, rebuilt whenever the text is redrawn.</summary>
public sealed class Underline : Component
{
    public float lineWidth = 1;
    public bool useCustomColor;
    public Color customColor = Color.Black;
    LocalizationText? text;
    bool hasToUpdate;

    protected override void OnEnable()
    {
        text ??= Element.Get<LocalizationText>();
        hasToUpdate = true;
        if (text != null) text.OnTranslated += MarkDue;
    }

    protected override void OnDisable()
    {
        if (text != null) text.OnTranslated -= MarkDue;
    }

    void MarkDue(string _) => hasToUpdate = true;

    protected override void LateUpdate()
    {
        // Without a label the flag stays set, and the lines are tried again next frame.
        if (!hasToUpdate || text?.Label is not { } label) return;
        hasToUpdate = false;
        Hyperlinks.ClearChildren(Element);
        var layout = label.Layout;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            // An empty line would give a last character before its first. The range is inclusive:
            // first 10 with 5 characters ends at 14.
            if (line.CharacterCount == 0) continue;
            var colour = useCustomColor ? customColor : label.Color;
            Hyperlinks.AddLine(Element, label, "Underline" + i, line.FirstCharacter, line.FirstCharacter + line.CharacterCount - 1, line, lineWidth, colour, null);
        }
    }
}
