using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.CMP.UI;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// One answer button of the consent pop-up: its index (1-based) is the answer it gives, and it wears one of its
/// looks, chosen by the rule's pop-up data. A button beyond the rule's number of options hides and takes no room.
/// </summary>
public sealed class CMP_PopUp_Button : Component
{
    public required LayoutElement myLE;
    public Element[] button1StyleGo = [];
    public Label[] button1Text = [];
    public int index;
    public Action<int>? OnClick;

    /// <summary>The mark of the answer given before, shown when the question is asked again.</summary>
    public required Element CurrentMark;

    public void ShowCurrent(bool current) => CurrentMark.SetActive(current);

    public float Initialize(CMP_PopUpParameters parameters, int index, Action<int> onClick)
    {
        Element.SetActive(true);
        this.index = index;
        var look = GetStyleByIndex(index, parameters);
        if (parameters.options < index)
        {
            Element.SetActive(false);
            return 0;
        }
        OnClick = onClick;
        for (var n = 1; n <= button1StyleGo.Length; n++) button1StyleGo[n - 1].SetActive(n == look);
        ShowText(parameters);
        return myLE.MinHeight;
    }

    /// <summary>Writes the answer's text, in the current language, on each of the button's looks.</summary>
    public void ShowText(CMP_PopUpParameters parameters)
    {
        var text = GetButtonText(index, parameters);
        foreach (var label in button1Text) label.Text = text;
    }

    public void ButtonClick() => OnClick?.Invoke(index);

    public static int GetStyleByIndex(int index, CMP_PopUpParameters parameters) => index switch
    {
        1 => parameters.style_button1,
        2 => parameters.style_button2,
        3 => parameters.style_button3,
        _ => -1,
    };

    public static string GetButtonText(int index, CMP_PopUpParameters parameters) => Localization.TranslateNoError(index switch
    {
        1 => parameters.string_button1,
        2 => parameters.string_button2,
        3 => parameters.string_button3,
        _ => "",
    });
}
