using System.Numerics;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Localization;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.CMP;

/// <summary>
/// The lobby's terms notice: a cream strip along the bottom that says what the game keeps and where, with a
/// button to the terms page and one to dismiss it.
/// </summary>
public static class TermsNotice
{
    public const string ElementName = "TermsNotice";

    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        // A widget, placed after the lobby's own layout so that it lies over the room cards and under every pop-up.
        FlowScenes.LobbyWidgets.Add(Fill);
    }

    public static void Fill(Element content)
    {
        Cookies cookies = null!; // the buttons' actions run only once the notice's component below exists
        var terms = Kit.Button("Terms", "<TERMS_BUTTON>", Tone.Quiet, () => cookies.OpenCookiesURL(), 236, 86);
        var ok = Kit.Button("Ok", "<TERMS_OK>", Tone.Positive, () => cookies.CloseCookies(), 120, 86);
        var notice = new Element("Notice")
        {
            Components = { new Shape { Color = Palette.Cream, Radius = 30, Lip = 8, ShadowBlur = 18, ShadowOffset = 8, OutlineWidth = 4, OutlineColor = Palette.Gold }, new HitArea(), new Appear() },
            Children =
            {
                Text().Fill(28, 8, 400, 70),
                Links(() => cookies.OpenCookiesURL()).Fill(28, 128, 28, 12),
                terms.At(new Vector2(1, 0.5f), -156, -26, 236, 86, new Vector2(1, 0.5f)),
                ok.At(new Vector2(1, 0.5f), -22, -26, 120, 86, new Vector2(1, 0.5f)),
            },
        }.At(new Vector2(0, 1), 56, -8, 900, 190, new Vector2(0, 1));
        Kit.SameTextScale(notice, terms, ok);
        cookies = new Cookies { CookiesGO = notice };
        // Part of the lobby, drawn with it: pop-ups over the lobby cover the notice too.
        // Inside the rooms' own layer when there is one, so that it fades with the lobby under a pop-up; that layer is
        // another feature's, built apart, so it is found by name, and a lobby without it takes the notice itself.
        (content.Find("Rooms") ?? content).Children.Add(new Element(ElementName) { Components = { cookies }, Children = { notice } }.Fill());
    }

    /// <summary>The terms and privacy links, blue and underlined; both lead to the terms page shipped with the game.</summary>
    static Element Links(Action open)
    {
        // One line, made smaller where a language's sentence is long.
        var text = Kit.Text("Links", "", KitText.Body with { Size = 22 }, Quelt.Engine.Text.TextAnchor.Left);
        var label = text.Get<Label>()!;
        label.BestFit = true;
        label.MaxSize = 22;
        label.MinSize = KitText.Readable;
        text.Add(new LocalizationText_Hyperlink { Key = "<TERMS_TEXT>", OnClickSound = "click", Opener = _ => open() });
        return text;
    }

    static Element Text()
    {
        var text = Kit.Text("Text", "<TERMS_NOTICE>", KitText.Body with { Size = 26 }, Quelt.Engine.Text.TextAnchor.Left, wrap: true);
        var label = text.Get<Label>()!;
        label.BestFit = true;
        label.MaxSize = 26;
        label.MinSize = KitText.Readable;
        return text;
    }
}
