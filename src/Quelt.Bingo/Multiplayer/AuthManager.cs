namespace Quelt.Bingo.Multiplayer;

/// <summary>The game's authentication manager.</summary>
public sealed class AuthManager : AuthManager_Template;
