/*
 * Draws the room's icon, level, progress bar and badges in one pass, fullUpdate, from the room's
 * progression. Init makes the first pass; enabling the panel and changing the language repeat it
 * once Initialized is set. The language event is static, so the handler added on registering must
 * be removed on unregistering.
 */
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Localization;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Progression;
using Quelt.Bingo.Style;
using Quelt.Bingo.Themes;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>The room around the match: its icon, its level, its progress towards the next level and its badges.</summary>
public sealed class RoomInfoPanel : GC_Satellite_DisabledPanel
{
    public const string ProgressionPopUp = "RoomsProgressionPopUp";
    public const string LevelKey = "<ROOMINFO_LEVEL>";

    public required Image MenuIconImage;
    public required Label LevelText;
    public required RoomProgressBar progressBar;
    public required BadgeRulesManager BadgesManager;

    protected override void Init() => fullUpdate();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Initialized) fullUpdate();
    }

    protected override void RegisterListeners() => Localization.OnLanguageChange += LanguageChanged;

    protected override void UnRegisterListeners() => Localization.OnLanguageChange -= LanguageChanged;

    void LanguageChanged(Language _)
    {
        if (Initialized) fullUpdate();
    }

    public void OpenRoomProgressionPopUp()
    {
        // Does nothing when the settings are missing or lack this pop-up.
        if (PopUp_Template.AdvSettings?.Has(ProgressionPopUp) == true) PopUp_Template.ShowAdvancedPopUp(ProgressionPopUp);
    }

    public void fullUpdate()
    {
        // The manager's room comes first, then the session's; with neither, the panel keeps what
        // it last showed.
        var room = BingoManager.CurrentRoom ?? ls?.Parameters.RoomParameters;
        if (room == null) return;
        MenuIconImage.Sprite = ThemeManager.GetTheme().MenuIcon;
        var progression = ProgressionManager.GetRoomProgression(room.RoomID);
        var level = progression.Current.level;
        progressBar.Initialize(progression.Current, progression.Parameters_CollectiblesPerLevel, progression.Parameters_AmountOfLevels);
        // Names the level being worked towards: level 3 reads as 4, while a maxed room shows its
        // level unchanged. The total reads at least 1.
        LevelText.Text = Localization.Translate(LevelKey, [GameArt.Decimal(level + (progression.Maxed ? 0 : 1)), GameArt.Decimal(Math.Max(1, progression.Parameters_AmountOfLevels))]);
        BadgesManager.Initialize();
    }
}
