namespace Quelt.Bingo.Analytics;

/// <summary>Which sends a configured event makes: with the language element, without, or both (without first).</summary>
public enum AnalyticsLocalizeType
{
    Yes = 0,
    No = 1,
    Both = 2,
}

/// <summary>The order of a configured event's name elements: N = text and extra text, X = amount, L = language.</summary>
public enum AnalyticsOrder
{
    N_X_L = 0,
    L_N_X = 1,
    X_L_N = 2,
    L_X_N = 3,
}

/// <summary>
/// How one configured event is named and filtered. The new form sends the amount as the parameter
/// <see cref="ParameterName"/>; the legacy form writes it into the name, zero-padded to <see cref="AmountOfDigits"/>.
/// </summary>
public class SingleAnalyticConfig
{
    public bool Use;
    public bool LegacyAnalytic;
    public string Text = "";
    public string ParameterName = "";
    public AnalyticsLocalizeType Localize;
    public int AmountOfDigits;
    public AnalyticsOrder FormatOrder;
    public int ModuleTo = 1;
    public bool Constrained;
    public int MinConstrain;
    public int MaxConstrain = 1;

    public SingleAnalyticConfig() { }

    public SingleAnalyticConfig(SingleAnalyticConfig other)
    {
        Use = other.Use;
        LegacyAnalytic = other.LegacyAnalytic;
        Text = other.Text;
        ParameterName = other.ParameterName;
        Localize = other.Localize;
        AmountOfDigits = other.AmountOfDigits;
        FormatOrder = other.FormatOrder;
        ModuleTo = other.ModuleTo;
        Constrained = other.Constrained;
        MinConstrain = other.MinConstrain;
        MaxConstrain = other.MaxConstrain;
    }
}
