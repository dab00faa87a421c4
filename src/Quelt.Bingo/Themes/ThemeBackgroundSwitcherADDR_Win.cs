/*
 * Keeps the inherited loading and game picture, overriding only the id.
 */
namespace Quelt.Bingo.Themes;

public sealed class ThemeBackgroundSwitcherADDR_Win : ThemeBackgroundSwitcherADDR
{
    public override string myGUID => "ThemeBackgroundSwitcherADDR_Win";
}
