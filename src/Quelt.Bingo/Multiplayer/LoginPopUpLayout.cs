using System.Numerics;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Multiplayer;

/// <summary>
/// The sign-in pop-up, and inside it the restore panel that a social sign-in opens when it finds an earlier user:
/// the user's picture and name, and the choice to take that game back or start anew.
/// </summary>
public static class LoginPopUpLayout
{
    public static Template Template { get; } = new(LoginPopUp.ALIAS, Build);

    public static void Register() => AdvancedPopUpSettings.Game.Register(LoginPopUp.ALIAS, Template);

    static Element Build()
    {
        LoginPopUp popup = null!; // the close button's action runs only once the pop-up below exists
        var photo = new Image(RestoreDataPanel.DefaultPicture()) { PreserveAspect = true, RaycastTarget = false };
        var name = Kit.Text("Username", "", KitText.Heading);
        name.Add(new LayoutElement { PreferredHeight = 60 });
        var restore = Kit.Button("RestoreBtn", "<RESTORE_YES>", Tone.Positive, () => { }, 340);
        var fresh = Kit.Button("NoRestoreBtn", "<RESTORE_NO>", Tone.Quiet, () => { }, 340);
        var restoreDialog = Kit.Dialog("<RESTORE_TITLE>", out var restoreAnimator,
            Kit.Text("Text", "<RESTORE_TEXT>", KitText.Body, wrap: true).With(new LayoutElement { PreferredHeight = 90 }),
            new Element("Photo") { Components = { photo, new LayoutElement { PreferredHeight = 160 } } },
            name,
            Kit.Row(fresh, restore).With(new LayoutElement { PreferredHeight = 110 }));
        var panel = new RestoreDataPanel
        {
            animator = new Template_Animation_UIPanel { myAnimator = restoreAnimator },
            photoImage = photo,
            usernameText = new UI.MultiText { normalText = name.Get<Label>() },
            restoreBtn = restore.Get<UI.TButton>()!,
            nonRestoreBtn = fresh.Get<UI.TButton>()!,
        };
        var restorePanel = new Element("RestoreDataPanel")
        {
            Components = { panel, panel.animator },
            Children = { restoreDialog },
        }.Fill();
        restorePanel.SetActive(false);
        var close = Kit.Button("Close", "<CLOSE>", Tone.Danger, () => popup.ClosePopUp(), 360);
        var loginDialog = Kit.Dialog("<LOGIN_TITLE>", out var loginAnimator, close);
        popup = new LoginPopUp { animator = new Template_Animation_UIPanel { myAnimator = loginAnimator } };
        return new Element(LoginPopUp.ALIAS)
        {
            Components = { new Canvas { SortOrder = 50 }, popup, popup.animator },
            Children = { loginDialog, restorePanel },
        }.Fill();
    }

    static Element With(this Element e, Component c)
    {
        e.Add(c);
        return e;
    }
}
