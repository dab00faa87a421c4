namespace Quelt.Bingo.Localization;

/// <summary>
/// A whole number on its label as the player's language writes it, its thousands grouped ("1,000", "1.000",
/// "1 000"), after an optional prefix ("+"); written again whenever the language changes.
/// </summary>
public sealed class NumberText : Component
{
    public long Value;
    public string Prefix = "";

    /// <summary>Puts <paramref name="value"/> on <paramref name="label"/> from now on, in the player's way of writing numbers.</summary>
    public static void Show(Label label, long value, string prefix = "")
    {
        var number = label.Element.Get<NumberText>() ?? label.Element.Add(new NumberText());
        number.Value = value;
        number.Prefix = prefix;
        number.Refresh();
    }

    protected override void OnEnable()
    {
        Localization.OnLanguageChange += Refresh;
        Refresh();
    }

    protected override void OnDisable() => Localization.OnLanguageChange -= Refresh;

    void Refresh(Language _) => Refresh();

    void Refresh()
    {
        if (Element.Get<Label>() is { } label) label.Text = Prefix + Localization.Number(Value);
    }
}
