/*
 * Chooses and keeps the player's user. Initialize leads to HandleLogin, which registers a new
 * guest when the profile holds no user with a uid, and otherwise signs in around the existing one.
 * The first path reports ready only after a user is adopted; the second reports ready at once and
 * updates the user's record in the background. Guest creation, registration and login go through
 * the users manager and end in AssignUser, which stores the user and raises OnLogin. The user
 * itself lives in the shared profile, not here.
 */
using System.Collections;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Platform.Cloud;

namespace Quelt.Bingo.Multiplayer;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// The online facade: owns the users manager, the matchmaking manager and the avatar cache, gives every player a
/// user at start (a registered guest online, a local guest offline), signs in anonymously and refreshes the user's
/// record. Raises <see cref="OnLogin"/> with every user it adopts.
/// </summary>
public abstract class QueltMultiplayer_Template<T> : Singleton<T> where T : Component
{
    // Components on the facade's own object, added beside it where it is built.
    public required QueltUsersManager queltUsersManager;
    public required MatchmakingManager matchmakingManager;
    public required DownloadImageManager downloaderManager;

    /// <summary>
    /// Static in a generic class, so there is one list of listeners per T, and it outlives any
    /// single facade object.
    /// </summary>
    public static Action<QueltUser>? OnLogin;

    /// <summary>Seconds a guest's registration may take before the start-up goes on with a local guest.</summary>
    public static float GuestRegistrationLimit { get; set; } = 5;

    static Profile? Profile => Profile.instance;

    /// <summary>
    /// Reads and writes the profile's user. Without a profile it reads null and an assignment is
    /// dropped.
    /// </summary>
    public QueltUser? User
    {
        get => Profile?.User;
        set { if (Profile != null) Profile.User = value; }
    }

    public string UserID => User?.UserID ?? "";

    public bool isInternet => DeviceContext.HasInternet;

    public void Initialize(Action callback) => InitializeQueltMultiplayer(callback);

    public virtual void InitializeQueltMultiplayer(Action callback) => HandleLogin(callback);

    void HandleLogin(Action callback)
    {
        // A testing flow plays with its own unsaved profile: no user is made or signed in, and the module stays
        // unready, as nothing of a testing game waits for it.
        if (GameFlow.Existing is { isThisInstanceTest: true }) return;
        if (Profile != null) Profile.AccessTokenFB = "";
        // A user with an empty uid counts as none and is replaced by a new guest.
        if (User == null || string.IsNullOrEmpty(User.uid)) AnonRegister(callback);
        else AnonLogin(callback);
    }

    void AnonRegister(Action callback)
    {
        void Offline()
        {
            // Connectivity or the time limit may bring us here after a user has been set; that
            // user is then kept. The callback is passed for both outcomes, so start-up goes on
            // either way.
            if (User == null || string.IsNullOrEmpty(User.uid)) CreateNewOfflineGuestUser(callback, callback);
            else callback();
        }
        AuthAnonLogin(() =>
        {
            if (!isInternet) Offline();
            else CreateNewGuestUser(callback, Offline);
        });
    }

    void AnonLogin(Action callback)
    {
        AuthAnonLogin(AfterSignIn);
        // Does not wait for the sign-in, because the profile already has a user to play with.
        callback();
    }

    void AfterSignIn()
    {
        // Read again here, since the user may have changed or signed out while the sign-in was
        // running.
        var user = User;
        if (user == null) return;
        if (Profile?.UserRegistered == true)
        {
            Trace.Log("Users: found registered user: " + user.UserID + " trying to register it now");
            queltUsersManager.UpdatePlayerConnection(user);
            return;
        }
        if (!isInternet) return;
        Trace.Log("Users: found unregistered user: " + user.UserID + " trying to register it now");
        // With no failure callback, a failed registration leaves UserRegistered unset, so the next
        // start that signs in online tries again.
        RegisterUser(user, registered =>
        {
            Trace.Log("Users: unregistered user: " + registered.UserID + " is now registered");
            if (Profile != null) Profile.UserRegistered = true;
            queltUsersManager.UpdatePlayerConnection(registered);
        }, null, null);
    }

