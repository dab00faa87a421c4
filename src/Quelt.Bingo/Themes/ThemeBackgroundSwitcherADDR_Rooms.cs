namespace Quelt.Bingo.Themes;

public sealed class ThemeBackgroundSwitcherADDR_Rooms : ThemeBackgroundSwitcherADDR
{
    public override string myGUID => "ThemeBackgroundSwitcherADDR_Rooms";
}
