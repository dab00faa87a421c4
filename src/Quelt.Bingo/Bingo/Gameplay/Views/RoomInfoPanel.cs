using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Progression;
using Quelt.Bingo.Style;
using Quelt.Bingo.Themes;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>The room around the match: its icon, its progress towards the next room level and its badges.</summary>
public sealed class RoomInfoPanel : GC_Satellite_DisabledPanel
{
    public const string ProgressionPopUp = "RoomsProgressionPopUp";

    public Image? MenuIconImage;
    public Label? LevelText;
    public RoomProgressBar? progressBar;
    public Element? BadgesRow;

    protected override void Init() => fullUpdate();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Initialized) fullUpdate();
    }

    public void OpenRoomProgressionPopUp()
    {
        if (PopUp_Template.AdvSettings?.Has(ProgressionPopUp) == true) PopUp_Template.ShowAdvancedPopUp(ProgressionPopUp);
    }

    public void fullUpdate()
    {
        var room = BingoManager.CurrentRoom ?? ls?.Parameters.RoomParameters;
        if (room == null) return;
        if (MenuIconImage != null) MenuIconImage.Sprite = ThemeManager.GetTheme().MenuIcon;
        var progression = ProgressionManager.GetRoomProgression(room.RoomID);
        var level = progression.Current.level;
        progressBar?.Initialize(progression.Current, progression.Parameters_CollectiblesPerLevel, progression.Parameters_AmountOfLevels);
        if (LevelText != null)
            LevelText.Text = "LEVEL " + GameArt.Decimal(level + (progression.Maxed ? 0 : 1)) + "/" + GameArt.Decimal(Math.Max(1, progression.Parameters_AmountOfLevels));
        RebuildBadges(room);
    }

    /// <summary>What kind of room this is, its bingos a card, and the badges the configuration gives it.</summary>
    void RebuildBadges(RoomParameters room)
    {
        if (BadgesRow == null) return;
        foreach (var old in BadgesRow.Children.ToList()) old.Destroy();
        var kind = room.BingoType switch
        {
            BingoTypeEnum.BingoHardcore => ("HARD-CORE", Tone.Danger),
            BingoTypeEnum.BingoManualSoftcore => ("MANUAL", Tone.Primary),
            _ => ("AUTO BINGO", Tone.Positive),
        };
        BadgesRow.Children.Add(Kit.Badge(kind.Item1, kind.Item2, 220, 52));
        if (room.MultiBingoAmount > 1) BadgesRow.Children.Add(Kit.Badge(GameArt.Decimal(room.MultiBingoAmount) + " BINGOS A CARD", Tone.Special, 220, 52));
        foreach (var badge in (room.Badges ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Take(2))
            BadgesRow.Children.Add(Kit.Badge(badge.ToUpperInvariant(), Tone.Gold, 220, 52));
    }
}
