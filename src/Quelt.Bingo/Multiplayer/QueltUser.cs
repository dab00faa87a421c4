using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;
namespace Quelt.Bingo.Multiplayer;

/// <summary>The signed-in or guest user, as the profile saves it.</summary>
public class QueltUser_Template
{
    public string uid = "";
    public string username = "";
    public string photoURL = "";
}

public sealed class QueltUser : QueltUser_Template
{
    /// <summary>The social sign-in's user id; null for guests.</summary>
    public string? facebookID;
}
