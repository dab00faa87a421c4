namespace Quelt.Bingo.PopUps;

/// <summary>Layouts write localization keys as their texts; this makes each such label follow its translation.</summary>
public static class LayoutTexts
{
    public static Element Localized(this Element root)
    {
        foreach (var label in root.GetAllInChildren<Label>(true))
        {
            var text = label.Text;
            if (text.Length > 2 && text[0] == '<' && text[^1] == '>' && label.Element!.Get<Title>() == null)
                label.Element.Add(new Title(text));
        }
        return root;
    }
}
