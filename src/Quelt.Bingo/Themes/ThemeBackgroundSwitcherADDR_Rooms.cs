namespace Quelt.Bingo.Themes;

/// <summary>The lobby's switcher: it shows the theme's lobby picture, drawn around the lobby's cards and buttons.</summary>
public sealed class ThemeBackgroundSwitcherADDR_Rooms : ThemeBackgroundSwitcherADDR
{
    public override string myGUID => "ThemeBackgroundSwitcherADDR_Rooms";

    public override string backgroundKey => ThemeBackgroundADDRManager.LobbyBackgroundKey;
}
