/*
 * Shows the theme's game picture with an id of its own.
 */
namespace Quelt.Bingo.Themes;

public sealed class ThemeBackgroundSwitcherADDR_Splash : ThemeBackgroundSwitcherADDR
{
    public override string myGUID => "ThemeBackgroundSwitcherADDR_Splash";
}
