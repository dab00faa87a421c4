namespace Quelt.Bingo.Multiplayer;

/// <summary>The game's realtime database manager.</summary>
public sealed class FirebaseDBManager : FirebaseDBManager_Template;
