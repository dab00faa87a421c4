using System.Collections;
using System.Globalization;
using System.Numerics;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Sound;
using Quelt.Bingo.Style;
using Quelt.Bingo.Themes;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Progression;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;
using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// The current room's progression: its icon and themed background, its level (or "MAX"), and a long bar with one
/// section per level, each labelled with the level it leads to and, when not reached yet, the collectibles it
/// needs and the rewards it pays.
/// </summary>
public sealed class RoomsProgressionPopUp : AdvancedPopUp
{
    public const string BackgroundUser = "RoomProgressionPopUp";
    const float LineHeight = 34, LineSpacing = 6, InfoTop = 84, MarkWidth = 110, InfoWidth = 180;

    public required Template_Animation_UIPanel animPanel;
    public required Label roomLevelText;
    public required Image roomIconImg;
    public required Image backgroundImg;
    public required BadgeRulesManager badgeManager;
    public required Element sections;
    public required Element largeFill;
    public required Label collectiblesText;
    public required LevelsMenu.LoopAnimator starAnim;

    /// <summary>What the rows under the levels' marks are: shown while a level still waits.</summary>
    public required Element legend;

    public static bool interactable;
    public static Action<RoomParameters>? DoOnClose;

    public static Template Template { get; } = new(PopUp.ROOMS_PROGRESSION_POPUP, Build);

    static RoomParameters? CurrentRoom => BingoManager.CurrentRoom;

    public override void InitializePopUp()
    {
        UpdateUI();
        Ads.Core.AdManager_Template.Banner_Hide();
        interactable = false;
        animPanel.StartEnterAnimation(() => interactable = true);
    }

    public void UpdateUI()
    {
        var theme = ThemeManager.GetTheme();
        roomIconImg.Sprite = theme.MenuIcon;
        ThemeBackgroundADDRManager.GetBackgroundSync(theme, (_, sprite) => backgroundImg.Sprite = sprite, BackgroundUser);
        if (CurrentRoom is not { } room) return;
        var progression = ProgressionManager.GetRoomProgression(room.id);
        roomLevelText.Text = progression.maxed ? "MAX" : (progression.currentLevel + 1).ToString(CultureInfo.InvariantCulture);
        badgeManager.Initialize();
        BuildSections(room, progression);
        collectiblesText.Text = progression.collectibles.ToString(CultureInfo.InvariantCulture);
        var max = room.l * room.cpl;
        StartRoutine(FillTowards(max == 0 ? 0 : progression.collectibles / (float)max));
    }

    void BuildSections(RoomParameters room, RoomProgression progression)
    {
        foreach (var old in sections.Children.ToList()) old.Destroy();
        var rewards = RewardData.Deserialize_Rewards(room.RewardsPerLevel_string);
        var width = 1;
        for (var i = 1; i <= room.l; i++)
        {
            var label = i == room.l ? "Max" : (i + 1).ToString(CultureInfo.InvariantCulture);
            var reached = i <= progression.currentLevel;
            sections.Children.Add(Section(label, reached ? null : room.cpl * i, reached ? [] : rewards, (i - 1f) / room.l, 1f / room.l * width));
        }
        legend.SetActive(progression.currentLevel < room.l);
    }

    static Element Section(string level, int? bingos, List<RewardData> rewards, float from, float share)
    {
        var info = Kit.Column(LineSpacing, [.. InfoLines(bingos, rewards)]);
        info.Get<ColumnLayout>()!.ChildAlignment = Alignment.Top;
        // The last level's mark reads "Max" in the player's language; the element keeps the name "LevelMax".
        var mark = Kit.Badge(level == "Max" ? "<ROOMINFO_MAX>" : level, bingos == null ? Tone.Positive : Tone.Special, MarkWidth, 52);
        // A level's mark stands on its divider; the last one ends with the bar instead of hanging past it.
        var markCentre = level == "Max" ? -MarkWidth / 2 : 0;
        mark.At(new Vector2(1, 0), markCentre, -62, MarkWidth, 52, new Vector2(0.5f, 0));
        // A level's column stands under its mark, so each reward reads as the level's it is.
        info.At(new Vector2(1, 0), markCentre, InfoTop, InfoWidth, 200, new Vector2(0.5f, 0));
        var tick = new Element("Tick") { Components = { new Fill { Color = Palette.Ink.WithAlpha(0.35f) } } }.At(new Vector2(1, 0.5f), 0, 0, 4, 56);
        // The last section ends where the bar's rounded end does: no divider there.
        tick.SetActive(level != "Max");
        return new Element("Level" + level)
        {
            AnchorMin = new Vector2(from, 0),
            AnchorMax = new Vector2(from + share, 1),
            // The anchors alone give the span: an element's size is added to it.
            Size = Vector2.Zero,
            Children =
            {
                tick,
                mark,
                info,
            },
        };
    }

