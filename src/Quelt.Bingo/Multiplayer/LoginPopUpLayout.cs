using System.Numerics;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.Multiplayer;

/// <summary>
/// The sign-in pop-up, and inside it the restore panel that a social sign-in opens when it finds an earlier user:
/// the user's picture and name, and the choice to take that game back or start anew.
/// </summary>
public static class LoginPopUpLayout
{
    public static Template Template { get; } = new(LoginPopUp.ALIAS, Build);

    public static void Register() => AdvancedPopUpSettings.Game.Register(LoginPopUp.ALIAS, Template);

    static Element Keyed(string name, string key, Quelt.Engine.Text.TextStyle style)
    {
        var e = Kit.Text(name, key, style, Quelt.Engine.Text.TextAnchor.Center, wrap: true);
        e.Add(new Title(key));
        return e;
    }

    static Element Build()
    {
        LoginPopUp popup = null!; // the close button's action runs only once the pop-up below exists
        var photo = new Image(RestoreDataPanel.DefaultPicture()) { PreserveAspect = true, RaycastTarget = false };
        var name = Kit.Text("Username", "", KitText.Heading);
        name.Add(new LayoutElement { PreferredHeight = 60 });
        var restore = Kit.Button("RestoreBtn", "", Tone.Positive, () => { }, 340);
        restore.Find("Text")!.Add(new Title("<RESTORE_YES>"));
        var fresh = Kit.Button("NoRestoreBtn", "", Tone.Quiet, () => { }, 340);
        fresh.Find("Text")!.Add(new Title("<RESTORE_NO>"));
        var panel = new RestoreDataPanel
        {
            animator = new Template_Animation_UIPanel(),
            photoImage = photo,
            usernameText = new UI.MultiText { normalText = name.Get<Label>() },
            restoreBtn = restore.Get<UI.TButton>()!,
            nonRestoreBtn = fresh.Get<UI.TButton>()!,
        };
        var restorePanel = new Element("RestoreDataPanel")
        {
            Components = { panel, panel.animator },
            Children =
            {
                Kit.Dialog("",
                    Keyed("Text", "<RESTORE_TEXT>", KitText.Body).With(new LayoutElement { PreferredHeight = 90 }),
                    new Element("Photo") { Components = { photo, new LayoutElement { PreferredHeight = 160 } } },
                    name,
                    Kit.Row(fresh, restore).With(new LayoutElement { PreferredHeight = 110 })).With(d => d.Find("Frame/Ribbon/Title")!.Add(new Title("<RESTORE_TITLE>"))),
            },
        }.Fill();
        restorePanel.SetActive(false);
        var close = Kit.Button("Close", "", Tone.Danger, () => popup.ClosePopUp(), 360);
        close.Find("Text")!.Add(new Title("<CLOSE>"));
        popup = new LoginPopUp { animator = new Template_Animation_UIPanel() };
        return new Element(LoginPopUp.ALIAS)
        {
            Components = { new Canvas { SortOrder = 50 }, popup, popup.animator },
            Children =
            {
                Kit.Dialog("", close).With(d => d.Find("Frame/Ribbon/Title")!.Add(new Title("<LOGIN_TITLE>"))),
                restorePanel,
            },
        }.Fill();
    }

    static Element With(this Element e, Component c)
    {
        e.Add(c);
        return e;
    }

    static Element With(this Element e, Action<Element> change)
    {
        change(e);
        return e;
    }
}
