/*
 * Builds the element tree of the settings pop-up and registers it as the template for
 * SETTINGS_ADV_POPUP. Build makes the rows, link buttons and frame first, then hands them to a
 * SettingsPanelController, which needs them at construction. Taps on the privacy, share and close
 * buttons and on the veil reach that controller through lambdas. The toggles are not connected
 * here: the controller subscribes to them each time it is initialized, and also sets their state
 * and the final position of the rows.
 */
using System.Numerics;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Style;
using Quelt.Bingo.CMP;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.PopUps;

/// <summary>The settings pop-up: a cream panel of toggle rows under a purple header, dropping from its button.</summary>
public static class SettingsLayout
{
    static readonly Color Green = Palette.N, Red = Palette.B, Blue = Palette.G, Gold = Palette.Gold;

    public static Template Template { get; } = new("SettingsPopUp", Build);

    public static void Register() => AdvancedPopUpSettings.Game.Register(PopUp.SETTINGS_ADV_POPUP, Template);

    static Element Build()
    {
        SettingsPanelController panel = null!; // the buttons' actions run only once the panel below exists
        // The second argument is the place from the top, and the order here matches the Rows list
        // given to the controller below.
        var (soundRow, sound) = ToggleRow("Sound", 0);
        var (musicRow, music) = ToggleRow("Music", 1);
        var (notRow, notif) = ToggleRow("Notifications", 2);
        var (narratorRow, narrator) = ToggleRow("Narrator", 3);
        // The same TextSlot is held by the selector and added to the Language element, so the name
        // the controller writes through langSelector.myText appears in this row.
        var selector = new LanguageSelector { myText = new TextSlot() };
        // The Y offset given here lasts only until the panel opens, when the controller's Restack
        // places the row again: 110 + 4 * 96 = 494 with all five rows shown.
        var language = new Element("Language")
        {
            Components = { new ChunkyShape { Color = Palette.Oat, Radius = 24, Lip = 4, Gloss = false }, selector, FlowText.Dark(34), selector.myText },
            Children =
            {
                Arrow("Prev", FlowIconKind.Back, selector.PrevLanguage).At(new Vector2(0, 0.5f), 12, 0, 72, 72, new Vector2(0, 0.5f)),
                // The same chevron both ways, the next one turned round.
                Arrow("Next", FlowIconKind.Back, selector.NextLanguage, turned: true).At(new Vector2(1, 0.5f), -12, 0, 72, 72, new Vector2(1, 0.5f)),
            },
        }.At(new Vector2(0.5f, 0), 0, 130 + 4 * 96, 500, 88);
        // The tap has to be a lambda: it reads the panel variable when pressed, whereas the method
        // group panel.UpdateGDPR would be bound now, while panel is still null, and throw.
        var privacy = RowButton(TextButton("Privacy", Blue, "<PRIVACY>", () => panel.UpdateGDPR(), out var privacyText));
        var link = new OpenLinkForGDPR();
        var terms = RowButton(TextButton("Terms", Gold, "<TERMS_BUTTON>", link.OpenLink, out var termsText));
        // The link object is made before the button because its OpenLink is the tap action, and it
        // can join the element only once the element exists.
        terms.Components.Add(link);
        var share = RowButton(TextButton("Share", Green, "<SHARE>", () => panel.ShareGame(), out var shareText));
        // The privacy button is hidden where no consent form can be reopened; the other two then share its room.
        var links = Kit.Row(14, privacy, terms, share).At(new Vector2(0.5f, 1), 0, -64, 508, 90, new Vector2(0.5f, 1));
        links.Name = "Links";
        // The row sets the widths itself: three buttons of 160 with two gaps of 14 fill the 508
        // exactly, and with privacy hidden the other two get (508 - 14) / 2 = 247 each.
        links.Get<RowLayout>()!.ControlChildWidth = links.Get<RowLayout>()!.ForceExpandWidth = true;
        Kit.SameTextScale(links, privacyText, termsText, shareText);
        var version = new Element("Version") { Components = { FlowText.Dark(24), new UI.VersionCode() } }.At(new Vector2(0.5f, 1), 0, -22, 300, 34, new Vector2(0.5f, 1));
        // The animator handed out here goes into UI_Animator below, through which the controller
        // starts the enter and exit animations.
        var frame = Kit.Flow.Frame("Panel", out var animator, travel: new Vector2(0, -60), outlined: true);
        // Takes presses on the bare parts of the panel, which would otherwise fall through to the
        // veil behind and close the pop-up.
        frame.Add(new HitArea());
        frame.Children.Add(
        [
            Kit.Flow.TitlePanel("Header", 32, "<SETTINGS>").At(new Vector2(0.5f, 0), 0, -30, 420, 96),
            // On the frame's corner, inside the window's edge.
            Button("Close", Red, FlowIconKind.Cross, () => panel.ClosePopUp()).At(new Vector2(1, 0), 12, -24, 84, 84, new Vector2(1, 0)),
            soundRow, musicRow, notRow, narratorRow, language, links, version,
        ]);
        // This is the resting place when no SettingsTarget is set; with a target, the controller's
        // PlacePanel works out another one.
        frame.At(new Vector2(1, 0), -64, 170, 560, 690, new Vector2(1, 0));
        panel = new SettingsPanelController
        {
            UI_Animator = new Template_Animation_UIPanel { myAnimator = animator },
            AnimPanel = frame,
            SoundObject = soundRow,
            SoundButton = sound,
            MusicObject = musicRow,
            MusicButton = music,
            NotObject = notRow,
            NotButton = notif,
            NarratorObject = narratorRow,
            NarratorButton = narrator,
            langSelector = selector,
            Rows = [soundRow, musicRow, notRow, narratorRow, language],
            Privacy_GO = privacy,
            VersionLabel = version.Get<UI.VersionCode>()!,
        };
        // The controller sits on this root element, so when it deactivates its own element the
        // veil and the frame go together. The veil comes before the frame in Children so that the
        // panel lies over it.
        return new Element("SettingsPopUp")
        {
            Components = { new Canvas { SortOrder = 60 }, panel, panel.UI_Animator },
            Children =
            {
                Kit.Flow.Veil("Blocker", 0.45f, () => panel.ClosePopUp()),
                frame,
            },
        }.Fill();
    }

