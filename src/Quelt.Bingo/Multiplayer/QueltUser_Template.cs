using Quelt.Platform.Cloud;

namespace Quelt.Bingo.Multiplayer;

/// <summary>The signed-in or guest user, as the profile saves it (fields by these names).</summary>
public class QueltUser_Template
{
    public string uid = "";
    public string username = "";
    public string? photoURL = "";

    public QueltUser_Template() { }

    public QueltUser_Template(string uid, string username)
    {
        this.uid = uid;
        this.username = username;
        photoURL = null;
    }

    public QueltUser_Template(AuthUser user) : this(user.UserId, user.DisplayName ?? "") => photoURL = user.PhotoUrl;

    public QueltUser_Template(string uid, AuthUser user) : this(uid, user.DisplayName ?? "") => photoURL = user.PhotoUrl;

    public QueltUser_Template(QueltUser_Template other)
    {
        uid = other.uid ?? "";
        username = other.username;
        photoURL = other.photoURL;
    }

    public string UserID => uid ?? "";
    public string Username => username;
    public string? PhotoURL => photoURL;
    public bool IsAnonymous => string.IsNullOrEmpty(uid);

    public void ChangeUserName(string name) => username = name;

    /// <summary>The user record holds no date; kept for the callers that set one.</summary>
    public void SetLastConnection(DateTime date) { }

    /// <summary>A new id: the device's local now in ticks, as lower-case hexadecimal.</summary>
    public static string GenerateUserID() => WallClock.LocalNow.Ticks.ToString("x", System.Globalization.CultureInfo.InvariantCulture);
}
