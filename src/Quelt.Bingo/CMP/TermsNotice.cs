using System.Numerics;
using Quelt.Bingo.Rooms;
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

    public static void Register()
    {
        // A widget, placed after the lobby's own layout so that it lies over the room cards and under every pop-up.
        if (!LobbyLayout.RoomsWidgets.Contains(Place)) LobbyLayout.RoomsWidgets.Add(Place);
    }

    static void Place(LobbyRoomsParts lobby) => Fill(lobby.Rooms);

    /// <summary>
    /// Lays the notice over the lobby's <paramref name="rooms"/>, so that it fades with them under a pop-up and pop-ups
    /// over the lobby cover it too.
    /// </summary>
    public static void Fill(Element rooms)
    {
        Cookies cookies = null!; // the buttons' actions run only once the notice's component below exists
        var terms = Kit.Button("Terms", "<TERMS_BUTTON>", Tone.Quiet, () => cookies.OpenCookiesURL(), out var termsText, 236, 86);
        var ok = Kit.Button("Ok", "<TERMS_OK>", Tone.Positive, () => cookies.CloseCookies(), out var okText, 120, 86);
        var notice = new Element("Notice")
        {
            Components = { new Shape { Color = Palette.Cream, Radius = 30, Lip = 8, ShadowBlur = 18, ShadowOffset = 8, OutlineWidth = 4, OutlineColor = Palette.Gold }, new HitArea(), new Appear() },
            Children =
            {
                // The text keeps a margin under the rim however far a long language shrinks it.
                Text().Fill(28, 16, 400, 70),
                Links(() => cookies.OpenCookiesURL()).Fill(28, 140, 28, 12),
                terms.At(new Vector2(1, 0.5f), -156, -26, 236, 86, new Vector2(1, 0.5f)),
                ok.At(new Vector2(1, 0.5f), -22, -26, 120, 86, new Vector2(1, 0.5f)),
            },
        }.At(new Vector2(0, 1), 56, -8, 900, 204, new Vector2(0, 1));
        Kit.SameTextScale(notice, termsText, okText);
        cookies = new Cookies { CookiesGO = notice };
        rooms.Children.Add(new Element(ElementName) { Components = { cookies }, Children = { notice } }.Fill());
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
