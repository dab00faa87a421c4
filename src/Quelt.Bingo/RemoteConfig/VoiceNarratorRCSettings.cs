namespace Quelt.Bingo.RemoteConfig;

/// <summary>What the narrator's voice says of each ball ("voiceNarratorSettings" of the gameplay settings).</summary>
public sealed class VoiceNarratorRCSettings
{
    /// <summary>What the English voice says: 0 nothing, 1 the numbers, 2 the numbers with their column letters.</summary>
    public int englishNarratorConfig = 2;

    public int EnglishNarratorConfig => englishNarratorConfig;
}
