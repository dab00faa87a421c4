namespace Quelt.Bingo.PopUps;

/// <summary>The advanced pop-ups by alias, in registration order. Features add their templates at start-up.</summary>
public sealed class AdvancedPopUpSettings
{
    public List<KeyValuePair<string, Template>> AdvancedPopUp { get; } = [];

    /// <summary>The game's own list, which the pop-up module loads.</summary>
    public static AdvancedPopUpSettings Game { get; } = new();

    public void Register(string alias, Template template)
    {
        var i = AdvancedPopUp.FindIndex(p => p.Key == alias);
        if (i >= 0) AdvancedPopUp[i] = new(alias, template);
        else AdvancedPopUp.Add(new(alias, template));
    }

    public Template? Get(string alias) => AdvancedPopUp.FirstOrDefault(p => p.Key == alias).Value;

    public bool Has(string alias) => AdvancedPopUp.Any(p => p.Key == alias);
}
