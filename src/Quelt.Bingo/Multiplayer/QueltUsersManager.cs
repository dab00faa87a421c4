/*
 * Builds user records and stores, reads and removes them under "users/" through the shared
 * database manager. Registrations go through RegisterUserWithoutTransaction, which reports the
 * outcome, while refreshes go through UpdateUserData, which drops it; both write the full record
 * made by GetNewUserData. With no database manager, registration answers false and the task-based
 * calls complete at once with null or false.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;
using Quelt.Platform.Cloud;

namespace Quelt.Bingo.Multiplayer;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// Users and their records under "users/": guests made here or offline, registration, reads, and the refresh of
/// the last connection. Stateless: the current user and its registration flag are the profile's.
/// </summary>
public sealed class QueltUsersManager : Component
{
    /// <summary>
    /// The slashes let paths be joined directly: id "ab" gives "users/ab", and with LASTCONNECTION
    /// "users/ab/lastConnection".
    /// </summary>
    public static string USERS_PATH = "users/";
    public static string LASTCONNECTION = "/lastConnection";
    public static string DEVICE_TOKEN = "/deviceToken";

    static FirebaseDBManager? Db => FirebaseDBManager_Template.i;

    static Profile? Profile => Profile.instance;

    /// <summary>A guest with a new id, written to the database; answers once, after the write.</summary>
    public void CreateNewGuestUser(Action<bool, QueltUser>? callbackCompleted)
    {
        var user = new QueltUser(QueltUser_Template.GenerateUserID(), GetGuestUsername());
        RegisterUserWithoutTransaction(USERS_PATH, user, (success, written) =>
        {
            // Only a record that was really written makes the user registered; a failed one is tried again later.
            if (success && Profile != null) Profile.UserRegistered = true;
            callbackCompleted?.Invoke(success, written);
        });
    }

    public void CreateNewOfflineGuestUser(Action<bool, QueltUser>? callbackCompleted) =>
        CreateNewOfflineGuestUser(QueltUser_Template.GenerateUserID(), callbackCompleted);

    /// <summary>
    /// Touches neither the database nor the profile's registered flag, so the guest stays
    /// unregistered. The callback runs before the method returns.
    /// </summary>
    public QueltUser CreateNewOfflineGuestUser(string uid, Action<bool, QueltUser>? callbackCompleted)
    {
        var user = new QueltUser(uid, GetGuestUsername());
        callbackCompleted?.Invoke(true, user);
        return user;
    }

    /// <summary>The guest name in the player's language; "Guest" while no text table is loaded, never a raw key.</summary>
    public static string GetGuestUsername()
    {
        const string key = "<PLAYERINFO_GUEST>";
        var name = Localization.TranslateNoError(key);
        return name == key ? "Guest" : name;
    }

    /// <summary>
    /// Searches by the facebookID field that GetNewUserData writes, not by the record's key.
    /// </summary>
    public Task<QueltUser?> CheckUserByFacebookID(string id) =>
        Db?.ExistsUser(USERS_PATH, "facebookID", id) ?? Task.FromResult<QueltUser?>(null);

    public void LoginUser(AuthUser fuser, Action<QueltUser?, AuthUser>? callbackLoginCompleted)
    {
        var current = Profile?.CurrentUser;
        // An account already linked to the current user ends here without a callback. With no
        // current user the comparison is against null, so the lookup goes ahead.
        if (current?.facebookID == fuser.UserId) return;
        GetUser(fuser.UserId, user =>
        {
            // A found user is saved again to renew its connection time, without waiting for the
            // write; a null user still reaches the callback, so the caller can tell that no record
            // exists.
            if (user != null) UpdatePlayerConnection(user);
            callbackLoginCompleted?.Invoke(user, fuser);
        });
    }

    public void GetUser(string userID, Action<QueltUser?> callback) => Db?.ReadData(USERS_PATH + userID, callback);

    public void GetUsers(Action<List<QueltUser>> callback) => Db?.ReadDataList(USERS_PATH, callback);

    public void RegisterUser(AuthUser user, Action<bool, QueltUser>? callbackCompleted, string? UID)
    {
        var current = Profile?.CurrentUser;
        // The given UID wins, then the current user's id, then a new one: UID "" with current id
        // "8d" keeps "8d", so a guest's record gains the account. The account's own id goes into
        // facebookID.
        var id = !string.IsNullOrEmpty(UID) ? UID : !string.IsNullOrEmpty(current?.UserID) ? current!.UserID : QueltUser_Template.GenerateUserID();
        RegisterUserWithoutTransaction(USERS_PATH, new QueltUser(id, user), callbackCompleted);
    }

    public void RegisterUser(QueltUser user, Action<bool, QueltUser>? callbackCompleted) =>
        RegisterUserWithoutTransaction(USERS_PATH, user, callbackCompleted);

    public void RegisterUserWithoutTransaction(string path, QueltUser user, Action<bool, QueltUser>? callbackCompleted)
    {
        if (Db is not { } db)
        {
            // Answers failure before returning, so callers get a reply even with no database.
            callbackCompleted?.Invoke(false, user);
            return;
        }
        _ = db.SetValueAsync(USERS_PATH + user.UserID, GetNewUserData(user), success => callbackCompleted?.Invoke(success, user));
    }

    public void UpdatePlayerConnection(QueltUser? user)
    {
        if (user != null) UpdateUserData(user);
    }

    /// <summary>
    /// Also renews lastConnection, because GetNewUserData stamps the time of the call.
    /// </summary>
    public void UpdateUserData(QueltUser user) => _ = Db?.SetValueAsync(USERS_PATH + user.UserID, GetNewUserData(user));

    public void UpdateUserLastConnecton(string userID, string lastConnection) =>
        _ = Db?.SetValueAsync(USERS_PATH + userID + LASTCONNECTION, lastConnection);

    /// <summary>
    /// Saves the user as it stands, so facebookID must already be null for the id to leave the
    /// record.
    /// </summary>
    public void RemoveFacebookIDFromUser(QueltUser user, Action<bool, QueltUser>? callbackCompleted) =>
        RegisterUserWithoutTransaction(USERS_PATH, user, callbackCompleted);

    public Task<string?> GetUserDeviceToken(string userID, Action<string?>? callback) =>
        Db?.ReadDataRaw<string>(USERS_PATH + userID + DEVICE_TOKEN) ?? Task.FromResult<string?>(null);

    public Task<bool> RemoveUser(string userID) => Db?.RemoveValueAsync(USERS_PATH + userID) ?? Task.FromResult(false);

    public void DeleteUser(string userID, Action? callback) => _ = RemoveUser(userID);

    public void DeleteUser(QueltUser user, Action? callback) => DeleteUser(user.UserID, callback);

    /// <summary>The database record of a user; missing photo or social id store nothing.</summary>
    public static JsonValue GetNewUserData(QueltUser user)
    {
        // These keys must match the user's field names for reads to fill them;
        // CheckUserByFacebookID queries "facebookID" too.
        var record = JsonValue.NewObject();
        record.Set("uid", user.UserID);
        record.Set("username", user.username);
        record.Set("photoURL", user.photoURL);
        record.Set("lastConnection", PackedDate.Pack(WallClock.LocalNow));
        record.Set("facebookID", user.facebookID);
        return record;
    }
}
