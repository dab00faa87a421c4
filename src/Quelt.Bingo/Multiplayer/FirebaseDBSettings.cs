namespace Quelt.Bingo.Multiplayer;

/// <summary>The realtime database's settings asset. The store itself follows the start options, not the address.</summary>
public sealed class FirebaseDBSettings
{
    public static readonly string folder = "content/settings";
    public static readonly string fileName = "FirebaseDBSettings.json";

    /// <summary>The address of the hosted database project, for deployments that have one.</summary>
    public string databaseURL = "";

    public static string AssetLocation => folder + "/" + fileName;
}
