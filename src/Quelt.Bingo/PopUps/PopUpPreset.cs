/*
 * Holds what PopUpObject.Show needs to fill and run one modal pop-up. PopUpSettings finds a preset
 * by Alias, AliasOfThePrefabToUse then selects the object pool, and other fields drive buttons,
 * texts, time and back key. PopUp_Template.GetPreset hands out a copy, so callers can change
 * theirs without touching the shared list.
 */
namespace Quelt.Bingo.PopUps;

/// <summary>One named look of a modal pop-up: texts, buttons, time stop and back-key reaction.</summary>
public sealed class PopUpPreset
{
    public string Alias = "New PopUp Preset";
    public PopUpType Type = PopUpType.OkPanel;
    /// <summary>
    /// Must equal the Alias of a PopUpPrefab in the settings; without a match the show logs an
    /// error and returns null.
    /// </summary>
    public string AliasOfThePrefabToUse = "Default";
    public string TitleText = "";
    public string ContentText = "Contenido por defecto";
    public string? ContentImage;

    /// <summary>Kept for callers that build a preset by hand; a show answers through its own callback.</summary>
    public Action<PopUpResponse>? ResponseCallback;

    public bool StopTime = true;
    public bool ClickThrough;
    public bool ClickOutsideCloses = true;
    public string OkText = "Ok";
    public string YesText = "Yes";
    public string NoText = "No";
    public bool AutoTranslate = true;
    public bool _IsDefault;
    public PopUpBackBehaviour BackBehaviour = PopUpBackBehaviour.Disabled;

    public PopUpPreset() { }

    public PopUpPreset(bool isDefault)
    {
        Alias = "Default";
        TitleText = "Default Popup";
        _IsDefault = isDefault;
    }

    public PopUpPreset(string alias, PopUpType type, string prefabAlias, string title, string contentText,
        string? contentImage, Action<PopUpResponse>? callback, bool stopTime, bool clickThrough,
        bool clickOutsideCloses, string okText, string yesText, string noText, bool autoTranslate, bool isDefault)
    {
        Alias = alias;
        Type = type;
        AliasOfThePrefabToUse = prefabAlias;
        TitleText = title;
        ContentText = contentText;
        ContentImage = contentImage;
        ResponseCallback = callback;
        StopTime = stopTime;
        ClickThrough = clickThrough;
        ClickOutsideCloses = clickOutsideCloses;
        OkText = okText;
        YesText = yesText;
        NoText = noText;
        AutoTranslate = autoTranslate;
        _IsDefault = isDefault;
    }

    /// <summary>
    /// BackBehaviour is not a parameter of the long constructor, so it is copied separately. A
    /// field added to this class must be carried over here too, or copies fall back to its default.
    /// </summary>
    public PopUpPreset(PopUpPreset other) : this(other.Alias, other.Type, other.AliasOfThePrefabToUse,
        other.TitleText, other.ContentText, other.ContentImage, other.ResponseCallback, other.StopTime,
        other.ClickThrough, other.ClickOutsideCloses, other.OkText, other.YesText, other.NoText,
        other.AutoTranslate, other._IsDefault) => BackBehaviour = other.BackBehaviour;
}
