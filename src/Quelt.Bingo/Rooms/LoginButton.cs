using System.Collections;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Multiplayer;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Rooms;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// A sign-in button: shows whether the player is signed in, the sign-in reward badge until it was taken, and signs
/// a guest user in when tapped. All login buttons share one lock while a sign-in runs.
/// </summary>
public sealed class LoginButton : Component
{
    public bool check_FBID;
    public bool disableWhenLoggedIn;
    public bool listenToOnLogin;
    public required Element ConnectingGO;

    /// <summary>The signed-in looks: the first for 3 s right after a sign-in, the second lasting; either may be absent.</summary>
    public Element? ConnectedGO, ConnectedGO2;
    public Action? OnSuccessLogin;
    public Action? OnFailLogin;

    public static bool Interactable = true;

    /// <summary>Shows a short message; the game's toast by default.</summary>
    public static Action<string> ShowToast { get; set; } = Toast.ShowToast;

    bool listening;

    protected override void OnEnable() => check();

    protected override void OnDisable()
    {
        if (listening) QueltMultiplayer_Template<QueltMultiplayer>.OnLogin -= OnLogin;
        listening = false;
        StopAllRoutines();
    }

    void OnLogin(QueltUser _) => check();

    public bool CheckConnected() => Profile.instance?.User is { } user && !string.IsNullOrEmpty(check_FBID ? user.FacebookID : user.UserID);

    public void check()
    {
        var connected = CheckConnected();
        if (disableWhenLoggedIn && connected)
        {
            Element.SetActive(false);
            return;
        }
        Interactable = true;
        SetConnecting(false);
        SetConnected(connected, true);
        if (listenToOnLogin && !listening)
        {
            QueltMultiplayer_Template<QueltMultiplayer>.OnLogin += OnLogin;
            listening = true;
        }
    }

    public void SetConnecting(bool on) => ConnectingGO.SetActive(on);

    public void SetConnected(bool active, bool instant)
    {
        if (!active || instant)
        {
            ConnectedGO?.SetActive(active);
            ConnectedGO2?.SetActive(active);
            return;
        }
        ConnectedGO?.SetActive(true);
        ConnectedGO2?.SetActive(false);
        if (Element.IsLive) StartRoutine(SettleConnected());
    }

    IEnumerator SettleConnected()
    {
        yield return Wait.Seconds(3f);
        ConnectedGO?.SetActive(false);
        ConnectedGO2?.SetActive(true);
        Interactable = true;
    }

    public void LoginGuestUser()
    {
        if (!Interactable) return;
        Interactable = false;
        SetConnecting(true);
        try
        {
            if (QueltMultiplayer.i is not { } multiplayer) throw new InvalidOperationException("no multiplayer service");
            void Create()
            {
                if (DeviceContext.HasInternet) multiplayer.CreateNewGuestUser(Completed, () => LoginError(2));
                else multiplayer.CreateNewOfflineGuestUser(Completed, () => LoginError(2));
            }
            if (AuthManager_Template.i is { } auth) auth.SignInAnonWithFirebase(Create);
            else Create();
        }
        catch (Exception e)
        {
            // A sign-in that could not even start is a failure: the button must not stay locked and connecting.
            Trace.LogWarning_NoReport("Sign In Anon Failed: " + e.Message);
            LoginError(2);
        }
    }

    void Completed()
    {
        SetConnected(true, false);
        SetConnecting(false);
        OnSuccessLogin?.Invoke();
    }

    public void LoginError(int number)
    {
        ConnectedGO?.SetActive(false);
        ConnectedGO2?.SetActive(false);
        SetConnecting(false);
        Interactable = true;
        OnFailLogin?.Invoke();
        ShowToast(Localization.Substitute(Localization.TranslateNoError("<LOGIN_ERROR>"), [number.ToString(System.Globalization.CultureInfo.InvariantCulture)]));
    }
}
