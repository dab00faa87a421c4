/*
 * Adds an optional social account id to the base user record; only the constructor taking both an
 * id and an account fills it, while copying a template leaves it null.
 */
using Quelt.Platform.Cloud;

namespace Quelt.Bingo.Multiplayer;

public sealed class QueltUser : QueltUser_Template
{
    /// <summary>The social sign-in's account id; null for guests.</summary>
    public string? facebookID;

    public QueltUser() { }

    public QueltUser(string uid, string username) : base(uid, username) { }

    public QueltUser(AuthUser user) : base(user) { }

    public QueltUser(string uid, AuthUser user) : base(uid, user) => facebookID = user.UserId;

    public QueltUser(QueltUser_Template other) : base(other) { }

    public string? FacebookID => facebookID;
}