    static void AuthAnonLogin(Action after)
    {
        if (AuthManager_Template.i is not { } auth)
        {
            Trace.Log("Sign In Anon Failed: no authentication manager");
            return;
        }
        auth.SignInAnonWithFirebase(after);
    }

    public void CreateNewGuestUser(Action? completed, Action? failed)
    {
        // Shared by the time limit and the answer: once set, Fail does nothing, so failure is
        // reported at most once and not after a success. With the limit at 5, an answer after 2
        // seconds sets it, and the timer firing at 5 has no effect.
        var done = false;
        void Fail()
        {
            if (done) return;
            Trace.LogWarning("Users: Failed To Create Guest User");
            done = true;
            failed?.Invoke();
        }
        StartRoutine(Limit(GuestRegistrationLimit, Fail));
        queltUsersManager.CreateNewGuestUser((success, user) =>
        {
            if (!success)
            {
                Fail();
                return;
            }
            Trace.Log("Users: Created Guest User: " + user.UserID);
            AssignUser(user);
            done = true;
            completed?.Invoke();
        });
    }

    static IEnumerator Limit(float seconds, Action then)
    {
        yield return Wait.RealSeconds(seconds);
        then();
    }

    public void CreateNewOfflineGuestUser(Action? completed, Action? failed)
    {
        queltUsersManager.CreateNewOfflineGuestUser((success, user) =>
        {
            Trace.Log("Users: Created Offline User: " + user.UserID);
            // The user is adopted whatever the flag says; success only picks which callback runs.
            AssignUser(user);
            if (success) completed?.Invoke();
            else failed?.Invoke();
        });
    }

    public void LoginUser(QueltUser user) => AssignUser(user);

    public async void CreateNewUserFromOldUser(QueltUser user, Action<QueltUser>? completed, Action? failed)
    {
        // The old record must be gone before the signed-in account is registered; a failed removal
        // stops here.
        var removed = await queltUsersManager.RemoveUser(user.UserID);
        if (removed && AuthManager_Template.i?.CurrentUser is { } account) RegisterUser(account, completed, failed, null);
        else failed?.Invoke();
    }

    public void RegisterUser(QueltUser user, Action<QueltUser>? completed, Action? failed, string? otherUID) =>
        queltUsersManager.RegisterUser(user, (success, written) => Registered(success, written, completed, failed));

    public void RegisterUser(AuthUser user, Action<QueltUser>? completed, Action? failed, string? otherUID) =>
        queltUsersManager.RegisterUser(user, (success, written) => Registered(success, written, completed, failed), otherUID);

    void Registered(bool success, QueltUser user, Action<QueltUser>? completed, Action? failed)
    {
        if (!success)
        {
            failed?.Invoke();
            return;
        }
        AssignUser(user);
        completed?.Invoke(user);
    }

    /// <summary>
    /// Adopts the user already linked to this account if there is one. Otherwise it registers the
    /// account and passes the current user's id along as the other uid.
    /// </summary>
    public async void OnFacebookAuthCompleted(AuthUser user, Action<QueltUser>? completed, Action? failed)
    {
        var found = await queltUsersManager.CheckUserByFacebookID(user.UserId);
        if (found != null)
        {
            AssignUser(found);
            completed?.Invoke(found);
            return;
        }
        RegisterUser(user, completed, failed, Profile?.GetCurrentUser()?.UserID);
    }

    public void LoginUser(AuthUser user) => LoginUser(user, null, null);

    public void LoginUser(AuthUser user, Action<QueltUser>? completed, Action? failed) =>
        queltUsersManager.LoginUser(user, (found, account) =>
        {
            if (found == null) RegisterUser(account, completed, failed, null);
            else
            {
                AssignUser(found);
                completed?.Invoke(found);
            }
        });

    public void SignOut() => User = null;

    public void AssignUser(QueltUser user)
    {
        // Must run before User is overwritten, as it compares old with new. The same id with a
        // different photoURL drops the cached picture; a different id leaves the cache alone.
        if (User is { } old && old.photoURL != user.photoURL && old.UserID == user.UserID) downloaderManager.DeleteImage(user.UserID);
        User = user;
        // Raised after the store, so listeners that read the profile find the new user there.
        OnLogin?.Invoke(user);
    }
}
