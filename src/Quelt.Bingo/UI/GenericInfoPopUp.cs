using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.UI;

/// <summary>
/// The info pop-up ("GInfoPopUp"): a title and blocks placed left, right or at the top. It is one of the advanced
/// pop-ups, so Escape closes it before whatever it was opened over.
/// </summary>
public sealed class GenericInfoPopUp : AdvancedPopUp
{
    public const string Alias = "GInfoPopUp";

    public static Template Template { get; } = new(Alias, GenericInfoLayout.Build);

    public static void Register() => AdvancedPopUpSettings.Game.Register(Alias, Template);

    public static string title = "";
    public static List<GenericInfoItem>? items;

    /// <summary>The pop-up's enter and exit: the kit's animator of the whole pop-up, fading it, veil and all.</summary>
    public required Template_Animation_UIPanel tAnim;
    public Label[] titleText = [];
    public required Element leftParent, rightParent, titleParent;

    /// <summary>Holds the left and right columns' texts at one size.</summary>
    public required SharedTextSize columnsText;
    public bool clickable;
    readonly List<Element> blocks = [];

    public static bool IsOpen => PopUp_Template.IsAdvancedPopUpActive(Alias);

    // The title as given: a key is worded again when the language changes while the pop-up shows.
    static Localization.LocalizableString titleSource;

    public static void OpenGenericInfoPopUp(string t, List<GenericInfoItem>? list) => OpenGenericInfoPopUp((Localization.LocalizableString)t, list);

    /// <summary>The same, with a title that may be a key, shown in the player's language and following it.</summary>
    public static void OpenGenericInfoPopUp(Localization.LocalizableString t, List<GenericInfoItem>? list)
    {
        titleSource = t;
        title = t.GetString();
        items = list;
        PopUp_Template.ShowAdvancedPopUp(Alias);
    }

    protected override void OnEnable() => Localization.Localization.OnLanguageChange += Reword;

    protected override void OnDisable() => Localization.Localization.OnLanguageChange -= Reword;

    void Reword(Localization.Language _)
    {
        title = titleSource.GetString();
        foreach (var l in titleText) l.Text = title;
    }

    public override void InitializePopUp()
    {
        if (items is not { Count: > 0 })
        {
            Element.SetActive(false);
            return;
        }
        foreach (var l in titleText) l.Text = title;
        foreach (var b in blocks) b.Destroy();
        blocks.Clear();
        columnsText.Labels.Clear();
        foreach (var item in items)
        {
            if (item.Prefab == null || selectParent(item.Position) is not { } parent) continue;
            var block = item.Prefab.Instantiate(parent);
            block.SetAsLastSibling();
            blocks.Add(block);
            if (item.Position != InfoItemPosition.Top) block.CollectInChildren(columnsText.Labels, includeInactive: true);
        }
        clickable = false;
        tAnim.StartEnterAnimation(() => clickable = true);
    }

    public Element? selectParent(InfoItemPosition position) => position switch
    {
        InfoItemPosition.Left => leftParent,
        InfoItemPosition.Right => rightParent,
        InfoItemPosition.Top => titleParent,
        _ => null,
    };

    public override void ClosePopUp()
    {
        if (!clickable) return;
        clickable = false;
        tAnim.StartExitAnimation(() => Element.SetActive(false));
    }
}
