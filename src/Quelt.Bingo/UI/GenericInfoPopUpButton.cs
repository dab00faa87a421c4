using Quelt.Bingo.Localization;

namespace Quelt.Bingo.UI;

/// <summary>Opens the info pop-up with a title and its blocks.</summary>
public sealed class GenericInfoPopUpButton : Component
{
    public LocalizableString Title;
    public List<GenericInfoItem> Items = [];

    public void LaunchGenericInfoPopUp() => GenericInfoPopUp.OpenGenericInfoPopUp(Title, Items);
}
