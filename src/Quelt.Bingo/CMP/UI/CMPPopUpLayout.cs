using System.Numerics;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.CMP.UI;

/// <summary>
/// The consent pop-up: the kit's dialog with the rule's title on its ribbon, the text, and up to three stacked
/// answer buttons, each in a green (look 1) or a blue (look 2) dress; a red close button in the corner when the
/// rule has one. A tap on the dimmed game around it is the "outside" answer.
/// </summary>
public static class CMPPopUpLayout
{
    // Narrower than the dialog's inside by room for the tag that marks the answer given before, beside the button.
    const float ButtonWidth = 580, ButtonHeight = 104, MarkWidth = 210, MarkGap = 14;

    public static Template Template { get; } = new(QueltCMPManager.CMP_POPUP_NAME, Build);

    public static void Register() => AdvancedPopUpSettings.Game.Register(QueltCMPManager.CMP_POPUP_NAME, Template);

    static Element Build()
    {
        QueltCMP_PopUp popup = null!; // the buttons' actions run only once the pop-up below exists
        var buttons = new[] { AnswerButton(1), AnswerButton(2), AnswerButton(3) };
        var panelLayout = new LayoutElement { MinHeight = ButtonHeight * 3 + 48 };
        var column = new ColumnLayout { ChildAlignment = Alignment.Top };
        var panel = new Element("Buttons")
        {
            Components = { column, panelLayout },
            Children = { buttons[0].Element, buttons[1].Element, buttons[2].Element },
        };
        var body = Kit.Body("");
        var dialog = Kit.DialogWithParts("", out var parts, body, panel);
        var frame = parts.Frame;
        frame.Add(new HitArea());
        var close = Kit.Button("Close", "X", Tone.Danger, () => popup.CloseButtonClick(), 100, 100).At(new Vector2(1, 0), 30, -30, 100, 100, new Vector2(1, 0));
        close.Add(new LayoutElement { IgnoreLayout = true });
        frame.Children.Add(close);
        dialog.Add(new TapTarget(() => popup.BackgroundClick()) { Scales = false });

        popup = new QueltCMP_PopUp
        {
            AndroidBackClosable = false,
            AnimPanel = new Template_Animation_UIPanel { myAnimator = parts.Animator },
            titleText = parts.Title,
            descriptionText = body.Get<Label>()!,
            fullPanel = frame,
            Buttons = [.. buttons.Select(b => b.Button)],
            closeButton = close,
            ButtonPanelLE = panelLayout,
        };
        column.Spacing = popup.ButtonSpacing;
        return new Element(QueltCMPManager.CMP_POPUP_NAME)
        {
            Components = { new Canvas { SortOrder = 25000 }, popup, popup.AnimPanel },
            Children = { dialog },
        }.Fill();
    }

    static (Element Element, CMP_PopUp_Button Button) AnswerButton(int index)
    {
        var looks = new[] { Look("Look1", Tone.Positive, out var text1), Look("Look2", Tone.Quiet, out var text2) };
        var mark = CurrentMark();
        var button = new CMP_PopUp_Button
        {
            myLE = new LayoutElement { MinHeight = ButtonHeight, PreferredHeight = ButtonHeight, PreferredWidth = ButtonWidth },
            button1StyleGo = looks,
            button1Text = [text1, text2],
            CurrentMark = mark,
        };
        // The answer element itself is the pressable one, so it reads as "Button1" to whoever looks for it; its looks only dress it.
        var element = new Element("Button" + index)
        {
            Components = { button, button.myLE, Kit.MakeButton(button.ButtonClick) },
            Children = { looks[0], looks[1], mark },
            Size = new Vector2(ButtonWidth, ButtonHeight),
        };
        return (element, button);
    }

    // The answer given before, asked again from the settings: a tick and "Your choice" on a gold tag beside the
    // button's right end, clear of the button and its label, so the choice is told in words and not by colour alone.
    static Element CurrentMark()
    {
        var tick = new Element("Tick") { Components = { new FlowIcon { Kind = FlowIconKind.Check } } }.At(new Vector2(0, 0.5f), 14, -2, 36, 36, new Vector2(0, 0.5f));
        var text = Kit.Text("Text", "<CMP_CURRENT>", KitText.Caption with { Size = 26, Color = Color.White });
        text.Get<Label>()!.Material = KitText.EdgeOf(Tone.Special);
        text.Get<Label>()!.BestFit = true;
        text.Get<Label>()!.MaxSize = 26;
        var mark = new Element("Current")
        {
            Components = { Kit.Chunk(Palette.Gold, radius: -1, lip: 5, gloss: 0.5f), new LayoutElement { IgnoreLayout = true } },
            Children = { tick, text.Fill(54, 3, 14, 7) },
        }.At(new Vector2(1, 0.5f), MarkGap, 0, MarkWidth, 52, new Vector2(0, 0.5f));
        mark.SetActive(false);
        return mark;
    }

    static Element Look(string name, Tone tone, out Label text)
    {
        var look = Kit.Button(name, "", tone, () => { }, out text, ButtonWidth, ButtonHeight).Fill();
        foreach (var press in look.Components.Where(c => c is IPointerClickHandler).ToList()) press.Destroy();
        return look;
    }
}