    /// <summary>
    /// The name serves as element name and, in capitals between angle brackets, as the translation
    /// key: "Sound" looks up "&lt;SOUND&gt;". Renaming a row therefore changes its caption.
    /// </summary>
    static (Element Row, SettingsButton Toggle) ToggleRow(string name, int index)
    {
        var on = new Element("On") { Components = { new ChunkyShape { Color = Green, Radius = 30, Lip = 6 } }, Children = { Icon(FlowIconKind.Check) } }.Fill();
        var off = new Element("Off") { Components = { new ChunkyShape { Color = Palette.GreyLilac, Radius = 30, Lip = 6 } }, Children = { Icon(FlowIconKind.Cross) } }.Fill();
        var toggle = new SettingsButton { ObjectsWhenActive = [on], ObjectsWhenInactive = [off] };
        // Both faces fill the knob, and the toggle shows one and hides the other. The HitArea
        // makes the whole 150 by 70 knob pressable.
        var knob = new Element("Toggle") { Components = { new HitArea(), toggle }, Children = { on, off } }
            .At(new Vector2(1, 0.5f), -16, 0, 150, 70, new Vector2(1, 0.5f));
        // Index 2 starts at 110 + 2 * 96 = 302, the same start and step as the controller's RowTop
        // and RowStep. The title's right inset of 180 keeps it clear of the knob, which takes 16 +
        // 150 = 166.
        var row = new Element(name)
        {
            Components = { new ChunkyShape { Color = Palette.Oat, Radius = 24, Lip = 4, Gloss = false } },
            Children =
            {
                Kit.Flow.Text("Title", LeftDark(34), "<" + name.ToUpperInvariant() + ">").Fill(30, 0, 180, 8),
                knob,
            },
        }.At(new Vector2(0.5f, 0), 0, 110 + index * 96, 500, 88);
        return (row, toggle);
    }

    // The caption keeps a margin inside the face, clear of its rounded ends.
    static Element TextButton(string name, Color color, string key, Action tap, out Label caption) => new(name)
    {
        Components = { new ChunkyShape { Color = color, Radius = 28, Lip = 7 }, Kit.MakeButton(tap) },
        Children = { Kit.Flow.Text("Text", caption = Caption(), key).Fill(16, 4, 16, 10) },
    };

    /// <summary>
    /// The size of 34 is where the caption starts, and MinSize is the floor below which fitting may
    /// not shrink it.
    /// </summary>
    static Label Caption()
    {
        var caption = FlowText.White(34);
        caption.MinSize = KitText.Readable;
        return caption;
    }

    /// <summary>
    /// Adds the preferred size to the button it is given and returns that same element, so the call
    /// can wrap TextButton.
    /// </summary>
    static Element RowButton(Element button)
    {
        button.Components.Add(new LayoutElement { PreferredWidth = 160, PreferredHeight = 90 });
        return button;
    }

    /// <summary>
    /// The insets leave a 50 by 40 icon in the 150 by 70 knob, with more room below than above for
    /// the face's lip.
    /// </summary>
    static Element Icon(FlowIconKind kind) => new Element("Icon") { Components = { new FlowIcon { Kind = kind } } }.Fill(50, 12, 50, 18);

    static Element Arrow(string name, FlowIconKind kind, Action tap, bool turned = false) => Button(name, Gold, kind, tap, turned ? 180 : 0);

    /// <summary>
    /// The rotation applies to the icon child alone, so a turned arrow keeps its face and lip
    /// upright.
    /// </summary>
    static Element Button(string name, Color color, FlowIconKind kind, Action tap, float iconRotation = 0) => new Element(name)
    {
        Components = { new ChunkyShape { Color = color, Radius = 26, Lip = 6 }, Kit.MakeButton(tap) },
        Children = { new Element("Icon") { Components = { new FlowIcon { Kind = kind } }, Rotation = iconRotation }.Fill(14, 12, 14, 18) },
    };

    static Label LeftDark(float size)
    {
        var l = FlowText.Dark(size);
        l.Align = Quelt.Engine.Text.TextAnchor.Left;
        return l;
    }
}