    static IEnumerable<Element> InfoLines(int? bingos, List<RewardData> rewards)
    {
        if (bingos == null) yield break;
        yield return Line("Prog_Bingo", bingos.Value.ToString(CultureInfo.InvariantCulture));
        foreach (var r in rewards) yield return Line(ProgressBar_SectionInfoSlate.PROGBAR_IMG_PREFIX + r.Currency_Key, "+" + r.Amount.ToString(CultureInfo.InvariantCulture));
    }

    // The picture is the image dictionary's under the line's key: the same one as the currency's everywhere else.
    static Element Line(string imageKey, string text)
    {
        var currency = imageKey[ProgressBar_SectionInfoSlate.PROGBAR_IMG_PREFIX.Length..];
        var picture = ImageDictionary.GetImage(imageKey) ?? ThemeManager.GetTheme().GetElementSpriteByName("Currency_" + currency, ThemeSourceEnum.Rewards);
        var dot = new Element("Icon") { Components = { new Image(picture) { PreserveAspect = true, RaycastTarget = false } }, Size = new Vector2(LineHeight, LineHeight) };
        var label = Kit.Text("Text", text, KitText.Body with { Size = 28 }, Engine.Text.TextAnchor.Left);
        label.Add(new LayoutElement { PreferredWidth = 90, PreferredHeight = LineHeight });
        dot.Add(new LayoutElement { PreferredWidth = LineHeight, PreferredHeight = LineHeight });
        var row = Kit.Row(8, dot, label);
        row.Add(new LayoutElement { PreferredHeight = LineHeight });
        row.Name = imageKey;
        return row;
    }

    IEnumerator FillTowards(float target)
    {
        SetFill(0);
        yield return Wait.Seconds(0.5f);
        if (target > 0.2f)
        {
            starAnim.Speed = 3;
            starAnim.Play(LevelsMenu.LoopAnimator.LowPulseLoop);
            SoundSystem.i?.PlayClipAlias(target > 0.5f ? "roomInfoBar_high" : "roomInfoBar_low");
        }
        const float animTime = 1f;
        var timer = 0f;
        while (timer < animTime)
        {
            yield return null;
            timer += Time.DeltaTime;
            SetFill(target * Math.Clamp(timer / animTime, 0, 1));
        }
        SetFill(target);
        starAnim.Play(LevelsMenu.LoopAnimator.None);
    }

    void SetFill(float value)
    {
        largeFill.AnchorMax = new Vector2(Math.Clamp(value, 0, 1), 1);
        largeFill.Size = Vector2.Zero;
        // An empty bar shows no fill at all: a stub would read as progress made.
        largeFill.SetActive(value > 0);
    }

    public override void ClosePopUp()
    {
        if (!interactable) return;
        interactable = false;
        animPanel.StartExitAnimation(() =>
        {
            var done = DoOnClose;
            DoOnClose = null;
            if (CurrentRoom is { } room) done?.Invoke(room);
            if (GameFlow.Existing?.isGameScene == true) Ads.Core.AdManager_Template.Banner_Show(false);
            Element.SetActive(false);
        });
    }

    /// <summary>Closes at once when the game it was opened in ends.</summary>
    public void CloseForGameEnd()
    {
        interactable = true;
        ClosePopUp();
    }

    protected override void OnDisable() => ThemeBackgroundADDRManager.Release(BackgroundUser);

    const float BarTop = 420, LegendWidth = 200;

    // The rows' names, level with the first two rows of every level's column: the bingos it takes, then its rewards.
    static Element Legend()
    {
        Element Name(string name, string key, float y)
        {
            var label = Kit.Text(name, key, KitText.Heading with { Size = 30 }, Engine.Text.TextAnchor.Right);
            // A long word ("Recompensas") shrinks a little rather than run out of its place.
            label.Get<Label>()!.BestFit = true;
            return label.At(Vector2.Zero, 0, y, LegendWidth, LineHeight);
        }
        return new Element("Legend")
        {
            Children = { Name("Bingos", "<REWARDS_BINGOS>", 0), Name("Rewards", "<REWARDS>", LineHeight + LineSpacing) },
        };
    }

