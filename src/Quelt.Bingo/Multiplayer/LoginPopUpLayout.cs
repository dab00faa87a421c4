using System.Numerics;
using Quelt.Bingo.GameFlow;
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
        var close = Kit.Button("Close", "<CLOSE>", Tone.Danger, () => popup.ClosePopUp(), 420);
        var loginDialog = Kit.Dialog("<LOGIN_TITLE>", out var loginAnimator,
            Kit.Text("Text", "<LOGIN_TEXT>", KitText.Body, wrap: true).With(new LayoutElement { PreferredHeight = 100 }),
            SignIn(),
            close);
        popup = new LoginPopUp { animator = new Template_Animation_UIPanel { myAnimator = loginAnimator } };
        return new Element(LoginPopUp.ALIAS)
        {
            Components = { new Canvas { SortOrder = 50 }, popup, popup.animator },
            Children = { loginDialog, restorePanel },
        }.Fill();
    }

    // The lobby's sign-in button that the pop-up frames: it signs a guest in, shows "..." meanwhile, and once signed
    // in its signed-in look stands over it and takes the taps, so a second tap cannot replace the user.
    static Element SignIn()
    {
        Rooms.LoginButton login = null!; // the button's action runs only once its component below exists
        var face = Kit.Button("SignIn", "<PLAYERINFO_SIGNIN>", Tone.Quiet, () => login.LoginGuestUser(), 420);
        var connecting = Kit.Text("Connecting", "...", KitText.Title with { Size = 40 }).Fill();
        connecting.SetActive(false);
        face.Children.Add(connecting);
        var connected = SignedIn("Connected").With(new Appear());
        var lasting = SignedIn("SignedIn");
        connected.SetActive(false);
        lasting.SetActive(false);
        login = new Rooms.LoginButton { listenToOnLogin = true, ConnectingGO = connecting, ConnectedGO = connected, ConnectedGO2 = lasting };
        return new Element("SignInButton")
        {
            Components = { login, new LayoutElement { PreferredWidth = 420, PreferredHeight = Kit.ButtonHeight } },
            Children = { face.Fill(), connected, lasting },
        };
    }

    // The signed-in look states a fact rather than offering a press: a flat mint tag with a tick, outlined in green,
    // of the button's own shape, so none of the button shows round it.
    static Element SignedIn(string name)
    {
        var text = Kit.Text("Text", "<LOGIN_DONE>", KitText.Heading with { Size = 44, Color = Palette.N.Shade(0.5f) });
        text.Get<Label>()!.BestFit = true;
        text.Get<Label>()!.MinSize = KitText.Readable;
        var tick = new Element("Tick")
        {
            Components = { new Shape { Circle = true, Color = Palette.N } },
            Children = { new Element("Icon") { Components = { new FlowIcon { Kind = FlowIconKind.Check } } }.Fill(10, 10, 10, 10) },
        }.At(new Vector2(0, 0.5f), 22, 0, 56, 56, new Vector2(0, 0.5f));
        return new Element(name)
        {
            Components = { new Shape { Color = Palette.MintPale, Radius = Kit.Corner + 6, OutlineWidth = 5, OutlineColor = Palette.N } },
            Children = { tick, text.Fill(90, 6, Kit.CaptionMargin, 8) },
        }.Fill();
    }

    static Element With(this Element e, Component c)
    {
        e.Add(c);
        return e;
    }
}
