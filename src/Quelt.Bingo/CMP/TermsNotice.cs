using System.Numerics;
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
        FlowScenes.LobbyFillers.Add(Fill);
    }

    public static void Fill(Element content)
    {
        var cookies = new Cookies();
        var notice = new Element("Notice")
        {
            Components = { new Shape { Color = Palette.Cream, Radius = 30, Lip = 8, ShadowBlur = 18, ShadowOffset = 8, OutlineWidth = 4, OutlineColor = Palette.Gold }, new HitArea(), new Appear() },
            Children =
            {
                Rooms.LobbyLayout.Localized(Kit.Text("Text", "", KitText.Body with { Size = 28 }, Quelt.Engine.Text.TextAnchor.Left, wrap: true), "<TERMS_NOTICE>")
                    .Fill(36, 12, 500, 12),
                Rooms.LobbyLayout.Localized(Kit.Button("Terms", "", Tone.Quiet, cookies.OpenCookiesURL, 250, 84), "<TERMS_BUTTON>")
                    .At(new Vector2(1, 0.5f), -214, 0, 250, 84, new Vector2(1, 0.5f)),
                Rooms.LobbyLayout.Localized(Kit.Button("Ok", "", Tone.Positive, cookies.CloseCookies, 160, 84), "<TERMS_OK>")
                    .At(new Vector2(1, 0.5f), -30, 0, 160, 84, new Vector2(1, 0.5f)),
            },
        }.At(new Vector2(0.5f, 1), 0, -24, 1180, 120, new Vector2(0.5f, 1));
        cookies.CookiesGO = notice;
        content.Children.Add(new Element(ElementName) { Components = { new Canvas { SortOrder = 40 }, cookies }, Children = { notice } }.Fill());
    }
}
