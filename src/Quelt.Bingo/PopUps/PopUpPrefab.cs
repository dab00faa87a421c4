/*
 * Describes a kind of modal pop-up object: the alias that presets ask for, the template, and the
 * number of copies PopUp_Template makes ahead. When those copies are all in use the pool makes
 * more, so PopUpsToInitialize is a starting size, not a limit.
 */
namespace Quelt.Bingo.PopUps;

/// <summary>A template of modal pop-up objects and how many to make at start-up.</summary>
public sealed class PopUpPrefab
{
    public string Alias = "New Prefab";
    public Template? Prefab;
    public int PopUpsToInitialize = 2;
    public bool IsDefault;

    public PopUpPrefab() { }

    public PopUpPrefab(bool isDefault)
    {
        Alias = "Default";
        Prefab = PopUpLayouts.DefaultTemplate;
        IsDefault = isDefault;
    }

    public PopUpPrefab(string alias, Template? prefab, int count, bool isDefault)
    {
        Alias = alias;
        Prefab = prefab;
        PopUpsToInitialize = count;
        IsDefault = isDefault;
    }

    public PopUpPrefab(PopUpPrefab other) : this(other.Alias, other.Prefab, other.PopUpsToInitialize, other.IsDefault) { }
}
