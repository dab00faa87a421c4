/*
 * Shows the theme's game picture, changing only its id from the base.
 */
namespace Quelt.Bingo.Themes;

public sealed class ThemeBackgroundSwitcherADDR_Game : ThemeBackgroundSwitcherADDR
{
    public override string myGUID => "ThemeBackgroundSwitcherADDR_Game";
}
