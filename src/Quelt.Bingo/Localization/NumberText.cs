namespace Quelt.Bingo.Localization;

/// <summary>
/// A number on its label as the player's language writes it, after an optional prefix ("+", "x"): a whole one with
/// its thousands grouped ("1,000", "1.000", "1 000"), a fraction with the language's decimal mark ("1.5", "1,5");
/// written again whenever the language changes.
/// </summary>
public sealed class NumberText : Component
{
    public long Value;
    public double? Fraction;
    public string Prefix = "";

    /// <summary>Puts <paramref name="value"/> on <paramref name="label"/> from now on, in the player's way of writing numbers.</summary>
    public static void Show(Label label, long value, string prefix = "")
    {
        var number = label.Element.Get<NumberText>() ?? label.Element.Add(new NumberText());
        number.Value = value;
        number.Fraction = null;
        number.Prefix = prefix;
        number.Refresh();
    }

    /// <summary>Puts <paramref name="value"/>, which may have a fraction, on <paramref name="label"/> with one decimal at most.</summary>
    public static void ShowDecimal(Label label, double value, string prefix = "")
    {
        var number = label.Element.Get<NumberText>() ?? label.Element.Add(new NumberText());
        number.Fraction = value;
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
        if (Element.Get<Label>() is { } label) label.Text = Prefix + (Fraction is { } f ? Localization.Decimal(f) : Localization.Number(Value));
    }
}
