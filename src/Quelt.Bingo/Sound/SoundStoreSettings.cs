namespace Quelt.Bingo.Sound;

/// <summary>The sound store's settings asset ("SoundStoreSettings"): every alias the game plays.</summary>
public sealed class SoundStoreSettings
{
    public const string AssetLocation = "content/settings/SoundStoreSettings.json";

    public List<SoundParity>? Sounds = [];
    public List<MusicParity>? Musics = [];
}