    static Element Build()
    {
        var icon = new Image { PreserveAspect = true, RaycastTarget = false };
        // The banner is far wider than the room's picture: it shows a band of it at its own proportions.
        var background = new Image { RaycastTarget = false, Cover = true };
        var level = Kit.Text("Level", "1", KitText.Title with { Size = 64 });
        level.Add(new ThemeTMPSwitcher { tmpToChange = level.Get<Label>()!, element = "ButtonType1_TMP_Preset", source = ThemeSourceEnum.Rewards });
        var fill = new Element("Fill") { Components = { Kit.Chunk(Palette.N, radius: -1, lip: 5, gloss: 0.6f) }, AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 0.5f) };
        var sectionsHost = new Element("Sections").Fill();
        var count = Kit.Text("Collectibles", "0", KitText.OnDark with { Size = 34 });
        var star = Kit.Star(64);
        var pulse = star.Add(new LevelsMenu.LoopAnimator());
        var badgesSize = new LayoutElement();
        var badges = new BadgeRulesManager { Size = badgesSize };
        var legend = Legend().At(Vector2.Zero, 40, BarTop + InfoTop, LegendWidth, 2 * LineHeight + LineSpacing);
        var frame = Kit.Frame(null, out var animator);
        var popup = new RoomsProgressionPopUp
        {
            animPanel = new Template_Animation_UIPanel { myAnimator = animator },
            roomLevelText = level.Get<Label>()!,
            roomIconImg = icon,
            backgroundImg = background,
            badgeManager = badges,
            sections = sectionsHost,
            largeFill = fill,
            collectiblesText = count.Get<Label>()!,
            starAnim = pulse,
            legend = legend,
        };
        frame.Add(new ThemeColorSwitcher { graphicToChange = frame.Get<Shape>()!, element = "ButtonType1_MidColor", source = ThemeSourceEnum.Bet });
        frame.Add(new HitArea());
        frame.Children.Add(
            [
                new Element("Backdrop") { Components = { new Mask(), new Shape { Color = Palette.Night, Radius = 28 } }, Children = { new Element("Picture") { Components = { background } }.Fill() } }.Fill(40, 40, 40, 380),
                new Element("Icon") { Components = { icon, new ThemeMenuIconSwitcher { imageToChange = icon } } }.At(new Vector2(0.5f, 0), 0, 54, 250, 190, new Vector2(0.5f, 0)),
                new Element("LevelBadge") { Components = { Kit.Chunk(Palette.O, radius: -1, lip: 8) }, Children = { level.Fill(10, 2, 10, 10) } }.At(new Vector2(0.5f, 0), 0, 222, 200, 90, new Vector2(0.5f, 0)),
                new Element("Badges") { Components = { new RowLayout { Spacing = 8, ChildAlignment = Alignment.Center, ControlChildWidth = false }, badgesSize, badges } }.At(new Vector2(0.5f, 0), 0, 326, 1160, 60, new Vector2(0.5f, 0)),
                new Element("Bar") { Components = { new Shape { Color = Palette.NightDeep, Radius = -1, Shade = 0 } }, Children = { fill, sectionsHost } }.At(new Vector2(0.5f, 0), 70, BarTop, 1160, 56, new Vector2(0.5f, 0)),
                star.At(new Vector2(0, 0), 162, BarTop - 4, 64, 64, new Vector2(0, 0)),
                new Element("Count") { Components = { Kit.Tray() }, Children = { count.Fill(10, 0, 10, 4) } }.At(new Vector2(0, 0), 50, BarTop, 110, 56, new Vector2(0, 0)),
                legend,
                Kit.CloseButton(popup.ClosePopUp).At(new Vector2(1, 0), 20, -20, 96, 96, new Vector2(1, 0)),
            ]);
        frame.At(new Vector2(0.5f, 0.5f), 0, 30, 1480, 700);
        return new Element(PopUp.ROOMS_PROGRESSION_POPUP)
        {
            Components = { new Canvas { SortOrder = 60 }, popup, popup.animPanel },
            Children =
            {
                Kit.Backdrop("Blocker", tap: popup.ClosePopUp),
                frame,
            },
        }.Fill();
    }
}
